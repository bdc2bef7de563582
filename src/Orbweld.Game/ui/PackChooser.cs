using Orbweld.Platform;

namespace Orbweld_Engine;

/// <summary>
/// Every pack at once over the level list, to go straight to one: a press on a pack (pointer,
/// or the keys' and pad's focus) turns the list to it; the close button leaves the list as it
/// was, and so does the back key, which the list handles for both. Under the chooser's cover
/// the list takes no press, drag or page turn. The line at the bottom names the pack under the
/// pointer or the focus.
/// </summary>
public class PackChooser : Menu
{
    /// <summary>The chooser shows at once, so that its tile takes the focus in the frame it opens.</summary>
    public const float OPEN_SECONDS = 0f;

    public LevelListMenu? List;
    public UILabel? NameLine;
    public readonly List<PackTile> Tiles = new();

    private PackTile? named;
    private SystemLanguage namedIn;

    public PackChooser() => ShowDuration = OPEN_SECONDS;

    /// <summary>Opens on the pack in view, its tile focused.</summary>
    public override bool Show()
    {
        if (!base.Show())
            return false;
        int current = List?.CentredPack ?? 0;
        foreach (var tile in Tiles)
            tile.Refresh(tile.Pack == current);
        if (current >= 0 && current < Tiles.Count && Tiles[current].GetComponent<UIButton>() is { } button)
            Scene.Render.Focus.MoveTo(button);
        named = null;
        return true;
    }

    /// <summary>Gone at once, so that the list's buttons take the focus in the same frame.</summary>
    public override bool Hide()
    {
        if (!Active)
            return false;
        Active = false;
        return true;
    }

    public void Pick(int pack)
    {
        if (Hide())
            List?.JumpToPack(pack);
    }

    protected override void LateUpdate()
    {
        base.LateUpdate();
        var focus = Scene.Render.Focus;
        var over = (focus.Visible ? focus.Focused : focus.HoveredButton)?.GetComponent<PackTile>();
        if (over is null && List is not null && List.CentredPack < Tiles.Count)
            over = Tiles[List.CentredPack];
        var language = GameData.Language;
        if (NameLine is null || over is null || (over == named && language == namedIn))
            return;
        named = over;
        namedIn = language;
        NameLine.Text = LevelListTexts.PackTitleOf(over.Pack, language);
    }
}
