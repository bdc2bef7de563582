using System.Collections;
using System.Numerics;
using Orbweld.Platform;

namespace Orbweld_Engine;

/// <summary>
/// A short line near the bottom of the screen that goes by itself; a new one replaces the one
/// showing. It is written in the player's language and rewritten if that changes while it shows.
/// </summary>
public sealed class Toast : Behaviour
{
    /// <summary>Over the panels and the house cards, under the screen changes' black.</summary>
    public const int ORDER = 9800;

    private static readonly Color strip = new(0f, 0f, 0f, 0.75f);

    public UILabel? Text;

    private Routine? showing;
    private LocalizedText? shown;
    private string fill = "";

    /// <summary>The scene's toast, made on first use.</summary>
    public static Toast Of(Scene scene)
    {
        if (scene.FindFirstObjectOfType<Toast>() is { } found)
            return found;
        var ui = new UiBuilder(scene, ORDER, null);
        var holder = ui.Group("Toast", scene.FindFirstObjectOfType<UIRoot>()?.SceneObject.Transform!, Vector2.Zero);
        var toast = holder.AddComponent<Toast>();
        var line = ui.Group("Line", holder.Transform, new Vector2(0f, -360f), active: false);
        ui.AddSprite(line, new Vector2(UiLayout.WIDTH - 20f, 80f), UiSpriteNames.WHITE, strip);
        var label = ui.Label("Text", line.Transform, Vector2.Zero, 20f, "");
        label.Size = new Vector2(UiLayout.WIDTH - 40f, 76f);
        // A long folder name in the saved line is drawn smaller rather than off the strip.
        label.FitWidth = label.Size.X;
        toast.Text = label;
        return toast;
    }

    public string Shown => Text is { } label && label.SceneObject.ActiveInHierarchy ? label.Text : "";

    /// <summary>Shows one of the toast texts; "{0}" in it is replaced by <paramref name="fill"/> as written.</summary>
    public void Show(LocalizedText text, string fill = "")
    {
        StopRoutine(showing);
        shown = text;
        this.fill = fill;
        Write(GameData.Language);
        Line.SetActive(true);
        showing = StartRoutine(ShowRoutine());
    }

    protected override void Awake()
    {
        GameData.i!.LanguageChanged += GameData_LanguageChanged;
    }

#pragma warning disable IDE1006 // named after the event it follows
    private void GameData_LanguageChanged(SystemLanguage language)
#pragma warning restore IDE1006
    {
        if (IsAlive && shown is not null && Line.ActiveSelf)
            Write(language);
    }

    private void Write(SystemLanguage language)
    {
        var label = Text!;
        label.Text = shown!.For(language).Replace("{0}", fill, StringComparison.Ordinal);
        if (UIManager.i is { } ui)
            label.Font = language == SystemLanguage.Russian ? ui.FontRus : ui.Font;
    }

    private SceneObject Line => Text!.Transform.Parent!.SceneObject;

    private IEnumerator ShowRoutine()
    {
        // Real time: a toast over the paused game still goes.
        yield return Wait.RealSeconds(ShareSettings.TOAST_SECONDS);
        Line.SetActive(false);
    }
}
