namespace Orbweld.Leaderboard;

/// <summary>What the service keeps of an install to check its submissions.</summary>
public sealed record InstallKey(byte[] PublicKey, long LastSequence);
