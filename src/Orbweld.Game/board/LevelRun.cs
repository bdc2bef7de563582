namespace Orbweld_Engine;

/// <summary>
/// One game of a level by one bot with one seed: how it ended, the score the board counted, the
/// score the completed screen ends on (each shot left is worth 30 more), the shots taken of the
/// level's allowance, and the errors the game caught.
/// </summary>
public sealed record LevelRun(int Level, string Bot, int Seed, string Outcome, int Score, int FinalScore, int Shots, int Allowance, int Errors)
{
    public bool Won => Outcome == LevelOutcome.COMPLETED;
}
