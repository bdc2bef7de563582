using System.Numerics;

namespace Orbweld_Engine;

/// <summary>
/// The controls screen: a row a step apart for each action with its name and its key and pad
/// slots in columns under their headers, the hint line, the defaults and back buttons, and
/// the card that offers to swap a key another action holds.
/// </summary>
public sealed record ControlsLayout
{
    public required Box Card { get; init; }
    public required TextSpot Title { get; init; }
    public required float HeaderY { get; init; }
    public required float HeaderFont { get; init; }
    public required float FirstRowY { get; init; }
    public required float RowStep { get; init; }

    /// <summary>An action's name on the left, its two keys' and its pad button's slots to the right; a slot's name keeps this far inside its sides.</summary>
    public required TextSpot Name { get; init; }
    public required float NameWidth { get; init; }
    public required IReadOnlyList<float> SlotX { get; init; }
    public required Vector2 Key { get; init; }
    public required Vector2 Pad { get; init; }
    public required float SlotFont { get; init; }
    public required float SlotNameRoom { get; init; }
    public required TextSpot Hint { get; init; }
    public required Box Reset { get; init; }
    public required float ResetTextWidth { get; init; }
    public required Box Back { get; init; }

    /// <summary>The swap offer's card: the key, what it is used for, who holds it, and swap or cancel.</summary>
    public required Vector2 Offer { get; init; }
    public required TextSpot OfferKey { get; init; }
    public required TextSpot OfferInUse { get; init; }
    public required TextSpot OfferHolder { get; init; }
    public required ButtonRow OfferButtons { get; init; }
    public required float OfferButtonTextWidth { get; init; }
}
