namespace Orbweld.Platform;

/// <summary>
/// One message of a PO file: its context (the key a program looks it up by, or null), the
/// source text, the translation (empty while untranslated) and whether a translator's tool
/// marked it fuzzy, that is guessed and not yet checked. <paramref name="Line"/> is where the
/// entry starts, for messages about it.
/// </summary>
public sealed record PoEntry(string? Context, string Id, string Text, bool Fuzzy, int Line);
