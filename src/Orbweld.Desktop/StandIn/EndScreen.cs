using System.Globalization;
using System.Numerics;
using Orbweld_Engine;

namespace Orbweld.Desktop;

/// <summary>
/// Stands in for the result screens until they are drawn: once a game has ended it says how and
/// keeps the pointer from the launcher, and a click or Enter plays the level again, the next one
/// after a completed level, or a new endless field, through the board's own level loading.
/// </summary>
public sealed class EndScreen
{
    private readonly GameScene game;
    private readonly Menu[] panels;
    private readonly HashSet<Menu> opening = [];
    private bool wasHeld;
    private bool pressedOnMessage;
    private (LevelEnding Ending, int Score, bool Ready)? shown;
    private EndMessage? message;

    public EndScreen(GameScene game)
    {
        ArgumentNullException.ThrowIfNull(game);
        this.game = game;
        panels = new Menu?[] { game.Ui.LevelCompleted, game.Ui.NoMoreBalls, game.Ui.LevelFailed }.OfType<Menu>().ToArray();
        foreach (var panel in panels)
        {
            panel.ShowStarted += () => opening.Add(panel);
            panel.ShowCompleted += () => opening.Remove(panel);
        }
    }

    /// <summary>The ending a panel shows now, or null while the game goes on; a completed level outranks the rest.</summary>
    public static LevelEnding? Ending(UIManager ui)
    {
        ArgumentNullException.ThrowIfNull(ui);
        if (ui.LevelCompleted?.Active ?? false)
            return LevelEnding.Completed;
        if (ui.NoMoreBalls?.Active ?? false)
            return LevelEnding.NoMoreShots;
        if (ui.LevelFailed?.Active ?? false)
            return LevelEnding.Failed;
        return null;
    }

    public bool Showing => Ending(game.Ui) is not null;

    /// <summary>
    /// A panel switched off while it opens would never finish opening and refuse to show again,
    /// so a click waits until every ending panel has opened.
    /// </summary>
    public bool Ready
    {
        get
        {
            if (!Showing)
                return false;
            foreach (var panel in panels)
            {
                if (panel.Active && opening.Contains(panel))
                    return false;
            }
            return true;
        }
    }

    /// <summary>The message to draw, or null while the game goes on; made again only when it changes.</summary>
    public EndMessage? Message
    {
        get
        {
            if (Ending(game.Ui) is not LevelEnding ending)
                return null;
            var now = (ending, Balls.Score, Ready);
            if (now != shown)
            {
                shown = now;
                message = Compose(ending, now.Score, now.Ready);
            }
            return message;
        }
    }

    /// <summary>The level a click on a completed level goes to: the next in the level list, or null after the last.</summary>
    public Level? NextLevel
    {
        get
        {
            var levels = Levels.i?.levels;
            var current = game.Board.CurrLevelProfile;
            if (levels is null || current is null)
                return null;
            int at = levels.IndexOf(current);
            return at >= 0 && at + 1 < levels.Count ? levels[at + 1] : null;
        }
    }

    /// <summary>
    /// Takes this frame's pointer and Enter key and gives the pointer the game may see: while the
    /// message shows the game sees no press. Only a press made on the message counts as its click,
    /// so releasing the finger of the last shot does not dismiss it.
    /// </summary>
    public (Vector2 Pointer, bool Held) Filter(Vector2 pointer, bool held, bool confirm)
    {
        bool wentDown = held && !wasHeld;
        bool wentUp = !held && wasHeld;
        wasHeld = held;
        if (!Showing)
        {
            pressedOnMessage = false;
            return (pointer, held);
        }
        if (wentDown)
            pressedOnMessage = true;
        if (Ready && (confirm || (wentUp && pressedOnMessage)))
        {
            pressedOnMessage = false;
            GoOn();
        }
        return (pointer, false);
    }

    /// <summary>
    /// Closes the ending and starts the next game, as the result screens' buttons will; a lost
    /// endless game has already asked for a new field.
    /// </summary>
    public void GoOn()
    {
        if (!Ready || Ending(game.Ui) is not LevelEnding ending)
            return;
        var level = ending == LevelEnding.Completed && NextLevel is Level next ? next : game.Board.CurrLevelProfile;
        foreach (var panel in panels)
            panel.Active = false;
        if (Balls.EndlessMode || level is null)
            game.StartEndless(game.Board.CreateNewRandomBalls);
        else
            game.StartLevel(Levels.i!.levels, level);
    }

    private EndMessage Compose(LevelEnding ending, int score, bool ready)
    {
        var level = Balls.EndlessMode ? null : game.Board.CurrLevelProfile;
        string title = level is null ? "Game over" : ending switch
        {
            LevelEnding.Completed => string.Create(CultureInfo.InvariantCulture, $"Level {level.Num} completed"),
            LevelEnding.NoMoreShots => "No more shots",
            _ => string.Create(CultureInfo.InvariantCulture, $"Level {level.Num} failed"),
        };
        int? stars = level is null ? null : StarsFor(level, score);
        string prompt = ending == LevelEnding.Completed && NextLevel is not null ? "click for the next level" : "click to play again";
        return new EndMessage(ending, title, stars, string.Create(CultureInfo.InvariantCulture, $"score {score}"), ready ? prompt : null);
    }

    /// <summary>The stars of the score shown, by the level's thresholds: the star bar stops counting when play stops, the score does not.</summary>
    private static int StarsFor(Level level, int score) =>
        (score >= level.FirstStarScore ? 1 : 0) + (score >= level.SecondStarScore ? 1 : 0) + (score >= level.ThirdStarScore ? 1 : 0);
}
