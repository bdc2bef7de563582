using Orbweld.Platform;

namespace Orbweld_Engine;

/// <summary>
/// The tip card of a special ball. It opens over the start of a level that brings balls the
/// player has not met, one card a ball, and holds play until it is closed; the pause panel
/// reopens the tips of the level's balls. A tip once shown is stored, so each opens by itself
/// only once.
/// </summary>
public class BallTipMenu : Menu
{
    /// <summary>The header over tips of balls met for the first time.</summary>
    public SceneObject? NewTitle;

    /// <summary>The header over tips reopened from the pause panel.</summary>
    public SceneObject? LevelTitle;

    /// <summary>Each tip's picture and words, one of them shown at a time.</summary>
    public readonly Dictionary<BallType, SceneObject> Tips = new();

    private readonly Queue<BallType> waiting = new();
    private bool open;

    /// <summary>From an accepted opening until the last tip is closed.</summary>
    public bool IsOpen => open && Active;

    /// <summary>The ball whose tip is showing.</summary>
    public BallType? Shown { get; private set; }

    /// <summary>Opens the tips of the level's balls the player has not met; false when there are none.</summary>
    public bool OpenNew(Level level) =>
        Open([.. BallTips.In(level).Where(type => !GameData.IsBallMet(type))], fresh: true);

    /// <summary>Opens the tips of every special ball of the level; false when it has none.</summary>
    public bool OpenAll(Level level) => Open(BallTips.In(level), fresh: false);

    private bool Open(List<BallType> types, bool fresh)
    {
        if (types.Count == 0 || !Show())
            return false;
        waiting.Clear();
        types.ForEach(waiting.Enqueue);
        NewTitle?.SetActive(fresh);
        LevelTitle?.SetActive(!fresh);
        ShowNext();
        open = true;
        Balls?.Hold(true);
        return true;
    }

    /// <summary>The next tip, or the card closes and play goes on.</summary>
    public void OnGotItPressed()
    {
        if (waiting.Count > 0)
        {
            ShowNext();
            return;
        }
        if (!Hide())
            return;
        open = false;
        Shown = null;
        // A board still building activates itself when it is done; a pause keeps it still.
        if (Balls.Playing && !Balls.Loading && UIManager?.Pause is not { IsOpen: true })
            Balls?.Hold(false);
    }

    protected override void OnBackPressed()
    {
        waiting.Clear();
        OnGotItPressed();
    }

    private void ShowNext()
    {
        var type = waiting.Dequeue();
        foreach (var (tipType, tip) in Tips)
            tip.SetActive(tipType == type);
        Shown = type;
        GameData.SetBallMet(type);
    }
}
