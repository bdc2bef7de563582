using System.Numerics;
using Orbweld.Platform;

namespace Orbweld_Engine;

/// <summary>
/// The aiming line: from just in front of the launcher towards the finger, bouncing off the
/// reflecting walls and ending at the first surface that does not reflect, normally a ball. The
/// launcher's aimed shot follows exactly these points. <see cref="BuildPath"/> is the same
/// computation for anyone who wants to aim without drawing (the bot).
/// </summary>
public class Laser : Behaviour
{
    public int MaxReflections = 3;
    public string ReflectedTag = SceneNames.WALL_TAG;
    public SceneObject? EndPoint;
    public LineRenderer? LaserRenderer;
    private Color laserColor = Color.White;
    public float FadeInSpeed = 0.01f;
    private bool active;
    private Vector2 startScreenPos;
    public ParticleEmitter? PS;
    public List<Vector3> Points = new();
    private readonly int defaultRayDistance = 100;
    private Vector2 startPoint;
#pragma warning disable IDE1006 // the game's name for the length of a path that meets nothing
    private const int Infinity = 999;
#pragma warning restore IDE1006
    private int currentReflections;

    /// <summary>
    /// The line meets every ball and the reflecting outline (a trigger, so that balls pass it),
    /// but not the force fields' areas around attractors and repulsors: it reaches the ball itself.
    /// </summary>
    private static readonly QueryFilter2D rayFilter = new() { UseFieldAreas = false };

    /// <summary>Reads the line's start colour. A colour of nothing at all is shown white.</summary>
    public Color LaserColor
    {
        get => LaserRenderer?.StartColor ?? laserColor;
        set
        {
            var v = value.ToVector();
            var c = v.LengthSquared() < 1e-10f ? Color.White : value;
            if (PS is not null)
                PS.StartColor = c;
            laserColor = c;
        }
    }

    /// <summary>Switching on starts the line from transparent, so that it fades in.</summary>
    public bool Active
    {
        get => active;
        set
        {
            if (value && LaserRenderer is not null)
            {
                LaserRenderer.StartColor = Color.Clear;
                LaserRenderer.EndColor = Color.Clear;
            }
            active = value;
            SceneObject.SetActive(value);
        }
    }

    /// <summary>The laser's own screen position (pixels); the finger's offset from it is the aim.</summary>
    public Vector2 StartScreenPos => startScreenPos;

    /// <summary>The first point of the current path, half a unit in front of the laser.</summary>
    public Vector2 StartPoint => startPoint;

    /// <summary>Reflections made for the current path.</summary>
    public int CurrentReflections => currentReflections;

    /// <summary>
    /// The path for a unit direction from <paramref name="origin"/> (the laser's world position
    /// for its own path): a start half a unit ahead, each hit on a reflecting surface, and either
    /// the first hit on any other surface or a far point when the ray meets nothing.
    /// </summary>
    public List<Vector3> BuildPath(Vector2 origin, Vector2 direction)
    {
        var points = new List<Vector3>();
        BuildPath(origin, direction, points);
        return points;
    }

    /// <summary>As <see cref="BuildPath(Vector2, Vector2)"/>, into a list it clears; returns the reflections made.</summary>
    public int BuildPath(Vector2 origin, Vector2 direction, List<Vector3> points)
    {
        ArgumentNullException.ThrowIfNull(points);
        var start = origin + direction * 0.5f;
        bool hit = Scene.Physics2D.Raycast(start + direction, direction, defaultRayDistance, rayFilter, out var first);
        int reflections = 0;
        points.Clear();
        points.Add(new Vector3(start, 0f));
        if (hit)
            Reflect(start, first, points, ref reflections);
        else
            points.Add(new Vector3(start + direction * Infinity, 0f));
        return reflections;
    }

    protected override void Start()
    {
        TakeStartScreenPos();
        Active = false;
    }

    protected override void OnEnable() => TakeStartScreenPos();

    /// <summary>Where the line aims instead of the finger, in screen pixels: the keys' and pads' aim; null follows the finger.</summary>
    public Vector2? AimPoint { get; set; }

    /// <summary>The screen point the path was last laid towards: where a shot along it was aimed.</summary>
    public Vector2 LastTraced { get; private set; }

    protected override void Update()
    {
        if (!active)
            return;
        if (!Trace(AimPoint ?? Input.PointerPosition))
            Active = false;
    }

    /// <summary>
    /// Lays the path towards a screen point now; false when the point is not above the laser,
    /// which aims nowhere. The laser's own screen point is taken afresh, since the view may have
    /// moved since it was last shown.
    /// </summary>
    public bool Trace(Vector2 pointer)
    {
        TakeStartScreenPos();
        if (pointer.Y <= startScreenPos.Y)
            return false;
        LastTraced = pointer;
        var delta = pointer - startScreenPos;
        float length = delta.Length();
        var direction = length < 0.00001f ? Vector2.Zero : delta / length;
        var own = Transform.Position;
        var origin = new Vector2(own.X, own.Y);
        startPoint = origin + direction * 0.5f;
        currentReflections = BuildPath(origin, direction, Points);
        if (LaserRenderer is not null)
        {
            LaserRenderer.SetPositions(Points);
            var current = LaserRenderer.StartColor;
            var faded = (current + (laserColor - current) * FadeInSpeed).Clamped();
            LaserRenderer.StartColor = faded;
            LaserRenderer.EndColor = faded;
        }
        if (EndPoint is not null)
            EndPoint.Transform.Position = Points[^1];
        return true;
    }

    /// <summary>
    /// Adds the hit and follows the mirrored ray. Only a reflecting surface lets the path go on:
    /// the path ends at the first other surface, even when nothing lies beyond it.
    /// </summary>
    private void Reflect(Vector2 origin, RaycastHit2D hit, List<Vector3> points, ref int reflections)
    {
        if (reflections > MaxReflections)
            return;
        points.Add(new Vector3(hit.Point, 0f));
        reflections++;
        if (hit.Collider is null || hit.Collider.Tag != ReflectedTag)
            return;
        var incoming = hit.Point - origin;
        float length = incoming.Length();
        var i = length < 0.00001f ? Vector2.Zero : incoming / length;
        var r = i - 2f * Vector2.Dot(i, hit.Normal) * hit.Normal;
        if (Scene.Physics2D.Raycast(hit.Point + r * 0.0001f, r * 100f, defaultRayDistance, rayFilter, out var next))
            Reflect(hit.Point, next, points, ref reflections);
        else
            points.Add(new Vector3(hit.Point + r * defaultRayDistance, 0f));
    }

    private void TakeStartScreenPos()
    {
        var cam = Scene.Render.GameCamera;
        if (cam is null)
            return;
        var screen = cam.WorldToScreenPoint(Transform.Position);
        startScreenPos = new Vector2(screen.X, screen.Y);
    }
}
