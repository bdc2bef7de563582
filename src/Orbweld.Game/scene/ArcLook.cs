using Orbweld.Platform;

namespace Orbweld_Engine;

/// <summary>
/// How an arc is drawn and moves: its colour, full widths in world units, the host's material,
/// its drawing order, how far and how quickly its inner points wander, and its grow and retract
/// speeds per second.
/// </summary>
public sealed record ArcLook(
    Color Color,
    float StartWidth,
    float EndWidth,
    string Material,
    int SortingOrder,
    float Amplitude,
    float Frequency,
    float FadeInSpeed,
    float FadeOutSpeed);
