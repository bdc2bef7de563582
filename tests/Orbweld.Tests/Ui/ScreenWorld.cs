using System.Numerics;
using Orbweld.Platform;
using Orbweld.Tests.Storage;
using Orbweld_Engine;

namespace Orbweld.Tests.Ui;

/// <summary>
/// The whole game on a headless host as a player starts it, screens and all, with levels of its
/// own and a fresh data folder; it presses buttons where they are drawn and the back key.
/// </summary>
public sealed class ScreenWorld : IDisposable
{
    public const float FRAME = 1f / 60f;

    private readonly TempFolder folder = new();

    /// <summary>
    /// A fresh start; <paramref name="started"/> false leaves the first frame, and so every
    /// start-up step, to the test; <paramref name="stored"/> writes settings before the game is built.
    /// The player has met every special ball unless <paramref name="ballsMet"/> says not, so that
    /// no ball's tip opens over a level started for another purpose.
    /// </summary>
    public ScreenWorld(IReadOnlyList<Level>? levels = null, int seed = 7, bool started = true, Action<IPreferenceStore>? stored = null, float frame = FRAME, bool ballsMet = true)
    {
        Host = new HeadlessHost(seed, frame);
        Scene.DataPath = folder.Path;
        if (ballsMet)
            MeetEveryBall(Scene.Preferences);
        stored?.Invoke(Scene.Preferences);
        Game = GameScene.Build(Scene);
        Levels.i!.levels = [.. levels ?? Plain(3)];
        if (started)
            Host.Frame();
    }

    public HeadlessHost Host { get; }

    public Scene Scene => Host.Scene;

    public GameScene Game { get; }

    public UIManager Ui => Game.Ui;

    public Balls Board => Game.Board;

    public BallsGun Gun => Game.Gun;

    /// <summary>Stores every special ball's tip as seen, as for a player who has played them all.</summary>
    public static void MeetEveryBall(IPreferenceStore store)
    {
        foreach (var tip in BallTips.All)
            store.SetInt(PrefKeys.BallMet(tip.Type), 1);
    }

    /// <summary>Levels of a row of anchors holding a row of two colours, with thresholds 100, 200 and 300.</summary>
    public static List<Level> Plain(int count)
    {
        var levels = new List<Level>();
        for (int num = 1; num <= count; num++)
        {
            var level = new Level { Num = num, FirstStarScore = 100, SecondStarScore = 200, ThirdStarScore = 300 };
            for (int col = 0; col < Level.MAX_COLS; col++)
            {
                level.SetBall(col, 0, BallType.Anchor);
                level.SetBall(col, 1, BallType.Simple);
                level.SetColor(col, 1, col % 4 < 2 ? BallColor.Red : BallColor.Blue);
            }
            levels.Add(level);
        }
        return levels;
    }

    /// <summary>Opens a level straight away, as the level list would, and waits until it can be played.</summary>
    public void Play(int num)
    {
        Game.StartLevel(Levels.i!.levels, Levels.i.levels[num - 1]);
        Until(() => Balls.Active && Gun.BallForShot is not null && !Gun.Charging);
    }

    /// <summary>Presses the named button of a panel where it is drawn: down on it, then up.</summary>
    public void Click(Menu panel, string buttonName)
    {
        var button = Button(panel, buttonName);
        Assert.True(button.IsActiveAndEnabled, $"{panel.Name}'s {buttonName} is not showing");
        Assert.True(button.TryGetScreenRect(out var centre, out _), $"{buttonName} has no place on screen");
        Host.Tap(centre);
    }

    public UIButton Button(Menu panel, string buttonName) =>
        Find(panel.SceneObject, buttonName)?.GetComponent<UIButton>() ?? throw new InvalidOperationException($"{panel.Name} has no button {buttonName}");

    /// <summary>
    /// The button a player sees under a path of object names ("EffectsVolume/Minus"): of the
    /// buttons of that name, the one on screen and uncovered, as a recycled page has two of each.
    /// </summary>
    public UIButton Showing(Menu panel, string path)
    {
        var names = path.Split('/');
        var matches = new List<UIButton>();
        Collect(panel.SceneObject, names, matches);
        var screen = new Vector2(Scene.Screen.Width, Scene.Screen.Height);
        var shown = matches.Where(b => b.IsActiveAndEnabled && b.TryGetScreenRect(out var centre, out _)
            && centre.X > 0f && centre.Y > 0f && centre.X < screen.X && centre.Y < screen.Y
            && Scene.Render.Focus.TopTargetAt(centre) == b).ToList();
        Assert.True(shown.Count == 1, $"{panel.Name} shows {shown.Count} buttons {path} ({matches.Count} built)");
        return shown[0];
    }

    /// <summary>
    /// Presses a button the way <paramref name="by"/> says: the pointer on it, or the keys: its
    /// shortcut when the focus skips it (the in-game display's), else the focus moved to it and confirmed.
    /// </summary>
    public void Press(Menu panel, string path, PressBy by)
    {
        var button = Showing(panel, path);
        if (by == PressBy.Pointer)
        {
            Assert.True(button.TryGetScreenRect(out var centre, out _));
            Host.Tap(centre);
            return;
        }
        if (!button.Focusable && button.Shortcut != UIShortcut.None)
        {
            Keys(new ControllerInput(0, 0, false, false, button.Shortcut, 0f));
            return;
        }
        FocusWithKeys(button, $"{panel.Name}'s {path}");
        Keys(new ControllerInput(0, 0, true, false, UIShortcut.None, 0f));
    }

    /// <summary>One frame with these keys down, then one with none.</summary>
    public void Keys(ControllerInput controls)
    {
        Host.SetControls(controls);
        Host.Frame();
        Host.SetControls(default);
        Host.Frame();
    }

    /// <summary>
    /// Steps the focus towards a button with the arrow keys, the longer way first and the other
    /// when a step goes nowhere, as a player would; fails when the keys cannot bring it there.
    /// </summary>
    public void FocusWithKeys(UIButton target, string what)
    {
        var focus = Scene.Render.Focus;
        Assert.True(target.TryGetScreenRect(out var goal, out _));
        for (int step = 0; step < 40 && focus.Focused != target; step++)
        {
            var from = focus.Focused;
            Assert.True(from is not null, $"no button has the focus on the way to {what}");
            Assert.True(from.TryGetScreenRect(out var at, out _));
            var d = goal - at;
            var along = MathF.Abs(d.X) >= MathF.Abs(d.Y) ? new Vector2(MathF.Sign(d.X), 0f) : new Vector2(0f, MathF.Sign(d.Y));
            var across = along.X != 0f ? new Vector2(0f, MathF.Sign(d.Y)) : new Vector2(MathF.Sign(d.X), 0f);
            bool shown = focus.Visible;
            Keys(new ControllerInput((int)along.X, (int)along.Y, false, false, UIShortcut.None, 0f));
            if (shown && focus.Focused == from && across != Vector2.Zero)
                Keys(new ControllerInput((int)across.X, (int)across.Y, false, false, UIShortcut.None, 0f));
        }
        Assert.True(focus.Focused == target, $"the keys cannot bring the focus to {what}; it stays on {focus.Focused?.SceneObject.Name}");
    }

    private static void Collect(SceneObject root, string[] names, List<UIButton> into)
    {
        if (root.Name == names[^1] && root.GetComponent<UIButton>() is { } button && HasAncestors(root, names))
            into.Add(button);
        foreach (var child in root.Transform.Children)
            Collect(child.SceneObject, names, into);
    }

    private static bool HasAncestors(SceneObject o, string[] names)
    {
        var t = o.Transform.Parent;
        for (int i = names.Length - 2; i >= 0; i--, t = t?.Parent)
        {
            if (t is null || t.SceneObject.Name != names[i])
                return false;
        }
        return true;
    }

    public void Back()
    {
        Host.PressBack();
        Host.Frame();
    }

    public void Frames(int count) => Host.Frames(count);

    public void Seconds(float seconds) => Host.Frames((int)MathF.Ceiling(seconds / Host.FrameSeconds));

    public void Until(Func<bool> condition, float maxSeconds = 10f) =>
        Assert.True(Host.RunUntil(condition, (int)(maxSeconds / Host.FrameSeconds)), $"the condition did not hold within {maxSeconds} s");

    /// <summary>Runs until no panel is in a transition and the black overlay has gone.</summary>
    public void Settle() => Until(() => Ui.AllPanels().All(p => !p.IsInProcess) && !(Ui.Black?.SceneObject.ActiveSelf ?? false));

    public string[] ActivePanels() => Ui.AllPanels().Where(p => p.Active).Select(p => p.Name).ToArray();

    public static SceneObject? Find(SceneObject root, string name)
    {
        if (root.Name == name)
            return root;
        foreach (var child in root.Transform.Children)
        {
            if (Find(child.SceneObject, name) is { } found)
                return found;
        }
        return null;
    }

    public void Dispose()
    {
        Assert.Equal(0, Scene.ErrorCount);
        folder.Dispose();
    }
}
