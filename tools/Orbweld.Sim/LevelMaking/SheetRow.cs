namespace Orbweld.Sim;

/// <summary>
/// One level's line in the sheet: what it holds, its shots (the allowance of its game with the
/// first proof seed; grouped levels deal new colours each game), its stars, how the bots did
/// (the strong bot's clears of its seeds, and the human-like bot's pass rate against the curve's
/// target for its place) and where it came from.
/// </summary>
public sealed record SheetRow(
    int Level, int Pack, string Types, int Colors, string Grouping, int Shots, int FirstStar, int SecondStar, int ThirdStar,
    double StrongPass, double HumanPass, int MedianScore, double HumanShots, string Seed, string Recipe, int StrongWins, int StrongRuns, double TargetPass)
{
    public const string HEADER = "level,pack,types,colours,grouping,shots,star1,star2,star3,strong_pass,human_pass,median_score,human_median_shots,seed,recipe,strong_cleared,human_target";
}
