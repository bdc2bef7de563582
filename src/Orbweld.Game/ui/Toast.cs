using System.Collections;
using System.Numerics;
using Orbweld.Platform;

namespace Orbweld_Engine;

/// <summary>A short line near the bottom of the screen that goes by itself; a new one replaces the one showing.</summary>
public sealed class Toast : Behaviour
{
    public UILabel? Text;

    private Routine? showing;

    /// <summary>The scene's toast, made on first use.</summary>
    public static Toast Of(Scene scene)
    {
        if (scene.FindFirstObjectOfType<Toast>() is { } found)
            return found;
        var holder = scene.CreateObject("Toast");
        var toast = holder.AddComponent<Toast>();
        var textObject = scene.CreateObject("Text", holder.Transform, active: false);
        textObject.Transform.LocalPosition = new Vector3(0f, -520f, 0f);
        var label = textObject.AddComponent<UILabel>();
        label.FontSize = 30f;
        label.Size = new Vector2(660f, 80f);
        toast.Text = label;
        return toast;
    }

    public string Shown => Text is { } label && label.SceneObject.ActiveSelf ? label.Text : "";

    public void Show(string text)
    {
        StopRoutine(showing);
        Text!.Text = text;
        Text.SceneObject.SetActive(true);
        showing = StartRoutine(ShowRoutine());
    }

    private IEnumerator ShowRoutine()
    {
        // Real time: a toast over the paused game still goes.
        yield return Wait.RealSeconds(ShareSettings.TOAST_SECONDS);
        Text!.SceneObject.SetActive(false);
    }
}
