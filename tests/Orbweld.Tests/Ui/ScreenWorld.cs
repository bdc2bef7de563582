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

    /// <summary>A fresh start; <paramref name="started"/> false leaves the first frame, and so every start-up step, to the test.</summary>
    public ScreenWorld(IReadOnlyList<Level>? levels = null, int seed = 7, bool started = true)
    {
        Host = new HeadlessHost(seed, FRAME);
        Scene.DataPath = folder.Path;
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

    public void Back()
    {
        Host.PressBack();
        Host.Frame();
    }

    public void Frames(int count) => Host.Frames(count);

    public void Seconds(float seconds) => Host.Frames((int)MathF.Ceiling(seconds / FRAME));

    public void Until(Func<bool> condition, float maxSeconds = 10f) =>
        Assert.True(Host.RunUntil(condition, (int)(maxSeconds / FRAME)), $"the condition did not hold within {maxSeconds} s");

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
