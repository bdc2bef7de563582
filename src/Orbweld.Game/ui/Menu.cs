using System.Collections;
using Orbweld.Platform;

namespace Orbweld_Engine;

/// <summary>
/// The base of every panel: shown by activating its object and opening, hidden by closing and
/// deactivating it, with the four moments of these transitions as events. Here the transitions
/// are plain waits; the panel animations are the menus' own work.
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
    public bool Animate;
#pragma warning disable IDE1006 // the panels know the transition flag by this name
    protected bool InProcess;
#pragma warning restore IDE1006

    /// <summary>Switches the panel at once, with no transition and no events.</summary>
    public bool Active
    {
        get => SceneObject.ActiveSelf;
        set => SceneObject.SetActive(value);
    }

    public string Name => SceneObject.Name;

    /// <summary>Refused while a transition runs or when the panel is already showing.</summary>
    public virtual bool Show()
    {
        if (InProcess || SceneObject.ActiveSelf)
            return false;
        SceneObject.SetActive(true);
        StartRoutine(OpenRoutine(ShowDuration));
        return true;
    }

    /// <summary>Refused while a transition runs or when the panel is hidden.</summary>
    public virtual bool Hide()
    {
        if (InProcess || !SceneObject.ActiveSelf)
            return false;
        StartRoutine(CloseRoutine(HideDuration));
        return true;
    }

    protected virtual void OnBackPressed()
    {
    }

    public virtual void OnClosePressed() => Hide();

    protected override void LateUpdate()
    {
        if (!Input.BackPressed)
            return;
        BackPressed();
        OnBackPressed();
    }

    private IEnumerator OpenRoutine(float duration)
    {
        InProcess = true;
        ShowStarted();
        yield return Wait.Seconds(duration);
        ShowCompleted();
        InProcess = false;
    }

    private IEnumerator CloseRoutine(float duration)
    {
        InProcess = true;
        HideStarted();
        yield return Wait.Seconds(duration);
        HideCompleted();
        InProcess = false;
        SceneObject.SetActive(false);
    }
}
