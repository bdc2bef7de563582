namespace Orbweld.Platform;

/// <summary>The four words of <see cref="GameRandom"/>'s state.</summary>
public readonly record struct RandomState(uint S0, uint S1, uint S2, uint S3);
