namespace Orbweld.Leaderboard;

/// <summary>
/// A score sent with the run log of the game that made it: <see cref="Kind"/> is "level" (a
/// campaign level's final score, <see cref="Level"/> its number) or "endless"; <see cref="RunLog"/>
/// is the game's log in base64; the signature covers every field and the log's digest.
/// </summary>
public sealed record RunSubmission(string? Kind, int Level, long Value, long Sequence, string? Name, string? RunLog, string? Signature);
