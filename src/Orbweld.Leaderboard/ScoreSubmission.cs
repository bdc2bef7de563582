namespace Orbweld.Leaderboard;

/// <summary>
/// One signed score. <see cref="Shots"/> is the shots the endless game took (its ceiling grows
/// with them); <see cref="Sequence"/> must be larger than every earlier one of the install.
/// </summary>
public sealed record ScoreSubmission(string? Board, long Value, int Shots, long Sequence, string? Name, string? Signature);
