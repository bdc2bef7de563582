/*
 * Plays levels to a win in a simulated screen world and checks what the completed card shows and
 * what GameData keeps afterwards. Complete starts a level, sets shots and score, calls
 * CompleteLevel and runs until the card's Processing flag drops; Won does the same by hand with an
 * optional press in the middle. Shots, score and stored results are shared state outside the card,
 * so they must be in place before CompleteLevel, and results are read after Processing has ended.
 */
using Orbweld_Engine;

namespace Orbweld.Tests.Ui;

/// <summary>The level-completed screen's score routine, stars, best score, unlocking and buttons.</summary>
public sealed class LevelCompletedTests
{
    /// <summary>Plays a level to a win with a score and some shots left, and follows the score label frame by frame.</summary>
    private static List<string> Complete(ScreenWorld world, int num, int score, int shotsLeft)
    {
        // The shots and score go in after the level has started and before the win, so that the
        // result is reckoned from these numbers.
        world.Play(num);
        world.Gun.Moves = shotsLeft;
        Balls.Score = score;
        world.Board.CompleteLevel();
        var menu = world.Ui.LevelCompleted!;
        var shown = new List<string>();
        Assert.True(menu.Active);
        // The condition doubles as the recorder: it reads the label first and tests Processing
        // last, so the text shown when the routine ends is still caught.
        world.Host.RunUntil(() =>
        {
            string text = menu.ScoreText!.LabelText;
            // Repeats are dropped, so a label that stands at 1000 for many frames gives one entry
            // and the list does not depend on the frame rate.
            if (shown.Count == 0 || shown[^1] != text)
                shown.Add(text);
            return !menu.Processing;
        }, 60 * 30);
        // Tells a routine that finished from a run that merely reached its limit of 1800.
        Assert.False(menu.Processing);
        return shown;
    }

    [Fact]
    public void A_win_with_three_shots_left_counts_up_pays_thirty_a_shot_and_stores_the_best_score()
    {
        using var world = new ScreenWorld();
        var shown = Complete(world, 2, 1000, 3);
        var menu = world.Ui.LevelCompleted!;

        // The score climbs in ten steps of 100 to 1000, then each of the three shots adds 30:
        // 1030, 1060, 1090.
        Assert.Equal(["0", "100", "200", "300", "400", "500", "600", "700", "800", "900", "1000", "1030", "1060", "1090"], shown);
        Assert.Equal("+90", menu.AddedScoreText!.LabelText);
        Assert.Equal(1090, GameData.GetLevelBestScore(2));
        Assert.Equal(3, GameData.GetLevelStars(2));
        Assert.True(menu.NewBest!.ActiveSelf);
        // Paying for the shots uses them up, so the gun ends empty.
        Assert.Equal(0, world.Gun.Moves);
        // Winning level 2 opens level 3. The total equals this one result because no other level
        // has a best score stored.
        Assert.Equal(3, GameData.MaxLevel);
        Assert.Equal(1090, GameData.LastTotalScore);
        Assert.True(menu.NextLevelBtn!.ActiveSelf);
        Assert.False(world.Ui.Gameplay!.Active);
    }

    /// <summary>What a win leaves stored, and how many frames the card took to offer its buttons, with or without a press that skips the count.</summary>
    private static (int Best, int Stars, int MaxLevel, int Total, int Moves, int Frames) Won(bool skip, bool byKey)
    {
        using var world = new ScreenWorld();
        world.Play(2);
        world.Gun.Moves = 3;
        Balls.Score = 1000;
        world.Board.CompleteLevel();
        var menu = world.Ui.LevelCompleted!;
        int start = world.Scene.Time.FrameCount;
        // The counted and the skipped run both wait this long, so the press is what sets their
        // frame counts apart.
        world.Seconds(0.6f);
        // byKey matters only together with skip; the counted run is given it too and presses
        // nothing.
        if (skip && byKey)
            world.Keys(new Orbweld.Platform.ControllerInput(0, 0, true, false, Orbweld.Platform.UIShortcut.None, 0f));
        else if (skip)
            world.Host.Tap(new System.Numerics.Vector2(360f, 900f));
        world.Until(() => !menu.Processing, 30f);
        Assert.True(menu.NextLevelBtn!.ActiveSelf);
        // Plain numbers are handed back because the world is disposed as this method returns,
        // before the two runs are compared.
        return (GameData.GetLevelBestScore(2), GameData.GetLevelStars(2), GameData.MaxLevel, GameData.LastTotalScore, world.Gun.Moves, world.Scene.Time.FrameCount - start);
    }

    [Theory]
    [InlineData(false)]
    [InlineData(true)]
    public void A_press_skips_the_count_and_lands_the_same_stored_result(bool byKey)
    {
        var counted = Won(skip: false, byKey);
        var skipped = Won(skip: true, byKey);

        // 1000 plus 3 shots at 30 is 1090, the same as without the press: skipping shortens the
        // show and must not lose the pay for shots, the stars or the opened level.
        Assert.Equal((1090, 3, 3, 1090, 0), (skipped.Best, skipped.Stars, skipped.MaxLevel, skipped.Total, skipped.Moves));
        Assert.Equal((counted.Best, counted.Stars, counted.MaxLevel, counted.Total, counted.Moves), (skipped.Best, skipped.Stars, skipped.MaxLevel, skipped.Total, skipped.Moves));
        // The bound is relative to the counted run, so a change in the card's timing does not
        // break it as long as a press still saves more than half the frames.
        Assert.True(skipped.Frames < counted.Frames / 2, $"the skipped card took {skipped.Frames} frames, the counted one {counted.Frames}");
    }

    [Fact]
    public void A_won_levels_star_cheers_as_it_lights_and_a_lost_levels_does_not()
    {
        using var world = new ScreenWorld();
        world.Play(2);
        var won = world.Ui.LevelCompleted!.Stars!;
        // The stars are driven directly with their three thresholds, without winning the level, so
        // the moment at which each one lights can be chosen.
        won.Show(100, 200, 300);
        won.UpdateState(150);
        // 150 has passed 100 but not 200, so the first star cheers and the second does not yet.
        Assert.True(won.Flourishes[0]!.Playing);
        Assert.False(won.Flourishes[1]!.Playing);
        won.UpdateState(300);
        Assert.True(won.Flourishes[1]!.Playing);
        // The failed card has the same star slots but holds no flourish in them, so a loss has
        // nothing to play.
        Assert.All(world.Ui.LevelFailed!.Stars!.Flourishes, Assert.Null);
    }

    [Theory]
    [InlineData(250, 2, 2)]
    [InlineData(300, 3, 3)]
    [InlineData(99, 0, 1)]
    public void The_stars_lit_are_the_thresholds_reached_and_a_stored_count_never_drops(int score, int lit, int stored)
    {
        using var world = new ScreenWorld();
        // One star is stored beforehand: 99 lights none and must leave that 1 alone, while 250
        // raises it to 2.
        GameData.SetLevelStars(2, 1);
        // No shots are left over, since each would add 30 and could carry a score past the next
        // threshold: 99 with one shot would end at 129 and light a star.
        Complete(world, 2, score, 0);
        Assert.Equal(lit, world.Ui.LevelCompleted!.Stars!.StarsCount);
        Assert.Equal(stored, GameData.GetLevelStars(2));
    }

    /// <summary>Only a score above the stored best is a new best: an equal one is no record and shows no badge.</summary>
    [Theory]
    [InlineData(0, 500, true)]
    [InlineData(499, 500, true)]
    [InlineData(500, 500, false)]
    [InlineData(501, 500, false)]
    public void A_new_best_is_a_score_above_the_stored_one(int storedBest, int score, bool newBest)
    {
        using var world = new ScreenWorld();
        // The old best must be stored before the win, because the routine compares against it.
        // With 499 stored a 500 is a record; with 500 stored it is not.
        GameData.SetLevelBestScore(2, storedBest);
        Complete(world, 2, score, 0);
        var menu = world.Ui.LevelCompleted!;
        Assert.Equal(newBest, menu.NewBest!.ActiveSelf);
        // The larger of the two has to survive: 501 stored and 500 scored leaves 501, in the store
        // and on the label.
        Assert.Equal(Math.Max(storedBest, score), GameData.GetLevelBestScore(2));
        Assert.Equal(Math.Max(storedBest, score).ToString(System.Globalization.CultureInfo.InvariantCulture), menu.BestScoreText!.LabelText);
    }

    /// <summary>Thresholds so close that the count-up's last step passes all three at once: the stars lit and stored are the three the score reached.</summary>
    [Fact]
    public void A_count_that_passes_several_thresholds_in_its_last_step_lights_and_stores_them_all()
    {
        using var world = new ScreenWorld();
        // Levels are numbered from 1 and the list from 0, so index 1 is level 2. The thresholds
        // are changed before the level is played; the count goes from 900 straight to 1000 and so
        // crosses 910, 950 and 1000 in one step.
        var level = Levels.i!.levels[1];
        (level.FirstStarScore, level.SecondStarScore, level.ThirdStarScore) = (910, 950, 1000);
        Complete(world, 2, 1000, 0);
        Assert.Equal(3, world.Ui.LevelCompleted!.Stars!.StarsCount);
        Assert.Equal(3, GameData.GetLevelStars(2));
    }

    /// <summary>
    /// Two shots turn 150 into 210, which crosses the 200 threshold for a second star; with no
    /// shots 150 stays at one.
    /// </summary>
    [Theory]
    [InlineData(2, 210, 2)]
    [InlineData(0, 150, 1)]
    public void The_result_stored_is_the_one_reckoned_at_the_win_as_the_sim_scores_it(int shotsLeft, int final, int stars)
    {
        using var world = new ScreenWorld();
        world.Play(2);
        world.Gun.Moves = shotsLeft;
        Balls.Score = 150;
        // The expected result comes from the same reckoning the sim uses, taken before the win. A
        // new player's progress fits here because this world has nothing stored.
        var expected = LevelResult.Of(world.Board.CurrLevelProfile!, 150, shotsLeft, LevelProgress.NewPlayer);
        world.Board.CompleteLevel();
        var menu = world.Ui.LevelCompleted!;
        // A ball still falling after the win scores on the board; it is no part of the won game.
        world.Seconds(0.5f);
        world.Board.AddScore(Balls.BALL_SCORE, 1);
        world.Until(() => !menu.Processing, 30f);

        Assert.Equal((final, stars), (expected.FinalScore, expected.Stars));
        // The ball scored half a second into the routine must leave no trace: the score, the
        // stored best, the stars and the label all match the result reckoned before it.
        Assert.Equal(expected.FinalScore, Balls.Score);
        Assert.Equal(expected.FinalScore, GameData.GetLevelBestScore(2));
        Assert.Equal(expected.Stars, GameData.GetLevelStars(2));
        Assert.Equal(expected.FinalScore.ToString(System.Globalization.CultureInfo.InvariantCulture), menu.ScoreText!.LabelText);
    }

    [Fact]
    public void Show_answers_false_when_the_card_refuses_to_open()
    {
        using var world = new ScreenWorld();
        Complete(world, 2, 500, 0);
        var menu = world.Ui.LevelCompleted!;
        // Show is refused while the card is open, and again just after Hide while it is still
        // closing. Once Settle has let the closing finish, the card opens.
        Assert.False(menu.Show());
        menu.Hide();
        Assert.False(menu.Show());
        world.Settle();
        Assert.False(menu.Active);
        Assert.True(menu.Show());
    }

    /// <summary>
    /// Level 3 is the last one in the default world, so winning it leaves nowhere to go next, while
    /// Restart stays on offer.
    /// </summary>
    [Theory]
    [InlineData(2, true)]
    [InlineData(3, false)]
    public void The_next_level_button_shows_only_when_there_is_a_next_level(int num, bool next)
    {
        using var world = new ScreenWorld();
        Complete(world, num, 500, 0);
        Assert.Equal(next, world.Ui.LevelCompleted!.NextLevelBtn!.ActiveSelf);
        Assert.True(world.Ui.LevelCompleted.RestartBtn!.ActiveSelf);
    }

    [Fact]
    public void Completing_a_lower_level_again_keeps_the_highest_open_level_and_recomputes_the_total()
    {
        using var world = new ScreenWorld();
        // Winning level 1 would open level 2, which is below the 3 already open, so 3 has to stay.
        // The total is the new 500 plus the 400 stored for level 2.
        GameData.MaxLevel = 3;
        GameData.SetLevelBestScore(2, 400);
        Complete(world, 1, 500, 0);
        Assert.Equal(3, GameData.MaxLevel);
        Assert.Equal(900, GameData.LastTotalScore);
    }

    [Fact]
    public void The_total_score_counts_up_in_about_a_second_however_many_levels_are_open()
    {
        using var world = new ScreenWorld();
        GameData.MaxLevel = 600;
        for (int num = 1; num < 600; num++)
            GameData.SetLevelBestScore(num, 10);
        // The clock starts before the level is played, so the measured span covers the start of
        // play as well as the score routine.
        double start = world.Scene.Time.Elapsed;
        Complete(world, 2, 500, 0);
        // The routine's own waits come to about five seconds; 600 levels at a frame each would add ten.
        Assert.InRange(world.Scene.Time.Elapsed - start, 4.0, 8.0);
        // The loop stores 10 for levels 1 to 599, which is 5990. The win replaces level 2's 10 by
        // 500, leaving 5980 from the others.
        Assert.Equal(5980 + 500, GameData.LastTotalScore);
    }

    /// <summary>Stored highest levels no game reaches: the total still counts the campaign's levels, in the same time.</summary>
    [Theory]
    [InlineData(int.MaxValue)]
    [InlineData(int.MaxValue - 30)]
    [InlineData(601)]
    [InlineData(602)]
    [InlineData(100_000_000)]
    public void A_stored_highest_level_past_the_campaign_counts_only_the_campaigns_levels(int stored)
    {
        using var world = new ScreenWorld(stored: p =>
        {
            // The values lie at and beyond the edge of the campaign. Those near int.MaxValue would
            // wrap to negative if a loop or a step added too much to them.
            p.SetInt(PrefKeys.MAX_LEVEL, stored);
            p.SetInt(PrefKeys.LevelBest(600), 70);
            p.SetInt(PrefKeys.LevelBest(601), 5000);
        });
        double start = world.Scene.Time.Elapsed;
        Complete(world, 2, 500, 0);
        Assert.InRange(world.Scene.Time.Elapsed - start, 4.0, 8.0);
        Assert.Equal(stored, GameData.MaxLevel);
        // Level 600 counts and level 601 does not: 500 + 70 is 570, where including the 5000 would
        // give 5570. The stored highest level itself is left as it was, not cut down to 600.
        Assert.Equal(500 + 70, GameData.LastTotalScore);
    }

    [Fact]
    public void The_back_key_waits_for_the_score_routine_then_leads_to_the_main_menu()
    {
        using var world = new ScreenWorld();
        world.Play(2);
        Balls.Score = 300;
        world.Board.CompleteLevel();
        var menu = world.Ui.LevelCompleted!;
        // The routine must still be running at this point, or the first back press would test
        // nothing.
        world.Seconds(1.5f);
        Assert.True(menu.Processing);
        world.Back();
        Assert.True(menu.Active);
        world.Until(() => !menu.Processing);
        // 300 reaches the third threshold without any pay for shots, so the stars show that the
        // ignored back press did not cut the result short.
        Assert.Equal(3, GameData.GetLevelStars(2));

        world.Back();
        world.Settle();
        Assert.Equal(["MainMenu"], world.ActivePanels());
    }

    [Fact]
    public void A_win_after_the_failed_screen_opened_replaces_it()
    {
        using var world = new ScreenWorld();
        world.Play(2);
        world.Ui.LevelFailed!.Show();
        // Two frames leave the failed card barely begun to open, so the win has to replace a card
        // in mid-movement. No frame runs between the win and the checks.
        world.Frames(2);
        world.Board.CompleteLevel();
        Assert.False(world.Ui.LevelFailed.Active);
        Assert.True(world.Ui.LevelCompleted!.Active);
    }

    [Fact]
    public void Next_opens_the_following_level_through_black()
    {
        using var world = new ScreenWorld();
        Complete(world, 1, 500, 0);
        world.Seconds(0.6f);
        world.Click(world.Ui.LevelCompleted!, "NextLevelButton");
        world.Settle();
        // The level's number and the panels are checked once the new field is active, not as soon
        // as the click has been taken.
        world.Until(() => Balls.Active);
        Assert.Equal(2, world.Board.CurrLevelProfile!.Num);
        Assert.True(world.Ui.Gameplay!.Active);
        Assert.False(world.Ui.LevelCompleted!.Active);
    }
}
