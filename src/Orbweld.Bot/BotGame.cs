using System.Diagnostics;
using Orbweld.Platform;
using Orbweld_Engine;

namespace Orbweld.Bot;

/// <summary>
/// One headless game: a host with the game's own scene, the bot at the pointer, and the frame
/// loop that counts what went wrong. The game's state belongs to the scene, so every game starts
/// fresh, and games on different threads run side by side.
/// </summary>
public sealed class BotGame
{
    /// <summary>
    /// The level ends at its last shot, but that ball still lands and may still clear the board;
    /// three seconds is enough for it and for the chain it makes to go.
    /// </summary>
    private const int LAST_BALL_FRAMES = 180;

    private readonly DestroyedBalls destroyed = new();
    private int loopErrors;

    /// <param name="prepare">Runs on the fresh scene before the game is built into it (stored preferences, say).</param>
    /// <param name="drawList">The picture a game before this one on the same thread drew into, now done with.</param>
    public BotGame(int seed, string dataPath, IBot bot, Action<Scene>? prepare = null, DrawList? drawList = null)
    {
        Host = new HeadlessHost(seed, drawList: drawList);
        Host.Scene.DataPath = dataPath;
        prepare?.Invoke(Host.Scene);
        Game = GameScene.Build(Host.Scene);
        BallTips.MeetAll();
        // The bot aims as a careful player does, with the laser, so its shots follow the paths it
        // traced; set after the build, whose start-up takes the stored aiming switch.
        BallsGun.LaserEnabled = true;
        Driver = BotDriver.For(Host, bot);
    }

    public HeadlessHost Host { get; }

    public GameScene Game { get; }

    public BotDriver Driver { get; }

    public int Frames { get; private set; }

    /// <summary>Exceptions from the frame loop itself and those the scene caught in callbacks and routines.</summary>
    public int Errors => loopErrors + Host.Scene.ErrorCount;

    public IReadOnlyDictionary<BallType, int> DestroyedByType => destroyed.ByType;

    public void StartLevel(IReadOnlyList<Level> levels, Level level) => Game.StartLevel(levels, level);

    /// <summary>Starts endless mode, from the saved board when there is one, as a restarted game does.</summary>
    public void StartEndless(bool newBoard) => Game.StartEndless(newBoard);

    public void Frame()
    {
        try
        {
            Host.Frame();
        }
        catch (Exception e)
        {
            loopErrors++;
            Host.Scene.Log.Error($"frame {Frames} threw {e.GetType().Name}: {e.Message}");
        }
        Frames++;
        destroyed.Update(Game.Board.AllBalls);
    }

    /// <summary>Runs frames until the condition holds or the budget is spent; true if it held.</summary>
    /// <exception cref="OperationCanceledException">The caller gave the game up; checked before each frame.</exception>
    public bool RunUntil(Func<bool> condition, int maxFrames, CancellationToken cancel = default)
    {
        for (int i = 0; i < maxFrames; i++)
        {
            if (condition())
                return true;
            cancel.ThrowIfCancellationRequested();
            Frame();
        }
        return condition();
    }

    /// <summary>Plays until the level shows its ending, the bot has taken <paramref name="maxShots"/> shots or the frames run out; returns the ending.</summary>
    public string PlayOut(int? maxShots, int frames, CancellationToken cancel = default)
    {
        var ui = Game.Ui;
        bool ended = RunUntil(
            () => LevelOutcome.Shown(ui) is not null || Driver.Shots >= (maxShots ?? int.MaxValue),
            frames, cancel);
        if (!ended)
            return LevelOutcome.TIMEOUT;
        Driver.Enabled = false;
        string? shown = LevelOutcome.Shown(ui);
        if (shown != LevelOutcome.COMPLETED)
            RunUntil(() => LevelOutcome.Shown(ui) == LevelOutcome.COMPLETED, LAST_BALL_FRAMES, cancel);
        return LevelOutcome.Shown(ui) ?? LevelOutcome.OUT_OF_SHOTS;
    }

    public static double Milliseconds(long startTimestamp) =>
        Math.Round(Stopwatch.GetElapsedTime(startTimestamp).TotalMilliseconds, 1);
}
