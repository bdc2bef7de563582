using System.Collections;
using System.Numerics;
using Orbweld.Platform;

namespace Orbweld_Engine;

/// <summary>
/// The base of every panel. A panel is hidden (inactive), opening, shown, or closing; Show is
/// accepted only when hidden and Hide only when shown, so callers test the answer. The opening
/// scales the content in with a spring and the closing scales it out with a back ease; with
/// FadeToBlack the panel's own sprite (its dark backdrop) fades with it.
///
/// A panel's hold on the input (its <see cref="UIPanel"/>) follows these states: it takes
/// presses while it opens and shows, lets go of them as it starts closing, and with an
/// <see cref="InputDelay"/> its buttons wait that long after it opens before they take one.
/// </summary>
public class Menu : Behaviour
{
    public float ShowDuration = 0.5f;
    public float HideDuration = 0.5f;
    public bool FadeToBlack;

    public event Action BackPressed = delegate { };

    public event Action ShowCompleted = delegate { };

    public event Action ShowStarted = delegate { };

    public event Action HideStarted = delegate { };

    public event Action HideCompleted = delegate { };

    public SceneObject? Panel;

    // The scene's objects the panel works with, handed over when the scene is built: the screen
    // manager, the board, the ads, the game services, the shell and the camera rig.
    public UIManager? UIManager;
    public Balls? Balls;
    public AdManager? AdManager;
    public PlayGameServiceManager? PlayGameServiceManager;
    public GameManager? GameManager;
    public CameraController? CameraController;
    public bool Animate;

    /// <summary>Seconds of real time after opening during which the panel's buttons take no press, while it still holds the screen.</summary>
    public float InputDelay;
#pragma warning disable IDE1006 // the panels know the transition flag by this name
    protected bool InProcess;
#pragma warning restore IDE1006
    private Routine? transition;
    private Routine? fade;
    private int activatedFrame = -1;
    private UIPanel? inputPanel;

    /// <summary>
    /// Switches the panel at once, with no transition and no events. A transition under way is
    /// dropped with it, so a panel switched off mid-opening neither fires its late events nor
    /// refuses every later Show.
    /// </summary>
    public bool Active
    {
        get => SceneObject.ActiveSelf;
        set
        {
            CancelTransition();
            if (value && !SceneObject.ActiveSelf)
                activatedFrame = Time.FrameCount;
            if (value)
                TakeInput(true);
            SceneObject.SetActive(value);
        }
    }

    public string Name => SceneObject.Name;

    /// <summary>True while an opening or closing transition runs.</summary>
    public bool IsInProcess => InProcess;

    /// <summary>Whether the panel's own widgets take presses now: not in its first <see cref="InputDelay"/>, nor on its way out.</summary>
    protected bool TakesPresses => InputPanel is not { } input || (input.Enabled && input.Interactable);

    /// <summary>Refused while a transition runs or when the panel is already showing.</summary>
    public virtual bool Show()
    {
        if (InProcess || SceneObject.ActiveSelf)
            return false;
        if (Panel is not null)
            Panel.Transform.LocalScale = Vector3.Zero;
        activatedFrame = Time.FrameCount;
        TakeInput(InputDelay <= 0f);
        SceneObject.SetActive(true);
        transition = StartRoutine(OpenRoutine(ShowDuration));
        if (InputDelay > 0f)
            StartRoutine(InputDelayRoutine());
        return true;
    }

    /// <summary>Refused while a transition runs or when the panel is hidden.</summary>
    public virtual bool Hide()
    {
        if (InProcess || !SceneObject.ActiveSelf)
            return false;
        transition = StartRoutine(CloseRoutine(HideDuration));
        return true;
    }

    protected virtual void OnBackPressed()
    {
    }

    public virtual void OnClosePressed() => Hide();

    /// <summary>
    /// After all other per-frame work. A panel that came up during this frame lets the press
    /// that opened it go: one press must not both open a screen and act on it.
    /// </summary>
    protected override void LateUpdate()
    {
        if (!Input.BackPressed || activatedFrame == Time.FrameCount)
            return;
        BackPressed();
        OnBackPressed();
    }

    private IEnumerator OpenRoutine(float duration)
    {
        InProcess = true;
        if (FadeToBlack && GetComponent<UISprite>() is { } sprite)
            fade = StartRoutine(AlphaRoutine(sprite, duration, 0f, 1f));
        ShowStarted();
        if (Panel is not null)
        {
            Scene.Tweens.CancelAll(Panel.Transform);
            if (Animate)
            {
                Panel.Transform.LocalScale = Vector3.Zero;
                Scene.Tweens.Scale(Panel.Transform, Vector3.One, duration, Ease.Spring);
            }
            else
            {
                Panel.Transform.LocalScale = Vector3.One;
            }
        }
        yield return Wait.Seconds(duration);
        ShowCompleted();
        InProcess = false;
        transition = null;
    }

    private IEnumerator CloseRoutine(float duration)
    {
        InProcess = true;
        if (InputPanel is { } input)
            input.Enabled = false;
        if (FadeToBlack && GetComponent<UISprite>() is { } sprite)
            fade = StartRoutine(AlphaRoutine(sprite, duration, 1f, 0f));
        if (Panel is not null)
        {
            Scene.Tweens.CancelAll(Panel.Transform);
            if (Animate)
            {
                Panel.Transform.LocalScale = Vector3.One;
                Scene.Tweens.Scale(Panel.Transform, Vector3.Zero, duration, Ease.EaseInBack);
            }
            else
            {
                Panel.Transform.LocalScale = Vector3.Zero;
            }
        }
        HideStarted();
        yield return Wait.Seconds(duration);
        HideCompleted();
        InProcess = false;
        transition = null;
        SceneObject.SetActive(false);
    }

    /// <summary>Each step closes the gap from the current alpha, so the fade is quick at first; the last step lands on the end value.</summary>
    private IEnumerator AlphaRoutine(UISprite sprite, float duration, float from, float to)
    {
        sprite.Alpha = from;
        float timeLeft = duration;
        while (timeLeft >= 0f)
        {
            timeLeft -= Time.DeltaTime;
            float p = duration > 0f ? Math.Clamp((duration - timeLeft) / duration, 0f, 1f) : 1f;
            sprite.Alpha += p * (to - sprite.Alpha);
            yield return null;
        }
        fade = null;
    }

    private UIPanel? InputPanel => inputPanel ??= GetComponent<UIPanel>();

    private void TakeInput(bool interactable)
    {
        if (InputPanel is not { } input)
            return;
        input.Enabled = true;
        input.Interactable = interactable;
    }

    private IEnumerator InputDelayRoutine()
    {
        yield return Wait.RealSeconds(InputDelay);
        if (InputPanel is { } input)
            input.Interactable = true;
    }

    private void CancelTransition()
    {
        StopRoutine(transition);
        StopRoutine(fade);
        transition = null;
        fade = null;
        InProcess = false;
        if (Panel is not null && Panel.IsAlive)
            Scene.Tweens.CancelAll(Panel.Transform);
    }
}
