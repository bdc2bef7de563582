using System.Diagnostics;
using Orbweld.Bot;
using Orbweld.Platform;
using Orbweld_Engine;

namespace Orbweld.Sim;

/// <summary>
/// One headless game: a host with the game's own scene, the bot at the pointer, and the frame
/// loop that counts what went wrong. The game's state belongs to the scene, so every game starts
/// fresh, and games on different threads run side by side.
/// </summary>
public sealed class SimGame
{
    private readonly DestroyedBalls destroyed = new();
    private int loopErrors;

    /// <param name="prepare">Runs on the fresh scene before the game is built into it (stored preferences, say).</param>
    /// <param name="drawList">The picture a game before this one on the same thread drew into, now done with.</param>
    public SimGame(int seed, string dataPath, IBot bot, Action<Scene>? prepare = null, DrawList? drawList = null)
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
    public bool RunUntil(Func<bool> condition, int maxFrames)
    {
        for (int i = 0; i < maxFrames; i++)
        {
            if (condition())
                return true;
            Frame();
        }
        return condition();
    }

    public static double Milliseconds(long startTimestamp) =>
        Math.Round(Stopwatch.GetElapsedTime(startTimestamp).TotalMilliseconds, 1);
}
