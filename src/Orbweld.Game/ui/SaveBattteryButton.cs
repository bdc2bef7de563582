/*
 * Flips the stored battery setting on a click, has the frame rate updated from it and swaps the
 * two icons; Start draws them from the stored setting too, so they match it before the first
 * press.
 */
using Orbweld.Platform;

namespace Orbweld_Engine;

/// <summary>The frame-rate button: 30 frames per second to save battery, or 60.</summary>
public class SaveBattteryButton : Behaviour
{
    public TextLocalizer? LabelText;
    public SceneObject? Icon60fps;
    public SceneObject? Icon30fps;

    public void OnClick()
    {
        GameData.SaveBattery = !GameData.SaveBattery;
        TargetFramerate.UpdateState();
        RefreshIcons();
    }

    protected override void Awake()
    {
        if (GetComponent<UIButton>() is { } button)
            button.Clicked += OnClick;
    }

    protected override void Start() => RefreshIcons();

    private void RefreshIcons()
    {
        bool saving = GameData.SaveBattery;
        Icon30fps?.SetActive(saving);
        Icon60fps?.SetActive(!saving);
    }
}
