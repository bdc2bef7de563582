using System.Numerics;

namespace Orbweld_Engine;

/// <summary>The pause card: a column of wide buttons; the card fits the buttons the game shows.</summary>
public sealed record PauseLayout
{
    /// <summary>The card with every button shown; it shrinks from the bottom for each button that is not.</summary>
    public required Box Card { get; init; }
    public required float FirstButtonFromTop { get; init; }
    public required float ButtonStep { get; init; }
    public required float LastButtonToBottom { get; init; }
    public required Vector2 Button { get; init; }
    public required Box AdIcon { get; init; }
}
