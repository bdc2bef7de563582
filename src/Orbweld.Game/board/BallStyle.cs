namespace Orbweld_Engine;

/// <summary>The look the player chose: tinted balls, or figure pictures for colour-blind play.</summary>
public enum BallStyle
{
    Simple = 0,
    ColorBlind = 1,
}
