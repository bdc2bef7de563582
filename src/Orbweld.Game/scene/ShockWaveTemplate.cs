using System.Numerics;
using Orbweld.Platform;

namespace Orbweld_Engine;

/// <summary>The shock wave sprite: it bursts out fast and slows, its distortion and alpha dying with it.</summary>
public static class ShockWaveTemplate
{
    public const string SPRITE = "shock-wave";
    public const float DURATION = 0.6f;
    public const float PROPERTY_POWER = 0.3f;
    public const int SORTING_ORDER = BoardSettings.BALL_SORTING_ORDER + 4;
    public static readonly Vector3 ScalePower = new(6f, 6f, 1f);

    public static readonly Template ShockWave = new("Wave", Build);

    // Starts at a fifth of its size, never at 0: the distortion is divided by the width.
    public static AnimationCurve Scale() => new(new Keyframe(0f, 0.2f, 2.4f, 2.4f), new Keyframe(1f, 1f, 0f, 0f));

    public static AnimationCurve Distortion() => AnimationCurve.EaseInOut(0f, 1f, 1f, 0f);

    public static AnimationCurve Alpha() => new(new Keyframe(0f, 1f), new Keyframe(0.5f, 0.8f, -0.8f, -0.8f), new Keyframe(1f, 0f, -2.4f, -2.4f));

    private static SceneObject Build(Scene scene) => Dress(scene.CreateObject("Wave"), Color.White, ScalePower);

    /// <summary>
    /// A wave on a child of an effect, played each time the effect is used: a blast's or a
    /// freeze's front running out to the edge of its reach.
    /// </summary>
    /// <param name="reach">The wave's full width in world units.</param>
    public static Wave AddTo(Scene scene, Transform effect, Color color, float reach) =>
        Dress(scene.CreateObject("Wave", effect), color, new Vector3(reach, reach, 1f)).GetComponent<Wave>()!;

    private static SceneObject Dress(SceneObject root, Color color, Vector3 scalePower)
    {
        var sprite = root.AddComponent<SpriteRenderer>();
        sprite.Sprite = SPRITE;
        sprite.Color = color;
        sprite.SortingOrder = SORTING_ORDER;
        var wave = root.AddComponent<Wave>();
        wave.Duration = DURATION;
        wave.ScaleProgress = Scale();
        wave.ScalePower = scalePower;
        wave.PropertyProgress = Distortion();
        wave.PropertyPower = PROPERTY_POWER;
        wave.AlphaProgress = Alpha();
        return root;
    }
}
