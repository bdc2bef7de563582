using System.Numerics;

namespace Orbweld.Platform;

/// <summary>
/// The scene's tweens, advanced once a frame on scaled time after Update and the frame's
/// routines, so a tween asked for in Update moves in that same frame and a paused game
/// freezes every tween. Tweens made while the tweens advance (from a completion callback)
/// start moving in the next frame.
/// </summary>
public sealed class TweenSystem : SceneSystem
{
    private readonly List<Tween> tweens = new();
    private readonly List<Tween> added = new();
    private bool advancing;

    public TweenSystem(Scene scene) : base(scene)
    {
    }

    /// <summary>Tweens that have neither completed nor stopped.</summary>
    public int ActiveCount
    {
        get
        {
            int count = 0;
            foreach (var t in tweens)
                count += t.IsDone ? 0 : 1;
            foreach (var t in added)
                count += t.IsDone ? 0 : 1;
            return count;
        }
    }

    /// <summary>Tweens the local scale from its value when the delay ends to <paramref name="to"/>.</summary>
    public Tween Scale(Transform target, Vector3 to, float duration, Ease ease = Ease.Default, float delay = 0f)
    {
        ArgumentNullException.ThrowIfNull(target);
        var from = Vector3.Zero;
        return Add(new Tween(target.SceneObject, target, duration, delay, ease,
            () => from = target.LocalScale,
            e => target.LocalScale = Vector3.Lerp(from, to, e)));
    }

    /// <summary>Tweens the world position from its value when the delay ends to <paramref name="to"/>.</summary>
    public Tween Move(Transform target, Vector3 to, float duration, Ease ease = Ease.Default, float delay = 0f)
    {
        ArgumentNullException.ThrowIfNull(target);
        var from = Vector3.Zero;
        return Add(new Tween(target.SceneObject, target, duration, delay, ease,
            () => from = target.Position,
            e => target.Position = Vector3.Lerp(from, to, e)));
    }

    /// <summary>Feeds eased values from <paramref name="from"/> to <paramref name="to"/>; stops with <paramref name="owner"/> if one is given.</summary>
    public Tween Value(float from, float to, float duration, Action<float> onUpdate, Ease ease = Ease.Default, float delay = 0f, SceneObject? owner = null)
    {
        ArgumentNullException.ThrowIfNull(onUpdate);
        return Add(new Tween(owner, null, duration, delay, ease, null, e => onUpdate(from + (to - from) * e)));
    }

    public bool IsTweening(Transform target)
    {
        foreach (var t in tweens)
        {
            if (!t.IsDone && t.Target == target)
                return true;
        }
        foreach (var t in added)
        {
            if (!t.IsDone && t.Target == target)
                return true;
        }
        return false;
    }

    /// <summary>Stops every scale and move tween of <paramref name="target"/>; returns how many were running.</summary>
    public int CancelAll(Transform target)
    {
        int count = CancelIn(tweens, target);
        return count + CancelIn(added, target);
    }

    public override void FrameUpdate()
    {
        float dt = Scene.Time.DeltaTime;
        advancing = true;
        try
        {
            foreach (var t in tweens)
            {
                if (t.IsDone)
                    continue;
                if (t.Owner is not null && !t.Owner.IsAlive)
                {
                    t.Cancel();
                    continue;
                }
                try { t.Advance(dt); }
                catch (Exception e)
                {
                    t.Cancel();
                    Scene.ReportError(null, t.Owner is null ? "tween" : $"tween of '{t.Owner.Name}'", e);
                }
            }
        }
        finally
        {
            advancing = false;
        }
        tweens.RemoveAll(static t => t.IsDone);
        tweens.AddRange(added);
        added.Clear();
    }

    private Tween Add(Tween tween)
    {
        (advancing ? added : tweens).Add(tween);
        return tween;
    }

    private static int CancelIn(List<Tween> list, Transform target)
    {
        int count = 0;
        foreach (var t in list)
        {
            if (!t.IsDone && t.Target == target)
            {
                t.Cancel();
                count++;
            }
        }
        return count;
    }
}
