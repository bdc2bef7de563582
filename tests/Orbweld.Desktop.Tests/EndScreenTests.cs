/*
 * Plays real games without a window up to their end and checks the message shown and what
 * dismisses it. Start builds the host, the game and the EndScreen and waits until the launcher can
 * shoot; ShootLast or ClearField then ends the level. Clicks go through Frame, which asks
 * EndScreen.Filter what the game may see before the host runs the frame. The message is first
 * Showing and later Ready, and a click counts only from Ready on. The game keeps its state in
 * static flags, so they are reset around each test.
 */
using System.Numerics;
using Orbweld.Platform;
using Orbweld_Engine;

namespace Orbweld.Desktop.Tests;

/// <summary>
/// The end-of-game stand-in on the game's own scene, headless: the pointer goes through it
/// before each frame, as in the window, and the games end by the board's and launcher's rules.
/// </summary>
[Collection("Game scene")]
public sealed class EndScreenTests : IDisposable
{
    /// <summary>
    /// Upper limit for each wait: a state that never comes fails the assertion instead of hanging
    /// the run.
    /// </summary>
    private const int SETTLE_FRAMES = 600;

    /// <summary>Above the launcher line: a tap there shoots with the laser off.</summary>
    private static readonly Vector2 sky = new(360f, 900f);

    private readonly string folder = Path.Combine(Path.GetTempPath(), "orbweld-endscreen-" + Guid.NewGuid().ToString("N"));
    /// <summary>
    /// This and the two fields below stay null until Start, which each test calls first.
    /// </summary>
    private HeadlessHost host = null!;
    private GameScene game = null!;
    private EndScreen end = null!;

    /// <summary>
    /// The flags are static and outlive a test, so they are cleared before as well as after; a game
    /// left over from another class cannot leak in.
    /// </summary>
    public EndScreenTests() => ResetStatics();

    public void Dispose()
    {
        ResetStatics();
        if (Directory.Exists(folder))
            Directory.Delete(folder, recursive: true);
    }

    /// <summary>
    /// How a test brings the level to its end. With shots used up, the coins decide the ending:
    /// 1000 gives NoMoreShots, 0 gives Failed.
    /// </summary>
    public enum Finish
    {
        OutOfShotsWithCoins,
        OutOfShotsWithoutCoins,
        Cleared,
    }

    [Theory]
    [InlineData(1, Finish.OutOfShotsWithCoins, LevelEnding.NoMoreShots, "No more shots", "click to play again")]
    [InlineData(1, Finish.OutOfShotsWithoutCoins, LevelEnding.Failed, "Level 1 failed", "click to play again")]
    [InlineData(1, Finish.Cleared, LevelEnding.Completed, "Level 1 completed", "click for the next level")]
    [InlineData(6, Finish.Cleared, LevelEnding.Completed, "Level 6 completed", "click to play again")]
    public void An_ended_level_says_how_it_ended_and_what_a_click_does(int level, Finish finish, LevelEnding ending, string title, string prompt)
    {
        Start("--level", level.ToString(System.Globalization.CultureInfo.InvariantCulture));
        if (finish == Finish.Cleared)
            ClearField();
        else
            ShootLast(coins: finish == Finish.OutOfShotsWithCoins ? 1000 : 0);

        Assert.True(host.RunUntil(() => end.Ready, SETTLE_FRAMES));
        var message = end.Message!;
        var profile = game.Board.CurrLevelProfile!;
        // Counts the thresholds reached, a score equal to one included: with thresholds 100, 200
        // and 300, a score of 200 earns 2 stars.
        int stars = new[] { profile.FirstStarScore, profile.SecondStarScore, profile.ThirdStarScore }.Count(s => Balls.Score >= s);
        Assert.Equal((ending, title, stars, $"score {Balls.Score}", prompt), (message.Ending, message.Title, message.Stars, message.Score, message.Prompt));
    }

    [Fact]
    public void A_click_on_the_message_plays_the_level_again_from_score_zero_with_a_full_batch()
    {
        Start("--level", "1");
        int moves = game.Gun.Moves;
        var level = game.Board.CurrLevelProfile;
        // Scores something first, so that the zero checked after the restart proves a reset.
        game.Board.DestroyBall(game.Board.ColoredBalls[0]);
        ShootLast(coins: 0);
        Assert.True(host.RunUntil(() => end.Ready, SETTLE_FRAMES));
        Assert.True(Balls.Score > 0);

        Click();

        Assert.True(host.RunUntil(() => Balls.Active, SETTLE_FRAMES));
        Assert.False(end.Showing);
        Assert.Null(end.Message);
        Assert.Same(level, game.Board.CurrLevelProfile);
        Assert.Equal(0, Balls.Score);
        Assert.Equal(moves, game.Gun.Moves);
        // A full batch counts the ball already loaded for the shot: with 3 slots, 2 waiting and 1
        // loaded pass, as do 3 waiting and none loaded.
        Assert.Equal(game.Gun.SlotShotsCount, game.Gun.WaitingBalls.Count + (game.Gun.BallForShot is null ? 0 : 1));
    }

    [Fact]
    public void Enter_after_a_completed_level_starts_the_next_one()
    {
        Start("--level", "1");
        ClearField();
        Assert.True(host.RunUntil(() => end.Ready, SETTLE_FRAMES));

        // Confirms with the pointer up, so the key alone has to move the game on.
        Frame(sky, held: false, confirm: true);

        Assert.True(host.RunUntil(() => Balls.Active, SETTLE_FRAMES));
        Assert.Equal(2, game.Board.CurrLevelProfile!.Num);
        Assert.NotEmpty(game.Board.ColoredBalls);
        Assert.False(end.Showing);
    }

    [Fact]
    public void The_game_sees_no_press_while_the_message_shows_and_only_a_press_made_on_it_goes_on()
    {
        Start("--level", "1");
        GameData.Coins = 0;
        // Leaves a single move, so the press on the next frame is the shot that ends the game.
        game.Gun.Moves = 1;
        // The last shot goes on the press; the finger is still down when the game ends, and its
        // release must not dismiss the message.
        Frame(sky, held: true);
        Assert.True(end.Showing);
        for (int i = 0; i < SETTLE_FRAMES && !end.Ready; i++)
            Frame(sky, held: true);
        Assert.True(end.Ready);
        // The pointer is still down for Filter but up for the scene: the message swallows the
        // press.
        Assert.False(host.Scene.Input.PointerHeld);
        Frame(sky, held: false);
        Assert.True(end.Showing);

        // This press begins on a ready message, so its release, unlike the one before, dismisses
        // it.
        Frame(sky, held: true);
        Assert.False(host.Scene.Input.PointerHeld);
        Frame(sky, held: false);
        Assert.False(end.Showing);
    }

    [Fact]
    public void A_click_while_the_ending_still_opens_is_ignored()
    {
        Start("--level", "1");
        ShootLast(coins: 0);
        Assert.True(host.RunUntil(() => end.Showing, SETTLE_FRAMES));
        // Showing comes before Ready; in between the message has no prompt, as a click would do
        // nothing yet.
        Assert.False(end.Ready);
        Assert.Null(end.Message!.Prompt);

        Click();

        Assert.True(end.Showing);
        Assert.True(host.RunUntil(() => end.Ready, SETTLE_FRAMES));
        Assert.Equal("click to play again", end.Message!.Prompt);
    }

    [Fact]
    public void A_lost_endless_game_goes_on_with_a_new_field()
    {
        Start("--endless");
        // Opens the failed panel directly instead of playing an endless game until it is lost.
        game.Ui.LevelFailed!.Show();
        Assert.True(host.RunUntil(() => end.Ready, SETTLE_FRAMES));
        Assert.Equal(("Game over", (int?)null), (end.Message!.Title, end.Message.Stars));
        // Puts a saved field in place before the restart, so that restoring it by mistake would
        // show up as equal colours.
        game.Board.SaveBalls();
        // A copy of the list, so the check at the end still looks at the old balls after the board
        // has replaced them.
        var old = game.Board.AllBalls.ToList();
        var saved = Colours();

        Click();

        // A saved field would come back colour for colour; a new one is drawn afresh.
        Assert.NotEqual(saved, Colours());
        Assert.True(host.RunUntil(() => Balls.Active, SETTLE_FRAMES));
        Assert.True(Balls.Playing);
        Assert.NotEmpty(game.Board.AllBalls);
        Assert.All(old, b => Assert.False(b.Alive()));
        Assert.Equal(0, Balls.Score);
    }

    /// <summary>
    /// Brings up a game from command-line options, as the launcher would. The data path is set
    /// before the game starts so that saves land in the temp folder, and the EndScreen needs the
    /// finished game. The final wait lets a test's first click shoot at once.
    /// </summary>
    private void Start(params string[] args)
    {
        host = new HeadlessHost(5);
        host.Scene.DataPath = folder;
        game = PlayStart.Start(host.Scene, LevelChoice.From(CommandLine.Parse(args)));
        end = new EndScreen(game);
        BallsGun.LaserEnabled = false;
        Assert.True(host.RunUntil(() => Balls.Active && game.Gun.CanShot, SETTLE_FRAMES));
    }

    /// <summary>The last shot of the level: the launcher ends the game with it.</summary>
    private void ShootLast(int coins)
    {
        // Coins are set before the shot because they decide how the game ends once no moves are
        // left.
        GameData.Coins = coins;
        game.Gun.Moves = 1;
        Click();
        Assert.Equal(0, game.Gun.Moves);
    }

    /// <summary>Every coloured ball goes, as if shot down: the board completes the level on the last.</summary>
    private void ClearField()
    {
        // Walks a copy, since destroying a ball may change the list during the loop, and that
        // would throw.
        foreach (var ball in game.Board.ColoredBalls.ToArray())
            game.Board.DestroyBall(ball);
    }

    private List<BallColor> Colours() => game.Board.AllBalls.Select(b => b.BallColor).ToList();

    /// <summary>
    /// Press and release take a frame each: the launcher shoots on the press, while the message is
    /// dismissed by the release, so one helper serves both.
    /// </summary>
    private void Click()
    {
        Frame(sky, held: true);
        Frame(sky, held: false);
    }

    /// <summary>One frame with the pointer passed through the stand-in first, as the window does.</summary>
    private void Frame(Vector2 pointer, bool held, bool confirm = false)
    {
        // Filter must run before SetPointer: its result, not the raw pointer, is what the game
        // reads in this frame.
        var (at, fed) = end.Filter(pointer, held, confirm);
        host.SetPointer(at, fed);
        host.Frame();
    }

    private static void ResetStatics()
    {
        Balls.Active = false;
        Balls.Loading = false;
        Balls.Playing = false;
        Balls.EndlessMode = false;
        BrokenWall.Count = 0;
    }
}
