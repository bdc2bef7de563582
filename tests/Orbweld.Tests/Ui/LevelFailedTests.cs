/*
 * Brings games to a loss in a simulated screen world and checks the failed card, the endless game
 * over and the out-of-shots offer. LastShot fires a level's last shot with a chosen purse: enough
 * coins open the offer, too few without an advertisement open the failed card. AdReady puts a
 * scripted advertisement provider in place, and other tests open the failed card directly with
 * Show. The cards move and count over time, so tests let seconds or frames pass before they press
 * or read.
 */
using System.Numerics;
using Orbweld.Platform;
using Orbweld.Tests.Services;
using Orbweld_Engine;

namespace Orbweld.Tests.Ui;

/// <summary>The failed screen, the endless game-over and the out-of-shots offer with its countdown.</summary>
public sealed class LevelFailedTests
{
    private static readonly Vector2 up = new(360f, 1000f);

    /// <summary>A rewarded advertisement stands ready from now on.</summary>
    private static ScriptedAdProvider AdReady(ScreenWorld world)
    {
        // The unit is marked loaded before the provider is handed over, so the manager never holds
        // one that is not ready. The world must exist first, since it is what brings up the
        // manager; the provider is returned so that a test can count its shows.
        var provider = new ScriptedAdProvider();
        provider.RewardedUnit.IsLoaded = true;
        AdManager.i!.Provider = provider;
        return provider;
    }

    /// <summary>Plays the level's last shot with this many coins against a price of 100.</summary>
    private static void LastShot(ScreenWorld world, int num, int coins)
    {
        // Coins, price and the single shot are set after the level starts and before firing,
        // because the shot itself ends the level and decides which card opens. Against the price
        // of 100, 5 coins are too few and 500 are enough.
        world.Play(num);
        GameData.Coins = coins;
        world.Ui.NoMoreBalls!.BallsPrice = 100;
        world.Gun.Moves = 1;
        world.Gun.Shot(up);
    }

    /// <summary>
    /// An input that carries the shot key and neither a direction nor a shortcut, so a reaction to
    /// it can come from that key alone.
    /// </summary>
    private static readonly ControllerInput shotKey = new(0, 0, true, false, UIShortcut.None, 0f);

    /// <summary>
    /// At 30 frames a second a shot key pressed 20 frames after the failed card appears lands
    /// when the card has opened: it tries the level again and leaves the player in it.
    /// </summary>
    [Fact]
    public void A_shot_key_pressed_as_the_failed_card_opens_tries_again_instead_of_leaving_the_level()
    {
        // At this frame length the 20 frames waited below come to about 0.67 s.
        using var world = new ScreenWorld(frame: 1f / 30f);
        LastShot(world, 2, 5);
        Assert.True(world.Ui.LevelFailed!.Active);
        world.Frames(20);

        world.Keys(shotKey);
        world.Settle();

        // The main menu staying shut shows that the key did not land on the button that leaves the
        // level.
        Assert.False(world.Ui.Main!.Active);
        Assert.False(world.Ui.LevelFailed.Active);
        Assert.True(world.Ui.Gameplay!.Active);
        world.Until(() => Balls.Playing);
    }

    /// <summary>
    /// A card that opens at once still ignores the shot key, a click and the pad for its first
    /// 0.3 s, while the board under it takes nothing either; then its buttons work.
    /// </summary>
    [Fact]
    public void The_out_of_shots_card_takes_no_press_in_its_first_moment_and_then_takes_them()
    {
        using var world = new ScreenWorld();
        var offer = world.Ui.NoMoreBalls!;
        // With no opening movement left to wait for, the refusal of early presses has to come from
        // the card's own guard of 0.3 s.
        offer.ShowDuration = 0f;
        LastShot(world, 2, 500);
        Assert.True(offer.Active);
        int opened = world.Scene.Time.FrameCount;
        world.Frames(2);
        var coins = world.Button(offer, "GetBallsForCoinsButton");
        // The button's place is read once and used for the early and the late tap, so the
        // difference between them is the time and not the spot.
        Assert.True(coins.TryGetScreenRect(out var at, out _));

        for (int i = 0; i < 6; i++)
            world.Keys(shotKey);
        world.Host.Tap(at);
        // Checks the test itself: if the six keys and the tap had taken 0.3 s or more, an
        // unchanged purse would prove nothing about the first moment.
        Assert.True((world.Scene.Time.FrameCount - opened) * ScreenWorld.FRAME < 0.3f, "the presses came too late to test the first moment");
        Assert.Equal(500, GameData.Coins);
        Assert.Equal(0, world.Gun.Moves);

        // Another 0.3 s on top of the frames already spent is sure to be past the guard, so this
        // tap buys: 500 less 100 leaves 400.
        world.Seconds(0.3f);
        world.Host.Tap(at);
        Assert.Equal(400, GameData.Coins);
        Assert.Equal(NoMoreBallsMenu.REWARDED_BALLS_COUNT, world.Gun.Moves);
    }

    /// <summary>The card says why: the last shot spent, or the field brought down to the launcher with shots still left.</summary>
    [Theory]
    [InlineData(true)]
    [InlineData(false)]
    public void The_failed_card_says_why_the_level_was_lost(bool outOfShots)
    {
        using var world = new ScreenWorld();
        if (outOfShots)
        {
            LastShot(world, 2, 5);
        }
        else
        {
            world.Play(2);
            // With shots left, Show has to give the other reason. If the level started empty, both
            // cases would test the same message.
            Assert.True(world.Gun.Moves > 0);
            world.Ui.LevelFailed!.Show();
        }
        world.Settle();

        var failed = world.Ui.LevelFailed!;
        Assert.Equal(outOfShots, failed.OutOfShotsText!.ActiveInHierarchy);
        Assert.Equal(!outOfShots, failed.FieldReachedText!.ActiveInHierarchy);
        var shown = (outOfShots ? failed.OutOfShotsText : failed.FieldReachedText)!.GetComponent<UILabel>()!;
        Assert.Equal(outOfShots ? "You ran out of shots" : "The balls reached the launcher", shown.Text);
        // Y grows upwards, so the reason has to sit below the header's lower edge and, by the next
        // check, more than 42 above the middle of the stars.
        Assert.True(shown.Transform.LocalPosition.Y < failed.Header!.LocalPosition.Y - UiLayout.HEADER_HEIGHT / 2f);
        Assert.True(shown.Transform.LocalPosition.Y > failed.Stars!.Transform.LocalPosition.Y + 42f);
    }

    [Fact]
    public void Leaving_a_failed_card_for_the_main_menu_takes_it_away_at_once_instead_of_shrinking_it_over_the_menu()
    {
        using var world = new ScreenWorld();
        LastShot(world, 2, 5);
        world.Settle();

        var failed = world.Ui.LevelFailed!;
        world.Click(failed, "MainMenuButton");

        // Checked straight after the click, before any settling: a card that was still shrinking
        // over the menu would be active here.
        Assert.False(failed.Active);
        Assert.True(world.Ui.Main!.Active);
        world.Settle();
        Assert.Equal(["MainMenu"], world.ActivePanels());
    }

    [Theory]
    [InlineData(3, 3, true, true)]
    [InlineData(2, 3, true, false)]
    [InlineData(3, 3, false, false)]
    [InlineData(4, 4, true, false)]
    public void The_skip_for_an_advertisement_is_offered_only_on_the_highest_open_level_with_a_next_one(int num, int maxLevel, bool adReady, bool offered)
    {
        // Four levels make level 3 both the highest open one and one with a successor. Level 4 has
        // no successor, level 2 is below the highest open level 3, and the third case has no
        // advertisement ready.
        using var world = new ScreenWorld(ScreenWorld.Plain(4));
        GameData.MaxLevel = maxLevel;
        world.Play(num);
        if (adReady)
            AdReady(world);
        world.Ui.LevelFailed!.Show();
        world.Seconds(0.2f);
        Assert.Equal(offered, world.Ui.LevelFailed.WatchAdsBtn!.ActiveSelf);
        Assert.False(Balls.Playing);
    }

    [Fact]
    public void Out_of_shots_without_the_coins_or_an_advertisement_opens_the_failed_screen_at_once()
    {
        using var world = new ScreenWorld();
        LastShot(world, 2, 5);
        // No frame is run after the shot, so the failed card has to open in the same step, without
        // the offer appearing first.
        Assert.False(world.Ui.NoMoreBalls!.Active);
        Assert.True(world.Ui.LevelFailed!.Active);
    }

    [Fact]
    public void A_lost_level_shows_the_stars_its_score_reached_drawn_as_a_loss()
    {
        using var world = new ScreenWorld();
        world.Play(2);
        Balls.Score = 250;
        world.Ui.LevelFailed!.Show();
        var stars = world.Ui.LevelFailed.Stars!;
        // 250 reaches the thresholds 100 and 200 but not 300. The stars are shown in the colour of
        // a loss, and none are stored for the level.
        Assert.Equal([true, true, false], stars.Stars.Select(s => s.ActiveSelf));
        Assert.Equal(UiLayout.LostStar, stars.Stars[0].GetComponent<UISprite>()!.Color);
        Assert.Equal(0, GameData.GetLevelStars(2));
        world.Seconds(1f);
        Assert.Equal("250", world.Ui.LevelFailed.ScoreText!.LabelText);
        // After a second the label must be back at its plain size, so an effect on the score may
        // not leave it scaled.
        Assert.Equal(System.Numerics.Vector3.One, world.Ui.LevelFailed.ScoreText.Transform.LocalScale);
    }

    /// <summary>A lost level's card has no best or rank rows: it closes up; the endless card after it has room for them again.</summary>
    [Fact]
    public void A_lost_levels_card_closes_up_and_the_endless_card_keeps_its_best_and_rank_rows()
    {
        using var world = new ScreenWorld();
        world.Play(2);
        var failed = world.Ui.LevelFailed!;
        failed.Show();
        world.Seconds(1f);
        // Positions are measured from the card's middle, so its edges lie at plus and minus half
        // its height.
        float half = failed.Card!.Size.Y / 2f;
        float scoreBottom = failed.ScoreText!.Transform.LocalPosition.Y - 22f;
        float buttons = failed.Buttons[0].LocalPosition.Y;
        // The gap runs from the score's lower edge, 22 below its middle, to the top of the
        // buttons. Between 20 and 60 means the missing rows leave no hole and nothing overlaps.
        Assert.InRange(scoreBottom - (buttons + UiLayout.RoundButton.Y / 2f), 20f, 60f);
        // The caption needs 40 below the buttons and must still end above the card's lower edge.
        Assert.True(buttons - UiLayout.RoundButton.Y / 2f - 40f > -half, "the skip's caption is off the card");
        Assert.Equal(half - UiLayout.HEADER_HEIGHT / 2f - UiLayout.HEADER_INSET, failed.Header!.LocalPosition.Y);
        Assert.Equal(failed.Header.LocalPosition.Y, failed.LevelFailedText!.Transform.LocalPosition.Y);
        Assert.All(failed.Buttons, b => Assert.Equal(buttons, b.LocalPosition.Y));
        // The same card is used again for the endless game, so the size and places set for a lost
        // level must be undone when it next opens.
        failed.Hide();
        world.Seconds(1f);

        world.Game.StartEndless(newBoard: true);
        world.Until(() => Balls.Active);
        failed.Show();
        world.Seconds(1f);
        Assert.Equal(UiLayout.CardSize.Y, failed.Card.Size.Y);
        Assert.Equal(UiLayout.CardSize.Y / 2f - UiLayout.HEADER_MIDDLE, failed.RankText!.Transform.LocalPosition.Y);
        float best = failed.BestScoreText!.Transform.LocalPosition.Y;
        float rank = failed.AllTimeIconObj!.Transform.LocalPosition.Y;
        // From top to bottom: score, best, rank, and the rank still above the buttons' upper edge.
        Assert.True(failed.ScoreText.Transform.LocalPosition.Y > best && best > rank && rank > failed.Buttons[0].LocalPosition.Y + UiLayout.RoundButton.Y / 2f);
    }

    [Theory]
    [InlineData(500, 500, false, 500)]
    [InlineData(800, 500, true, 800)]
    public void The_endless_game_over_keeps_the_best_score_and_marks_a_new_one(int score, int best, bool badge, int stored)
    {
        using var world = new ScreenWorld();
        GameData.BestScore = best;
        world.Game.StartEndless(newBoard: true);
        world.Until(() => Balls.Active);
        // The score is set once the field is active, so it stands for the game just started. A
        // score equal to the best of 500 earns no badge; 800 does and is stored.
        Balls.Score = score;
        var failed = world.Ui.LevelFailed!;
        failed.Show();
        world.Seconds(2.2f);
        Assert.Equal(stored, GameData.BestScore);
        Assert.Equal(badge, failed.NewBest!.ActiveSelf);
        Assert.Equal(stored.ToString(System.Globalization.CultureInfo.InvariantCulture), world.Ui.Gameplay!.BestScoreText!.Text);
        // The lost field is marked to be made anew, and the heading for a failed level is hidden
        // because endless play has no level.
        Assert.True(world.Board.CreateNewRandomBalls);
        Assert.False(failed.LevelFailedText!.SceneObject.ActiveSelf);
    }

    /// <summary>Signed in, the rank shows once the boards answer; signed out or refused, its row goes instead of waiting for ever.</summary>
    [Theory]
    [InlineData(false, false, null)]
    [InlineData(true, false, null)]
    [InlineData(true, true, "1")]
    public void The_endless_rank_shows_only_when_the_boards_can_give_one(bool signedIn, bool boardsTakeIt, string? rank)
    {
        using var world = new ScreenWorld();
        var services = PlayGameServiceManager.i!;
        if (boardsTakeIt)
        {
            services.Authenticate();
            // The pattern also fails while there is no profile menu, so this waits both for the
            // menu to appear and for it to be ready. The sign-in is complete for the boards once a
            // profile is created.
            world.Until(() => world.Scene.FindFirstObjectOfType<ProfileMenu>() is { IsInProcess: false });
            Assert.True(world.Scene.FindFirstObjectOfType<ProfileMenu>()!.OnCreatePressed());
        }
        else if (signedIn)
        {
            // This sign-in answers when told to. It has to be in place before Authenticate, and
            // gives the case of a signed-in player who still gets no rank.
            var held = new HeldSignIn();
            services.Services = held;
            services.Authenticate();
            held.Answer(true);
        }
        // Confirms that the setup reached the state the case asks for before the rank row is
        // judged.
        Assert.Equal(signedIn, services.Authenticated);
        world.Game.StartEndless(newBoard: true);
        world.Until(() => Balls.Active);
        Balls.Score = 300;
        var failed = world.Ui.LevelFailed!;
        failed.Show();
        world.Seconds(2.5f);

        Assert.Equal(rank is not null, failed.AllTimeIconObj!.ActiveSelf);
        if (rank is not null)
        {
            // Once the rank is there, the waiting indicator has to make room for it.
            Assert.False(failed.AllTimeRankIndicator!.ActiveSelf);
            Assert.Equal(rank, failed.AllTimeRankText!.Text);
        }
    }

    [Fact]
    public void Balls_leaving_the_field_after_the_endless_game_over_add_nothing_to_the_score_it_shows_and_keeps()
    {
        using var world = new ScreenWorld();
        GameData.BestScore = 0;
        world.Game.StartEndless(newBoard: true);
        world.Until(() => Balls.Active);
        Balls.Score = 110;
        var failed = world.Ui.LevelFailed!;
        failed.Show();
        // A tenth of a second in, the card has opened but is still busy with the score, which is
        // when late points could slip in.
        world.Seconds(0.1f);
        var board = world.Board;
        // The three balls are copied to a list first, because destroying a ball while walking the
        // board's own collection could break the loop.
        foreach (var ball in board.ColoredBalls.Take(3).ToList())
            board.DestroyBall(ball);
        world.Seconds(2.2f);
        Assert.Equal(110, Balls.Score);
        Assert.Equal("110", failed.ScoreText!.LabelText);
        Assert.Equal(110, GameData.BestScore);
    }

    public static TheoryData<string, string> ResultScreensAndDisplayButtons()
    {
        var data = new TheoryData<string, string>();
        // Three screens with three buttons give nine cases. The screen names are keys that the
        // test below compares, so both places must change together.
        foreach (string screen in new[] { "failed", "offer", "completed" })
        {
            foreach (string button in new[] { "RestartButton", "PauseButton", "BonusButton" })
                data.Add(screen, button);
        }
        return data;
    }

    [Theory]
    [MemberData(nameof(ResultScreensAndDisplayButtons))]
    public void While_a_result_screen_shows_the_display_beside_it_takes_no_press_nor_shortcut(string screen, string button)
    {
        using var world = new ScreenWorld();
        Menu shown;
        if (screen == "completed")
        {
            world.Play(2);
            world.Board.CompleteLevel();
            shown = world.Ui.LevelCompleted!;
        }
        else
        {
            // 1000 coins cover the price and bring the offer; 5 do not and bring the failed card.
            LastShot(world, 2, screen == "offer" ? 1000 : 5);
            shown = screen == "offer" ? world.Ui.NoMoreBalls! : world.Ui.LevelFailed!;
        }
        world.Settle();
        Assert.True(shown.Active);
        var display = world.Button(world.Ui.Gameplay!, button);
        // The button still has a place on the screen beside the card, so the tap really lands on
        // it and has to be refused.
        Assert.True(display.TryGetScreenRect(out var centre, out _));

        world.Host.Tap(centre);
        // The second try uses the button's own shortcut, so that a way round the pointer is
        // covered as well.
        world.Keys(new ControllerInput(0, 0, false, false, display.Shortcut, 0f));
        // Leaves time for a panel or a restart to come up late; without it a delayed reaction
        // would pass unseen.
        world.Seconds(0.6f);

        Assert.True(shown.Active);
        Assert.False(world.Ui.Pause!.Active);
        Assert.False(world.Ui.Gameplay!.BonusPanel!.Active);
        Assert.False(Balls.Playing);
    }

    [Fact]
    public void A_lost_endless_game_is_not_restored_at_the_next_start()
    {
        using var world = new ScreenWorld();
        world.Game.StartEndless(newBoard: true);
        world.Until(() => Balls.Active);
        Balls.Score = 500;
        // The game is saved before it is lost, so there is something that could wrongly come back.
        world.Board.SaveBalls();
        world.Ui.LevelFailed!.Show();
        world.Seconds(2.2f);

        // Asking for the old board must still give a new game: a score of 0 and not the saved 500.
        world.Game.StartEndless(newBoard: false);
        world.Until(() => Balls.Active);
        Assert.Equal(0, Balls.Score);
    }

    [Fact]
    public void Shots_bought_with_coins_are_paid_once_and_play_resumes_when_the_offer_has_closed()
    {
        using var world = new ScreenWorld();
        LastShot(world, 2, 1000);
        var offer = world.Ui.NoMoreBalls!;
        Assert.True(offer.Active);
        world.Seconds(0.6f);

        // Two calls in the same frame stand for a double press. One payment leaves 900 and one
        // load of shots; two would leave 800.
        offer.OnGetMoreBallsForCoins();
        offer.OnGetMoreBallsForCoins();
        Assert.Equal(900, GameData.Coins);
        Assert.Equal(NoMoreBallsMenu.REWARDED_BALLS_COUNT, world.Gun.Moves);
        world.Seconds(0.6f);
        Assert.False(offer.Active);
        // Play is checked after the closing time, since it resumes when the offer has gone and not
        // at the moment of paying.
        Assert.True(Balls.Active && Balls.Playing);
        Assert.False(world.Ui.LevelFailed!.Active);
    }

    [Fact]
    public void Cancelling_the_offer_opens_the_failed_screen_once()
    {
        using var world = new ScreenWorld();
        LastShot(world, 2, 1000);
        world.Seconds(0.6f);
        int opened = 0;
        // Openings are counted because a second one would leave the card active just the same and
        // go unnoticed. The counter is attached after the shot, so it covers what cancelling sets
        // off.
        world.Ui.LevelFailed!.ShowStarted += () => opened++;
        world.Ui.NoMoreBalls!.OnCancelPressed();
        world.Seconds(1f);
        Assert.Equal(1, opened);
        Assert.True(world.Ui.LevelFailed.Active);
    }

    [Fact]
    public void The_countdown_running_out_opens_the_failed_screen()
    {
        using var world = new ScreenWorld();
        LastShot(world, 2, 1000);
        // The countdown plus a margin for the cards to open and close.
        world.Seconds(UiSettings.OFFER_SECONDS + 1.2f);
        Assert.True(world.Ui.LevelFailed!.Active);
        Assert.False(world.Ui.NoMoreBalls!.Active);
    }

    [Theory]
    [InlineData("MainMenuButton")]
    [InlineData("RestartButton")]
    public void Leaving_the_offer_stops_its_countdown_so_no_failed_screen_follows(string button)
    {
        using var world = new ScreenWorld();
        LastShot(world, 2, 1000);
        world.Seconds(0.6f);
        world.Click(world.Ui.NoMoreBalls!, button);
        // Longer than the whole countdown, so a timer left running would have opened the failed
        // card by now.
        world.Seconds(UiSettings.OFFER_SECONDS + 1f);
        Assert.False(world.Ui.LevelFailed!.Active);
        Assert.False(world.Ui.NoMoreBalls!.Timer!.Running);
    }

    [Fact]
    public void The_countdown_waits_while_the_advertisement_plays_and_a_reward_after_the_offer_closed_pays_nothing()
    {
        using var world = new ScreenWorld();
        LastShot(world, 2, 5);
        var provider = AdReady(world);
        var offer = world.Ui.NoMoreBalls!;
        // With 5 coins and no advertisement yet, the shot opened the failed card. It is put away
        // by hand so that the offer can be shown with the advertisement that has since become
        // ready.
        world.Ui.LevelFailed!.Active = false;
        Assert.True(offer.Show());
        world.Seconds(0.6f);

        offer.OnOkPressed();
        Assert.Equal(1, provider.RewardedUnit.Shows);
        Assert.False(offer.Timer!.Running);
        // The advertisement is left unanswered for longer than the countdown; the offer has to
        // stay because its timer was stopped.
        world.Seconds(UiSettings.OFFER_SECONDS + 1f);
        Assert.True(offer.Active);
        Assert.False(world.Ui.LevelFailed.Active);

        offer.OnCancelPressed();
        world.Seconds(0.6f);
        // The reward arrives after the offer was cancelled. Paying it would put shots in the gun
        // of a level already lost.
        offer.AdManager_AdRewarded(RewardType.GetBalls);
        Assert.Equal(0, world.Gun.Moves);
        Assert.True(world.Ui.LevelFailed.Active);
    }

    [Fact]
    public void A_reward_while_the_offer_is_open_pays_fourteen_shots()
    {
        using var world = new ScreenWorld();
        LastShot(world, 2, 1000);
        world.Seconds(0.6f);
        world.Ui.NoMoreBalls!.AdManager_AdRewarded(RewardType.GetBalls);
        Assert.Equal(NoMoreBallsMenu.REWARDED_BALLS_COUNT, world.Gun.Moves);
        // The reward gives the same number of shots as the purchase but takes no coins, even from
        // a player who could pay.
        Assert.Equal(1000, GameData.Coins);
    }
}
