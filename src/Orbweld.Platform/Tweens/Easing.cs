namespace Orbweld.Platform;

/// <summary>
/// Easing curves: progress t in 0..1 to eased progress. Every curve gives exactly 0 at t = 0
/// and exactly 1 at t = 1, so a finished tween lands on its target; between, spring and
/// elastic curves leave 0..1.
/// </summary>
public static class Easing
{
    private const float BACK_OVERSHOOT = 1.70158f;
    private const float ELASTIC_PERIOD = 2f * MathF.PI / 4.5f;

    public static float Apply(Ease ease, float t)
    {
        t = float.IsNaN(t) ? 0f : Math.Clamp(t, 0f, 1f);
        if (t == 0f || t == 1f)
            return t;
        return ease switch
        {
            Ease.Linear => t,
            Ease.Default => EaseOutQuad(t),
            Ease.Spring => Spring(t),
            Ease.EaseInBack => EaseInBack(t),
            Ease.EaseInOutElastic => EaseInOutElastic(t),
            _ => throw new ArgumentOutOfRangeException(nameof(ease), ease, null),
        };
    }

    public static float EaseOutQuad(float t) => 1f - (1f - t) * (1f - t);

    /// <summary>A damped sine on top of the straight line, whose swings speed up as it settles.</summary>
    public static float Spring(float t) =>
        (MathF.Sin(t * MathF.PI * (0.2f + 2.5f * t * t * t)) * MathF.Pow(1f - t, 2.2f) + t) * (1f + 1.2f * (1f - t));

    public static float EaseInBack(float t) => t * t * ((BACK_OVERSHOOT + 1f) * t - BACK_OVERSHOOT);

    public static float EaseInOutElastic(float t) => t < 0.5f
        ? -(MathF.Pow(2f, 20f * t - 10f) * MathF.Sin((20f * t - 11.125f) * ELASTIC_PERIOD)) / 2f
        : MathF.Pow(2f, -20f * t + 10f) * MathF.Sin((20f * t - 11.125f) * ELASTIC_PERIOD) / 2f + 1f;
}
