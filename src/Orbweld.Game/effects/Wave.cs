using System.Numerics;
using Orbweld.Platform;

namespace Orbweld_Engine;

/// <summary>
/// A shock wave on a sprite: over <see cref="Duration"/> it grows, drives the distortion shader and
/// fades, each by its curve over 0..1, then switches its object off. Enabling it again replays it.
/// </summary>
public class Wave : Behaviour
{
    /// <summary>The distortion shader's strength property.</summary>
    public const string DISPLACEMENT_POWER = "_DisplacementPower";

#pragma warning disable IDE1006 // the wave's private state keeps its designers' underscore names
    private MaterialProperties? _propertyBlock;
    private float _elapsedTime;
    private SpriteRenderer? _renderer;
#pragma warning restore IDE1006
    public float Duration;
    public AnimationCurve ScaleProgress = new();
    public Vector3 ScalePower;
    public AnimationCurve PropertyProgress = new();
    public float PropertyPower;
    public AnimationCurve AlphaProgress = new();

    internal float ElapsedTime => _elapsedTime;

    protected override void OnEnable() => _elapsedTime = 0f;

    protected override void Start()
    {
        _renderer = GetComponent<SpriteRenderer>()
            ?? throw new InvalidOperationException($"wave '{SceneObject.Name}' has no sprite renderer");
        _propertyBlock = _renderer.Properties;
    }

    protected override void Update()
    {
        if (_elapsedTime >= Duration)
        {
            SceneObject.SetActive(false);
            return;
        }
        float p = _elapsedTime / Duration;
        var scale = ScaleProgress.Evaluate(p) * ScalePower;
        Transform.LocalScale = scale;
        // Divided by the size, so the distortion stays in proportion to the wave on screen.
        _propertyBlock!.SetFloat(DISPLACEMENT_POWER, PropertyProgress.Evaluate(p) * PropertyPower / scale.X);
        _renderer!.Color = _renderer.Color.WithAlpha(AlphaProgress.Evaluate(p));
        _elapsedTime += Time.DeltaTime;
    }
}
