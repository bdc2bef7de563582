using System.Numerics;
using Orbweld.Platform;

namespace Orbweld_Engine;

/// <summary>
/// How to play, opened from the menus: the basics in the words of the device in use (they
/// change as the player changes device), and every special ball the player has met, a page
/// at a time.
/// </summary>
public class InfoMenu : Menu
{
    /// <summary>Each special ball's tip row, placed when it is shown.</summary>
    public readonly Dictionary<BallType, SceneObject> Tips = new();

    /// <summary>The line shown while no special ball has been met.</summary>
    public SceneObject? NoneMet;

    /// <summary>Turns to the next page of tips; shown when they take more than one.</summary>
    public SceneObject? PageButton;

    /// <summary>The basics whose words depend on the device: for each, its pointer, keys and pad lines.</summary>
    public readonly List<SceneObject[]> DeviceLines = new();

    /// <summary>The action each of <see cref="DeviceLines"/> names the keys or button of.</summary>
    public readonly List<InputAction> DeviceActions = new();

    public float FirstTipY;
    public float TipStep;

    private readonly List<BallType> met = new();
    private int page;
    private InputDevice? shownFor;

    /// <summary>The special balls shown on the current page, in order.</summary>
    public IEnumerable<BallType> ShownTips => Tips.Where(t => t.Value.ActiveSelf).Select(t => t.Key);

    public override bool Show()
    {
        if (!base.Show())
            return false;
        met.Clear();
        met.AddRange(BallTips.All.Select(t => t.Type).Where(GameData.IsBallMet));
        page = 0;
        Lay();
        shownFor = null;
        ShowDeviceWords();
        return true;
    }

    public void OnNextPagePressed()
    {
        int pages = (met.Count + InfoPanelTemplate.PAGE_TIPS - 1) / InfoPanelTemplate.PAGE_TIPS;
        page = pages == 0 ? 0 : (page + 1) % pages;
        Lay();
    }

    protected override void Update()
    {
        base.Update();
        ShowDeviceWords();
    }

    protected override void OnBackPressed() => Hide();

    private void Lay()
    {
        var onPage = met.Skip(page * InfoPanelTemplate.PAGE_TIPS).Take(InfoPanelTemplate.PAGE_TIPS).ToList();
        foreach (var (type, row) in Tips)
        {
            int at = onPage.IndexOf(type);
            row.SetActive(at >= 0);
            if (at >= 0)
                row.Transform.LocalPosition = new Vector3(0f, FirstTipY - at * TipStep, 0f);
        }
        NoneMet?.SetActive(met.Count == 0);
        PageButton?.SetActive(met.Count > InfoPanelTemplate.PAGE_TIPS);
    }

    private void ShowDeviceWords()
    {
        var device = Scene.Input.Device;
        if (device == shownFor)
            return;
        shownFor = device;
        int which = (int)device;
        for (int row = 0; row < DeviceLines.Count; row++)
        {
            var lines = DeviceLines[row];
            for (int i = 0; i < lines.Length; i++)
                lines[i].SetActive(i == which);
            if (lines[which].GetComponent<TextLocalizer>() is { } text)
                ControlWords.Fill(text, Scene, device, DeviceActions[row]);
        }
    }
}
