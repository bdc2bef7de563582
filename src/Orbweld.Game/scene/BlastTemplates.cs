using System.Numerics;
using Orbweld.Platform;

namespace Orbweld_Engine;

/// <summary>
/// The designer values and child objects of the blast balls (bombs, freezers, nitrogen), and the
/// hole a blast leaves in the back wall. The balls are one unit apart, so a radius of r reaches the
/// neighbours whose centres lie within r plus one ball radius.
/// </summary>
public static class BlastTemplates
{
    // A colourless bomb costs a shot and burns a second before it goes: it clears more than a
    // coloured bomb won by a long chain, two rings of neighbours rather than one and a half.
    public const float BOMB_RADIUS = 2.5f;
    public const float BOMB_FORCE = 7f;

    // The coloured bomb keeps its class defaults (radius 2, force 5): at 1.5 from a neighbour
    // bomb that one is told to go off after 0.015 s.
    public const float BOMB_COLORED_RADIUS = 2f;
    public const float BOMB_COLORED_FORCE = 5f;

    // Freezers reach further than they push: the freeze ball both rings of its neighbours, the
    // coloured freezer only the balls it touches, nitrogen a wide cloud with a gentle push.
    public const float FREEZE_RADIUS = 1.5f;
    public const float FREEZE_COLORED_RADIUS = 1.2f;
    public const float NITROGEN_FREEZE_RADIUS = 2f;
    public const float FREEZE_FORCE = 5f;
    public const float NITROGEN_FORCE = 3f;

    /// <summary>The hissing of a burning fuse, looped until the bomb goes.</summary>
    public const string FUSE_CLIP = "bomb-fuse";

    // The spark starts at the tip of the wick, up and to the right, and burns down to the shell.
    private static readonly Vector3 sparkStart = new(0.42f, 0.5f, 0f);
    private static readonly Vector3 sparkEnd = new(0.24f, 0.3f, 0f);

    private static readonly Color frostTrail = new(0.7f, 0.92f, 1f, 0.6f);
    private static readonly Color nitrogenMist = new(0.92f, 0.97f, 1f, 0.5f);
    private static readonly Color frostHalo = new(0.6f, 0.9f, 1f, 0.45f);

    /// <summary>Wide enough to read as the scar of a blast of the bomb's radius.</summary>
    private const float HOLE_SIZE = 3f;

    public static void DressBomb(SceneObject ball)
    {
        var bomb = ball.GetComponent<BombBall>()!;
        bomb.Radius = BOMB_RADIUS;
        bomb.ExplosionForce = BOMB_FORCE;
        var sparks = Child(ball, "Sparks", sparkStart);
        var glow = sparks.AddComponent<SpriteRenderer>();
        glow.Sprite = SpriteNames.BOMB_SPARK;
        glow.Size = new Vector2(0.3f);
        glow.SortingOrder = BoardSettings.BALL_SORTING_ORDER + 1;
        var emitter = sparks.AddComponent<ParticleEmitter>();
        emitter.Sprite = SpriteNames.SPARK;
        emitter.EmissionRate = 30f;
        emitter.StartLifetime = 0.25f;
        emitter.StartSize = 0.08f;
        emitter.StartSpeed = 1.5f;
        emitter.StartColor = new Color(1f, 0.8f, 0.3f);
        emitter.SortingOrder = BoardSettings.BALL_SORTING_ORDER + 1;
        bomb.Sparks = sparks.Transform;
        bomb.SparksTarget = Child(ball, "SparksTarget", sparkEnd).Transform;
        var fuse = ball.AddComponent<SoundSource>();
        fuse.Clip = FUSE_CLIP;
        fuse.Loop = true;
        fuse.PlayOnAwake = false;
    }

    public static void DressBombColored(SceneObject ball)
    {
        var bomb = ball.GetComponent<BombColored>()!;
        bomb.Radius = BOMB_COLORED_RADIUS;
        bomb.ExplosionForce = BOMB_COLORED_FORCE;
    }

    public static void DressFreeze(SceneObject ball)
    {
        var freeze = ball.GetComponent<FreezeBall>()!;
        freeze.Radius = FREEZE_RADIUS;
        freeze.ExplosionForce = FREEZE_FORCE;
        freeze.Trace = Trail(ball, frostTrail);
        var sphere = Child(ball, "Sphere", Vector3.Zero);
        var halo = sphere.AddComponent<SpriteRenderer>();
        halo.Sprite = SpriteNames.SOFT_DOT;
        halo.Color = frostHalo;
        halo.Size = new Vector2(1.3f);
        halo.SortingOrder = BoardSettings.BALL_SORTING_ORDER + 1;
        freeze.Sphere = sphere;
    }

    public static void DressFreezeColored(SceneObject ball)
    {
        var freeze = ball.GetComponent<FreezeColored>()!;
        freeze.Radius = FREEZE_COLORED_RADIUS;
        freeze.ExplosionForce = FREEZE_FORCE;
    }

    public static void DressNitrogen(SceneObject ball)
    {
        var nitrogen = ball.GetComponent<NitrogenBall>()!;
        nitrogen.FreezeRadius = NITROGEN_FREEZE_RADIUS;
        nitrogen.ExplosionForce = NITROGEN_FORCE;
        nitrogen.Trace = Trail(ball, nitrogenMist);
    }

    /// <summary>The hole in the back wall; it sits behind the balls and the board caps how many stay.</summary>
    public static readonly Template BrokenWall = new("BrokenWall", scene =>
    {
        var wall = scene.CreateObject("BrokenWall");
        var hole = scene.CreateObject("Hole", wall.Transform);
        var renderer = hole.AddComponent<SpriteRenderer>();
        renderer.Sprite = SpriteNames.WALL_HOLE;
        renderer.Size = new Vector2(HOLE_SIZE);
        renderer.SortingOrder = BoardSettings.BALL_SORTING_ORDER - 2;
        var broken = wall.AddComponent<BrokenWall>();
        broken.Sprites = [SpriteNames.WALL_HOLE];
        broken.SpriteRenderer = renderer;
        broken.HoleTransform = hole.Transform;
        return wall;
    });

    /// <summary>Left in the world as the ball flies, so it draws the ball's path.</summary>
    private static SceneObject Trail(SceneObject ball, Color color)
    {
        var trace = Child(ball, "Trace", Vector3.Zero);
        var emitter = trace.AddComponent<ParticleEmitter>();
        emitter.Sprite = SpriteNames.SOFT_DOT;
        emitter.SimulateInWorldSpace = true;
        emitter.EmissionRate = 40f;
        emitter.StartLifetime = 0.6f;
        emitter.StartSize = 0.4f;
        emitter.EndSizeFactor = 0.3f;
        emitter.EndAlphaFactor = 0f;
        emitter.StartSpeed = 0.2f;
        emitter.StartColor = color;
        emitter.SortingOrder = BoardSettings.BALL_SORTING_ORDER - 1;
        return trace;
    }

    private static SceneObject Child(SceneObject ball, string name, Vector3 localPosition)
    {
        var child = ball.Scene.CreateObject(name, ball.Transform);
        child.Transform.LocalPosition = localPosition;
        return child;
    }
}
