using System.Collections;
using System.Numerics;
using Orbweld.Platform;

namespace Orbweld_Engine;

/// <summary>
/// A jittering arc between two balls: it grows in, follows both balls with its inner points
/// wandering around the straight line, and once either ball is gone thins from its start, then
/// from its end, and removes itself. It stands still while the game is paused.
/// </summary>
public class Lightning : Effect
{
    // The arc's point count follows its length but never passes this, so long strikes stay cheap.
    private const int MAX_POINTS = 16;

    // The wander radius grows with the arc's length up to this many units.
    private const float MAX_WANDER = 0.5f;

    // An inner point this close (squared) to its wander target picks a new one.
    private const float TARGET_REACHED = 0.01f;

    public float Amplitude;
    public float Frequency;
    public float FadeInSpeed;
    public float FadeOutSpeed;
    public float StartWidth;
    public float EndWidth;
    public LineRenderer? Line;
    private List<Vector3> points = new();
    private List<Vector3> offsets = new();
    private List<Vector3> offsetsTargets = new();
    private Ball? start;
    private Ball? end;
    private bool fadeIn;
    private bool fadeOut;
    private Vector3 targetPos;

    public Color StartColor
    {
        get => RequireLine().StartColor;
        set => RequireLine().StartColor = value;
    }

    public Color EndColor
    {
        get => RequireLine().EndColor;
        set => RequireLine().EndColor = value;
    }

    public void Emit(Ball start, Ball end, int minBend)
    {
        fadeOut = false;
        targetPos = start.Transform.Position;
        this.start = start;
        this.end = end;
        int n = (int)Math.Clamp(2f * Vector2.Distance(start.Pos, end.Pos), minBend, MAX_POINTS);
        if (n < 1)
            return;
        LifeTime = 5f;
        points = new List<Vector3>(new Vector3[n]);
        offsets = new List<Vector3>(new Vector3[n]);
        offsetsTargets = new List<Vector3>(new Vector3[n]);
        RequireLine().PositionCount = n;
        StartRoutine(FadeIn());
        UpdatePoints();
    }

    protected override void LateUpdate()
    {
        if (Time.TimeScale > 0f)
            UpdatePoints();
    }

    private void UpdatePoints()
    {
        // Until Emit the arc has no balls to follow.
        if (fadeOut || points.Count == 0)
            return;
        if (!start.Alive() || !end.Alive())
        {
            StartRoutine(FadeOut());
            return;
        }
        targetPos += (end!.Transform.Position - targetPos) * 0.5f;
        var from = start!.Transform.Position;
        int n = points.Count;
        points[0] = from;
        float wander = Math.Clamp(Vector3.Distance(from, targetPos) * Amplitude, 0f, MAX_WANDER);
        float follow = Math.Clamp(Frequency, 0f, 1f);
        for (int j = 1; j < n - 1; j++)
        {
            offsets[j] += (offsetsTargets[j] - offsets[j]) * follow;
            if (Vector3.DistanceSquared(offsets[j], offsetsTargets[j]) < TARGET_REACHED)
                offsetsTargets[j] = Random.InsideUnitSphere * wander;
            points[j] = Vector3.Lerp(from, targetPos, Math.Clamp(j / (float)n, 0f, 1f)) + offsets[j];
        }
        points[n - 1] = targetPos;
        var line = RequireLine();
        for (int i = 0; i < n; i++)
            line.SetPosition(i, points[i]);
    }

    private IEnumerator FadeIn()
    {
        if (fadeIn)
            yield break;
        fadeIn = true;
        fadeOut = false;
        var line = RequireLine();
        if (FadeInSpeed <= 0f)
        {
            SetWidths(line, 1f);
            yield return Wait.EndOfFrame;
            yield break;
        }
        float step = Time.SmoothDeltaTime * FadeInSpeed;
        float f = 0f;
        SetWidths(line, f);
        yield return Wait.EndOfFrame;
        // A retraction takes the widths over.
        while (fadeIn)
        {
            f += step;
            if (f > 1f)
            {
                SetWidths(line, 1f);
                yield return Wait.EndOfFrame;
                yield break;
            }
            SetWidths(line, f);
            yield return Wait.EndOfFrame;
        }
    }

    private IEnumerator FadeOut()
    {
        if (fadeOut)
            yield break;
        fadeIn = false;
        fadeOut = true;
        float step = Time.SmoothDeltaTime * FadeOutSpeed;
        var line = RequireLine();
        if (FadeOutSpeed <= 0f)
        {
            line.StartWidth = 0f;
            line.EndWidth = EndWidth;
            Scene.Destroy(SceneObject);
            yield break;
        }
        // Thin from the start to nothing, then from the end.
        float f = 1f;
        while (f >= 0f)
        {
            line.StartWidth = f * StartWidth;
            yield return Wait.EndOfFrame;
            f -= step;
        }
        line.StartWidth = 0f;
        f = 1f;
        while (true)
        {
            line.EndWidth = f * EndWidth;
            yield return Wait.EndOfFrame;
            f -= step;
            if (f < 0f)
            {
                Scene.Destroy(SceneObject);
                yield break;
            }
        }
    }

    private void SetWidths(LineRenderer line, float f)
    {
        line.StartWidth = f * StartWidth;
        line.EndWidth = f * EndWidth;
    }

    private LineRenderer RequireLine() =>
        Line ?? throw new InvalidOperationException($"arc '{Name}' has no line");
}
