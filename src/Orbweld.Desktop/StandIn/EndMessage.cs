namespace Orbweld.Desktop;

/// <summary>What the end-of-game stand-in says.</summary>
/// <param name="Stars">Stars earned, 0 to 3; null in the endless game, which has none.</param>
/// <param name="Prompt">What a click does; null while the ending panel is still opening and a click would be ignored.</param>
public sealed record EndMessage(LevelEnding Ending, string Title, int? Stars, string Score, string? Prompt);
