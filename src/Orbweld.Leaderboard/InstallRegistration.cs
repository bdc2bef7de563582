namespace Orbweld.Leaderboard;

/// <summary>An install's public key, base64 of its SubjectPublicKeyInfo.</summary>
public sealed record InstallRegistration(string? PublicKey);
