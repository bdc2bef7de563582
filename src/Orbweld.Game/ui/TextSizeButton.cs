using Orbweld.Platform;

namespace Orbweld_Engine;

/// <summary>The text size: each press takes the next size, round again after the largest; every text follows at once.</summary>
public class TextSizeButton : Behaviour
{
    /// <summary>One caption for each size, in the order of <see cref="UiSettings.TextScales"/>.</summary>
    public List<SceneObject> Captions = new();

    protected override void Awake()
    {
        if (GetComponent<UIButton>() is { } button)
            button.Clicked += OnPressed;
    }

    protected override void OnEnable() => Refresh();

    public void OnPressed()
    {
        GameData.TextSize = (GameData.TextSize + 1) % UiSettings.TextScales.Count;
        Scene.Render.TextScale = UiSettings.TextScales[GameData.TextSize];
        Refresh();
    }

    private void Refresh()
    {
        int size = GameData.TextSize;
        for (int i = 0; i < Captions.Count; i++)
            Captions[i].SetActive(i == size);
    }
}
