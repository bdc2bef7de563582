namespace Orbweld_Engine;

/// <summary>The look of a ball chosen by the player; the numbers are stored.</summary>
public enum BallStyle
{
    Simple = 0,
    ColorBlind = 1,
}
