using System.Numerics;
using Orbweld.Platform;

namespace Orbweld_Engine;

/// <summary>
/// An on/off switch: a lock picture covers the button while the switch is off. The subclasses
/// say which stored switch it shows and what a press changes.
/// </summary>
public class SwitchButton : Behaviour
{
    private const float ANIMATION_TIME = 0.4f;

    public SceneObject? LockObj;

    protected virtual void OnInit()
    {
    }

    protected virtual void OnPressed()
    {
    }

    /// <summary>Shows a state at once.</summary>
    public void Init(bool state)
    {
        if (LockObj is null)
            return;
        LockObj.Transform.LocalScale = state ? Vector3.Zero : Vector3.One;
        LockObj.SetActive(!state);
    }

    /// <summary>Shows a new state with the lock growing or shrinking; a paused game, whose tweens stand still, gets it at once.</summary>
    public void Animate(bool state)
    {
        if (LockObj is null)
            return;
        var lockTransform = LockObj.Transform;
        Scene.Tweens.CancelAll(lockTransform);
        bool tween = Time.TimeScale > 0f;
        if (state)
        {
            lockTransform.LocalScale = Vector3.One;
            if (tween)
                Scene.Tweens.Scale(lockTransform, Vector3.Zero, ANIMATION_TIME);
            else
                lockTransform.LocalScale = Vector3.Zero;
            return;
        }
        LockObj.SetActive(true);
        lockTransform.LocalScale = Vector3.Zero;
        if (tween)
            Scene.Tweens.Scale(lockTransform, Vector3.One, ANIMATION_TIME, Ease.Spring);
        else
            lockTransform.LocalScale = Vector3.One;
    }

    /// <summary>The button is found on the switch's own object, which the scene builds with the button first.</summary>
    protected override void Awake()
    {
        if (GetComponent<UIButton>() is { } button)
            button.Clicked += OnPressed;
    }

    /// <summary>Also when the switch comes to life: a panel's switches are built on its inactive object, so their settings are in place by then.</summary>
    protected override void OnEnable() => OnInit();
}
