using System.Collections;
using Orbweld.Platform;

namespace Orbweld_Engine;

/// <summary>
/// The level list: forty packs of fifteen levels on two recycled pages. It opens on the pack
/// of the level last played, tints the backdrop with the colour of the pack in view and counts
/// the total score up. The keys, the wheel and the pad's shoulders turn the pages; at a page's
/// edge the arrows go on to the next page. The line over the page names its pack and opens the
/// pack chooser, which turns the list straight to any pack.
/// </summary>
public class LevelListMenu : Menu
{
    private const float SCROLL_DELAY = 0.1f;

    /// <summary>The count-up lasts at most about this many frames, however many levels have scores.</summary>
    public const int TOTAL_COUNT_FRAMES = 60;

    /// <summary>Buttons per row of a page: an arrow past the first or last column turns the page.</summary>
    public const int COLUMNS = 3;

    private readonly List<LevelPackPanel> levelPacks = new();
    public Background? GameplayBackground;
    public LevelListWrapper? Wrapper;
    public TextLocalizer? TotalScoreText;
    public UILabel? PackTitle;
    public PackChooser? Chooser;
#pragma warning disable IDE1006 // the scene knows these by their names
    private int currPanelNum;
#pragma warning restore IDE1006
    private bool loading;
    private bool started;
    // The focus to put on the centred page once its buttons take it: the button's index there, or −1.
    private int focusIndex = -1;
    // The pack and language the title line was last written for.
    private int titledPack = -1;
    private SystemLanguage titledIn;

    /// <summary>A page number the store keeps under its own key; the list itself opens on the stored pack.</summary>
    public int CurrPanelNum
    {
        get => Scene.Preferences.GetInt(PrefKeys.LEVEL_PANEL_NUM, 0);
        set => Scene.Preferences.SetInt(PrefKeys.LEVEL_PANEL_NUM, value);
    }

    public IReadOnlyList<LevelPackPanel> LevelPacks => levelPacks;

    /// <summary>The pack centred in the list.</summary>
    public int CentredPack => currPanelNum;

    public override bool Show()
    {
        AdManager?.ShowBanner();
        if (!base.Show())
            return false;
        loading = false;
        if (Chooser is { Active: true })
            CloseChooser();
        StartRoutine(ScrollRoutine());
        StartRoutine(TotalScoreRoutine(GameData.MaxLevel));
        return true;
    }

    public void Close()
    {
        var ui = UIManager;
        if (InProcess || loading || ui?.Main is null)
            return;
        ui.ShowPanel(this, ui.Main);
    }

    public override void OnClosePressed() => Close();

    /// <summary>One level at a time, and none while the list is coming or going.</summary>
    public bool TryStartLoading()
    {
        if (loading || InProcess || !Active)
            return false;
        loading = true;
        return true;
    }

    public void OnPrevPagePressed() => Wrapper?.Step(-1);

    public void OnNextPagePressed() => Wrapper?.Step(1);

    /// <summary>The player's own levels, over the list: playing one leaves from here.</summary>
    public void OnMyLevelsPressed() => UIManager?.Editor?.MyLevelsCard?.Open(this);

    public void OpenPackChooser()
    {
        if (InProcess || loading || Chooser is null || !Chooser.Show())
            return;
        // A drag under the chooser would turn the pages behind it.
        if (Wrapper is not null)
            Wrapper.Enabled = false;
    }

    /// <summary>Turns the list to a pack at once, the keys on its last open level: the one to play next.</summary>
    public void JumpToPack(int pack)
    {
        if (Wrapper is null)
            return;
        Wrapper.Enabled = true;
        pack = Math.Clamp(pack, 0, GameData.LEVEL_PACKS - 1);
        Wrapper.ScrollTo(pack, instant: true);
        CenterFinished(pack);
        focusIndex = GameData.PACK_LEVELS - 1;
    }

    /// <summary>The back key closes the chooser first, then the list.</summary>
    protected override void OnBackPressed()
    {
        if (Chooser is { Active: true })
            CloseChooser();
        else
            Close();
    }

    /// <summary>The chooser closed without a choice: the list stays where it was, the keys on its pack button.</summary>
    public void CloseChooser()
    {
        Chooser?.Hide();
        if (Wrapper is not null)
            Wrapper.Enabled = true;
        if (PackTitle?.SceneObject.Transform.Parent?.SceneObject.GetComponent<UIButton>() is { } button)
            Scene.Render.Focus.MoveTo(button);
    }

    protected override void Awake()
    {
        if (started || Wrapper is null)
            return;
        started = true;
        Wrapper.ItemCount = GameData.LEVEL_PACKS;
        Wrapper.PageChanged += CenterFinished;
        Wrapper.PagePlaced += SetItemData;
        foreach (var page in Wrapper.Content?.Children ?? [])
        {
            if (page.SceneObject.ActiveSelf && page.SceneObject.GetComponent<LevelPackPanel>() is { } panel)
                levelPacks.Add(panel);
        }
    }

    /// <summary>Before the focus moves: an arrow that would leave the page's buttons turns the page instead.</summary>
    protected override void Update()
    {
        if (Wrapper is null || InProcess || Chooser is { Active: true })
            return;
        int focusedIndex = FocusedIndex();
        // The first arrow after the pointer only shows the focus, as everywhere.
        if (Input.NavigatePage != 0)
        {
            Wrapper.Step(Input.NavigatePage);
            if (focusedIndex >= 0)
                focusIndex = focusedIndex;
        }
        else if (Input.NavigateX != 0 && focusedIndex >= 0 && Scene.Render.Focus.Visible && AtEdge(focusedIndex, Input.NavigateX))
        {
            Wrapper.Step(Input.NavigateX);
            // Into the next page on the same row, at the side it was entered from.
            focusIndex = focusedIndex + (Input.NavigateX > 0 ? 1 - COLUMNS : COLUMNS - 1);
        }
    }

    /// <summary>
    /// Only the centred page's buttons take the keyboard focus, so the arrows stay on the page
    /// in view; after a page turn the focus goes to the same place on the new page.
    /// </summary>
    protected override void LateUpdate()
    {
        base.LateUpdate();
        UpdatePackTitle();
        var centred = CentredPage();
        foreach (var page in levelPacks)
        {
            // Indexed: a foreach over the read-only list would allocate an enumerator every frame.
            var buttons = page.Buttons;
            for (int i = 0; i < buttons.Count; i++)
            {
                if (buttons[i].GetComponent<UIButton>() is { } button)
                    button.Focusable = page == centred;
            }
        }
        if (focusIndex < 0 || centred is null || focusIndex >= centred.Buttons.Count || Chooser is { Active: true })
            return;
        var target = centred.Buttons[focusIndex];
        // A locked level takes no focus: the last open one before it does.
        while (!target.Unlocked && focusIndex > 0)
            target = centred.Buttons[--focusIndex];
        if (target.GetComponent<UIButton>() is { } focus)
            Scene.Render.Focus.MoveTo(focus);
        focusIndex = -1;
    }

    private void UpdatePackTitle()
    {
        var language = GameData.Language;
        if (PackTitle is null || (titledPack == currPanelNum && titledIn == language))
            return;
        titledPack = currPanelNum;
        titledIn = language;
        PackTitle.Text = LevelListTexts.PackTitleOf(currPanelNum, language);
    }

    private LevelPackPanel? CentredPage()
    {
        foreach (var page in levelPacks)
        {
            if (page.PanelNum == currPanelNum)
                return page;
        }
        return null;
    }

    /// <summary>The index on the centred page of the focused level, or −1 when the focus is elsewhere.</summary>
    private int FocusedIndex()
    {
        var focused = Scene.Render.Focus.Focused;
        var buttons = CentredPage()?.Buttons;
        if (focused is null || buttons is null)
            return -1;
        for (int i = 0; i < buttons.Count; i++)
        {
            if (buttons[i].GetComponent<UIButton>() == focused)
                return i;
        }
        return -1;
    }

    private static bool AtEdge(int index, int direction) =>
        direction < 0 ? index % COLUMNS == 0 : index % COLUMNS == COLUMNS - 1;

    private IEnumerator ScrollRoutine()
    {
        yield return Wait.Seconds(SCROLL_DELAY);
        int pack = GameData.CurrLevelPack;
        // A stored pack outside the list leaves the list where it is.
        if (pack < 0 || pack >= GameData.LEVEL_PACKS || Wrapper is null)
            yield break;
        Wrapper.ScrollTo(pack, instant: true);
        currPanelNum = pack;
        GameplayBackground?.SetColorIndex(pack);
        // The keys start on the page's last open level: the one to play next.
        focusIndex = GameData.PACK_LEVELS - 1;
    }

    private void CenterFinished(int page)
    {
        currPanelNum = page;
        GameplayBackground?.SetColorIndex(currPanelNum);
    }

    private void SetItemData(Transform page, int index)
    {
        foreach (var p in levelPacks)
            p.UpdateNum();
    }

    /// <summary>Sums the best scores of the open levels below the highest, then shows the greatest total known.</summary>
    private IEnumerator TotalScoreRoutine(int maxLevel)
    {
        TotalScoreText?.Init();
        var count = new TotalScoreCount(maxLevel, TOTAL_COUNT_FRAMES);
        while (count.Step())
        {
            TotalScoreText?.SetText(count.Shown);
            yield return null;
        }
        yield return null;
        GameData.LastTotalScore = count.Shown;
        TotalScoreText?.SetText(GameData.LastTotalScore);
    }
}
