namespace Orbweld_Engine;

/// <summary>
/// What a headless run of a log came to: the score the game ended on (null when it did not end
/// with one to report) or why not, the frames it took, the errors the scene caught, and the
/// board's digest where the run stopped (<see cref="BoardHash"/>), to compare with the game logged.
/// </summary>
public sealed record RunResult(long? Score, string? Refusal, int Frames, int Errors, string BoardHash = "")
{
    public static RunResult Refused(string reason) => new(null, reason, 0, 0);
}
