using System.Numerics;

namespace Orbweld_Engine;

/// <summary>Buttons of one size side by side, a step apart; slot 0 is the row's middle, −1 left of it, 1 right.</summary>
public readonly record struct ButtonRow(Place Middle, float Step, Vector2 Size)
{
    public Box Slot(float slot) => new(Middle.Moved(slot * Step, 0f), Size);
}
