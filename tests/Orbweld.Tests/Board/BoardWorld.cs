using System.Numerics;
using Orbweld.Platform;
using Orbweld.Tests.Storage;
using Orbweld_Engine;

namespace Orbweld.Tests.Board;

/// <summary>
/// The game scene on a headless host, with its own data folder (its state is its own, fresh),
/// plus the few moves the board tests make: placing balls, probing effects, running time.
/// </summary>
public sealed class BoardWorld : IDisposable
{
    public const float FRAME = 1f / 60f;

    private readonly TempFolder? folder;

    /// <summary>A world with its own data folder, or sharing <paramref name="dataPath"/> to play a later run.</summary>
    public BoardWorld(int seed = 7, string? dataPath = null)
    {
        if (dataPath is null)
            folder = new TempFolder();
        DataPath = dataPath ?? folder!.Path;
        Host = new HeadlessHost(seed, FRAME);
        Scene.DataPath = DataPath;
        Game = GameScene.Build(Scene);
        // As a level build leaves it: the first chain scores at ×1.
        Board.ComboNum = 0;
        Host.Frame();
        // The board's tests play without screens: the start-up's main menu and offers go at once.
        foreach (var panel in Ui.AllPanels())
            panel.Active = false;
    }

    public HeadlessHost Host { get; }

    public Scene Scene => Host.Scene;

    public GameScene Game { get; }

    public Balls Board => Game.Board;

    public BallsGun Gun => Game.Gun;

    public UIManager Ui => Game.Ui;

    public string DataPath { get; }

    public double Now => Scene.Time.Elapsed;

    public Ball Place(int col, int row, BallType type, BallColor color = BallColor.None) =>
        Board.CreateBall(Board.GetPos(col, row), type, color);

    public Ball PlaceAt(Vector2 pos, BallType type, BallColor color = BallColor.None) => Board.CreateBall(pos, type, color);

    /// <summary>A plain ball waiting in the launcher, ready to shoot.</summary>
    public Ball Waiting(BallColor color, Vector2 offset = default)
    {
        var ball = Board.CreateBallGun(offset, color);
        Gun.BallForShot = ball;
        return ball;
    }

    /// <summary>The launcher's combo bookkeeping at a shot: a shot after one that destroyed nothing ends the combo.</summary>
    public void ShotTaken()
    {
        if (!Board.WasDestroyChain)
            Board.ComboNum = 0;
        Board.WasDestroyChain = false;
    }

    /// <summary>Puts a template in an effect slot that makes a findable probe object.</summary>
    public static Template Probe(string name) => new(name, scene =>
    {
        var probe = scene.CreateObject(name);
        probe.AddComponent<Effect>();
        return probe;
    });

    public int LiveObjects(string name) => Scene.Objects.Count(o => o.IsAlive && o.Name == name);

    public void Frames(int count) => Host.Frames(count);

    public void Seconds(float seconds) => Host.Frames((int)MathF.Ceiling(seconds / FRAME));

    /// <summary>Runs frames until the condition holds; fails the test after <paramref name="maxSeconds"/>.</summary>
    public void Until(Func<bool> condition, float maxSeconds = 5f)
    {
        Assert.True(Host.RunUntil(condition, (int)(maxSeconds / FRAME)), $"the condition did not hold within {maxSeconds} s");
    }

    public void Dispose()
    {
        Assert.Equal(0, Scene.ErrorCount);
        folder?.Dispose();
    }
}
