using System.Collections;
using System.Numerics;
using Orbweld.Platform;

namespace Orbweld_Engine;

/// <summary>
/// One page of the level list. Two pages serve all forty packs: a page shows the pack of its
/// place in the row, and renumbers its buttons whenever the row moves it.
/// </summary>
public class LevelPackPanel : Behaviour
{
    /// <summary>Pages stand this far apart in the row, pack p at x = 540 p.</summary>
    public const float PAGE_WIDTH = 540f;

    private const float PRESS_SCALE = 0.9f;
    private const float PRESS_TIME = 0.1f;
    private const float VIBRATION_MS = 40f;

    private List<LevelButton>? buttons;

    public int PanelNum { get; set; }

    public IReadOnlyList<LevelButton> Buttons => buttons ??= CollectButtons();

    /// <summary>Reads the pack from the page's place, bounded to the packs that exist, and renumbers the buttons.</summary>
    public void UpdateNum()
    {
        var list = Buttons;
        PanelNum = Math.Clamp((int)(Transform.LocalPosition.X / PAGE_WIDTH), 0, GameData.LEVEL_PACKS - 1);
        int n = list.Count;
        for (int i = 0; i < n; i++)
            list[i].Init(i + n * PanelNum + 1);
    }

    /// <summary>
    /// A level button was clicked. A press that dragged the row is no press, and a locked level
    /// or a list that is changing screens takes none.
    /// </summary>
    public void OnClick(LevelButton button)
    {
        if (!button.Unlocked || GetComponentInParentList()?.WasDragged == true)
            return;
        var menu = UIManager.i?.LevelList;
        if (menu is not null && !menu.TryStartLoading())
            return;
        GameManager.i?.Vibrate(VIBRATION_MS);
        StartRoutine(LoadRoutine(button));
    }

    protected override void OnEnable() => UpdateNum();

    protected override void Start()
    {
        buttons = CollectButtons();
        UpdateNum();
    }

    private IEnumerator LoadRoutine(LevelButton button)
    {
        if (Balls.i is { } board)
            board.CurrLevelProfile = button.Level;
        var t = button.Transform;
        Scene.Tweens.CancelAll(t);
        Scene.Tweens.Scale(t, new Vector3(PRESS_SCALE, PRESS_SCALE, PRESS_SCALE), PRESS_TIME);
        yield return Wait.Seconds(PRESS_TIME);
        Scene.Tweens.Scale(t, Vector3.One, PRESS_TIME);
        UIManager.i?.LevelList?.Leave(ScreenFlow.Exit.LevelChosen);
    }

    private UIPagedList? GetComponentInParentList() => SceneObject.GetComponentInParent<UIPagedList>();

    private List<LevelButton> CollectButtons()
    {
        var found = new List<LevelButton>();
        foreach (var child in Transform.Children)
        {
            if (child.SceneObject.ActiveSelf && child.SceneObject.GetComponent<LevelButton>() is { } b)
                found.Add(b);
        }
        return found;
    }
}
