/*
 * Checks the display shown during play by changing the game's state and reading what the labels,
 * sprites and effects then hold. Most tests start level 2, where the guided shot is absent, then
 * call the board, the gun or the display directly, or set a static score or coin value. Texts that
 * count, fade or swell need frames or seconds to pass before they are read, while counters and
 * stars are read straight after the change. The layout tests measure positions instead, to keep
 * effects and the star bar inside the screen and off the balls.
 */
using System.Numerics;
using Orbweld.Platform;
using Orbweld_Engine;

namespace Orbweld.Tests.Ui;

/// <summary>The in-game display: the score and its gain texts, shots, coins, combo, the star bar and the tutorial.</summary>
public sealed class GameplayMenuTests
{
    /// <summary>
    /// The gain is score times combo, so 30 with a combo of 3 adds 90, while a combo of 1 leaves
    /// the factor out of the text.
    /// </summary>
    [Theory]
    [InlineData(30, 1, "+30", 30)]
    [InlineData(30, 3, "+30 X 3", 90)]
    public void A_gain_writes_its_text_and_the_score_counts_up_to_it_in_eleven_frames(int score, int combo, string text, int total)
    {
        using var world = new ScreenWorld();
        world.Play(2);
        var display = world.Ui.Gameplay!;

        world.Board.AddScore(score, combo);
        // The first entry is read before any frame has run, so shown[n] is the text after n
        // frames. It must still be 0 at first, short of the total at shown[9] and equal to it at
        // shown[10].
        var shown = new List<string> { display.ScoreText!.Text };
        for (int i = 0; i < 11; i++)
        {
            world.Frames(1);
            shown.Add(display.ScoreText.Text);
        }

        Assert.Equal(text, display.AddedScoreText!.Text);
        Assert.Equal(total, Balls.Score);
        Assert.Equal("0", shown[0]);
        Assert.NotEqual(total.ToString(), shown[9]);
        Assert.Equal(total.ToString(), shown[10]);
        Assert.Equal(total, display.CurrScore);
    }

    /// <summary>The warning shows while the lowest ball the field holds is within its distance of the ready ball, and not over a field that hangs high.</summary>
    [Fact]
    public void The_display_warns_while_the_field_hangs_near_the_launcher()
    {
        using var world = new ScreenWorld();
        world.Play(2);
        var warning = world.Ui.Gameplay!.SceneObject.GetComponentInChildren<LauncherWarning>()!;
        float ready = world.Gun.BallForShot!.Pos.Y;
        // Only balls with joints count as held by the field; the ready ball would otherwise be a
        // candidate for the lowest itself.
        float lowest = world.Board.AllBalls.Where(b => b.Joints.Count > 0).Min(b => b.Pos.Y);
        var shown = new List<bool>();
        // Tries the distance as built, then one just above and one just below the real gap. With a
        // gap of 4, a distance of 4.5 warns and 3.5 does not, which pins the limit to within half
        // a unit.
        foreach (float distance in new[] { warning.Distance, lowest - ready + 0.5f, lowest - ready - 0.5f })
        {
            warning.Distance = distance;
            world.Frames(2);
            shown.Add(warning.Showing);
        }

        Assert.True(lowest - ready > 3f, "the plain level hangs too low to test");
        Assert.Equal([false, true, false], shown);
        Assert.Equal("The balls are close to the launcher!", warning.Label!.Text);
    }

    [Fact]
    public void Two_gains_in_a_row_end_on_the_final_score_and_a_reset_counts_the_next_from_zero()
    {
        using var world = new ScreenWorld();
        world.Play(2);
        var display = world.Ui.Gameplay!;
        world.Board.AddScore(30, 1);
        // One frame leaves the first count unfinished, so the second gain arrives while the text
        // is still on its way to 30.
        world.Frames(1);
        world.Board.AddScore(40, 1);
        world.Frames(20);
        Assert.Equal("70", display.ScoreText!.Text);

        world.Board.ResetScore(0);
        world.Board.AddScore(10, 1);
        world.Frames(1);
        // After one frame a count from 0 to 10 can have reached 1 at most. A count that went on
        // from the old 70 would show far more.
        Assert.InRange(int.Parse(display.ScoreText.Text), 0, 1);
        world.Frames(20);
        Assert.Equal("10", display.ScoreText.Text);
    }

    [Fact]
    public void Floating_gain_texts_go_once_they_have_faded_not_only_at_a_reset()
    {
        using var world = new ScreenWorld();
        world.Play(2);
        var texts = new HashSet<SceneObject>();
        for (int i = 0; i < 3; i++)
        {
            world.Board.AddScore(10, 1);
            // The set keeps each text even after it has left the scene, and a text seen twice is
            // counted once. Half a second between gains is long enough for each to get its own
            // text.
            texts.UnionWith(FloatingTexts(world));
            world.Seconds(0.5f);
        }
        Assert.Equal(3, texts.Count);
        world.Seconds(2f);
        Assert.All(texts, t => Assert.False(t.IsAlive));
    }

    /// <summary>
    /// A gain joins the text before it only when it comes soon after and has the same combo. The
    /// test breaks first the combo rule, then the time rule.
    /// </summary>
    [Fact]
    public void A_chain_of_gains_reads_as_one_growing_text_and_a_later_or_other_combo_gain_as_a_new_one()
    {
        using var world = new ScreenWorld();
        world.Play(2);
        var display = world.Ui.Gameplay!;
        for (int i = 0; i < 12; i++)
        {
            world.Board.AddScore(10, 2);
            world.Frames(2);
        }
        // Twelve gains of 10 make one text of 120; the combo stays beside the sum and is not
        // multiplied into it.
        var chain = Assert.Single(FloatingTexts(world));
        Assert.Equal("+120 X 2", chain.GetComponent<UILabel>()!.Text);
        Assert.Equal("+120 X 2", display.AddedScoreText!.Text);

        world.Board.AddScore(10, 3);
        Assert.Equal(2, FloatingTexts(world).Count);
        Assert.Equal("+10 X 3", display.AddedScoreText.Text);

        // The combo is 3 again, so only the pause can be what makes this gain start a third text.
        world.Seconds(0.6f);
        world.Board.AddScore(10, 3);
        Assert.Equal(3, FloatingTexts(world).Count);
        Assert.Equal("+120 X 2", chain.GetComponent<UILabel>()!.Text);
        world.Frames(20);
        // The score does multiply: 120 * 2 is 240 and two gains of 10 * 3 are 60, so 300 in all.
        Assert.Equal((120 * 2 + 10 * 3 * 2).ToString(), display.ScoreText!.Text);
    }

    /// <summary>The text rises from beside the score but stays whole under the screen's top edge all its life, and starts further right after a longer score.</summary>
    [Theory]
    [InlineData(0, 210)]
    [InlineData(12000, 210)]
    public void A_floating_gain_text_stays_inside_the_screen_and_clear_of_a_long_score(int before, int gain)
    {
        using var world = new ScreenWorld();
        world.Play(2);
        var display = world.Ui.Gameplay!;
        // The starting score sets the number of digits: 0 + 210 gives three, 12000 + 210 gives
        // five, and the text's place depends on that total.
        world.Board.ResetScore(before);
        world.Board.AddScore(gain, 1);
        var text = Assert.Single(FloatingTexts(world));
        var label = text.GetComponent<UILabel>()!;
        var score = display.ScoreText!.Transform.LocalPosition;
        float highest = float.MinValue;
        while (text.IsAlive)
        {
            var at = text.Transform.LocalPosition;
            // The top edge of the text is its centre plus half the font size, scaled by the
            // effect's current size. It is added to the score's own position because the text's
            // position is relative to it.
            highest = MathF.Max(highest, score.Y + at.Y + label.FontSize / 2f * text.Transform.LocalScale.Y);
            Assert.Equal(UiLayout.AddScorePlacement(before + gain).X, at.X);
            world.Frames(1);
        }
        // The lower end of the range matters as well: a text that stayed far below the top edge
        // would fail, so the rise itself is checked.
        Assert.InRange(highest, UiLayout.HEIGHT / 2f - 20f, UiLayout.HEIGHT / 2f);
        Assert.True(UiLayout.AddScorePlacement(12210).X > UiLayout.AddScorePlacement(210).X);
    }

    /// <summary>
    /// Finds the texts by the effect they carry, and leaves out objects that are no longer alive,
    /// so a faded text does not add to the count.
    /// </summary>
    private static List<SceneObject> FloatingTexts(ScreenWorld world) =>
        world.Scene.Objects.Where(o => o.IsAlive && o.GetComponent<AddScoreEffect>() is not null).ToList();

    [Theory]
    [InlineData(8, 1f, 0.92156863f)]
    [InlineData(7, 1f, 0f)]
    public void The_shot_counter_turns_red_at_seven(int shots, float red, float green)
    {
        using var world = new ScreenWorld();
        world.Play(2);
        // Setting Moves is enough to bring the counter up to date; no frame runs before the colour
        // and text are read.
        world.Gun.Moves = shots;
        var colour = world.Ui.Gameplay!.BallsCountText!.Color;
        Assert.Equal((red, green), (colour.R, colour.G));
        Assert.Equal(shots.ToString(), world.Ui.Gameplay.BallsCountText.Text);
    }

    [Fact]
    public void A_combo_of_ten_plays_its_sound_an_octave_up_and_shows_its_number()
    {
        using var world = new ScreenWorld();
        world.Play(2);
        var display = world.Ui.Gameplay!;
        display.ShowCombo(10);
        // A pitch of 2 doubles the frequency, which is one octave.
        Assert.Equal(2f, display.SoundSource!.Pitch);
        Assert.True(display.SoundSource.IsPlaying);
        Assert.Equal("Combo x10", display.ComboText!.LabelText);
        Assert.True(display.ComboText.SceneObject.ActiveSelf);
    }

    [Fact]
    public void A_combo_and_each_star_won_play_a_flourish_that_shows_only_while_it_plays()
    {
        using var world = new ScreenWorld();
        world.Play(2);
        var display = world.Ui.Gameplay!;
        var combo = display.ComboFlourish!;
        Assert.False(combo.Parts!.ActiveSelf);

        display.ShowCombo(3);
        // Playing turns true at once, but the parts stay hidden until COMBO_DELAY has passed, so
        // the two flags differ during the delay.
        Assert.True(combo.Playing);
        Assert.False(combo.Parts.ActiveSelf);
        world.Seconds(FlourishTemplate.COMBO_DELAY + 0.1f);
        Assert.True(combo.Parts.ActiveSelf);
        Assert.InRange(combo.Rays!.Alpha, 0.05f, 1f);
        world.Seconds(combo.Duration);
        Assert.False(combo.Playing);
        Assert.False(combo.Parts.ActiveSelf);

        var stars = world.Board.Stars!;
        // One change of score lights one star at most, so 250 starts the first flourish only and
        // the second waits for the change to 260.
        Balls.Score = 250;
        Assert.True(stars.Star1Flourish!.Parts!.ActiveSelf);
        Assert.False(stars.Star2Flourish!.Playing);
        // The swell is near its height after 0.15 seconds and must be back at exactly one after
        // another second.
        world.Seconds(0.15f);
        Assert.True(stars.Star1!.LocalScale.X > 1.2f, "the star swells as it lights");
        world.Seconds(1f);
        Assert.Equal(Vector3.One, stars.Star1.LocalScale);
        world.Frames(1);
        Balls.Score = 260;
        Assert.True(stars.Star2Flourish.Parts!.ActiveSelf);
        world.Seconds(0.1f);
        // Clearing in the middle of a flourish has to hide its parts and undo the swell at once,
        // or the star would keep its enlarged size.
        stars.Clear();
        Assert.False(stars.Star2Flourish.Parts.ActiveSelf);
        Assert.Equal(Vector3.One, stars.Star2!.LocalScale);
    }

    /// <summary>The bar stands at the play area's edge: a star's flourish, at its widest, must still start inside the bar's outer edge, next to its star.</summary>
    [Fact]
    public void A_bar_stars_flourish_shows_whole_inside_the_bar_and_beside_its_star()
    {
        using var world = new ScreenWorld();
        world.Play(2);
        var stars = world.Board.Stars!;
        var flourish = stars.Star2Flourish!;
        var bar = stars.Transform;
        float barLeft = bar.LocalPosition.X - stars.ProgressBar!.Background!.Size.X / 2f;
        // Local positions are relative to the parent, so bar, star and flourish offsets are summed
        // to bring the flourish's middle into the same space as barLeft.
        float middle = bar.LocalPosition.X + flourish.Transform.Parent!.LocalPosition.X + flourish.Transform.LocalPosition.X;
        float leftmost = float.MaxValue;
        flourish.Play();
        // Samples each frame of the flourish, since rays and sparkles change scale and place and
        // the widest moment is not known beforehand.
        while (flourish.Playing)
        {
            leftmost = MathF.Min(leftmost, middle - flourish.Rays!.Size.X / 2f * flourish.Rays.Transform.LocalScale.X);
            foreach (var sparkle in flourish.Sparkles)
                leftmost = MathF.Min(leftmost, middle + sparkle.Transform.LocalPosition.X - sparkle.Size.X / 2f * sparkle.Transform.LocalScale.X);
            world.Frames(1);
        }
        // If the loop had never run, leftmost would still be float.MaxValue and fail the upper
        // end.
        Assert.InRange(leftmost, barLeft, bar.LocalPosition.X);
        Assert.True(barLeft > -UiLayout.WIDTH / 2f);
    }

    /// <summary>
    /// The star bar stands at the play area's left edge beside the field: no star of it may lie
    /// over a ball of the leftmost column, in either packing.
    /// </summary>
    [Theory]
    [InlineData(false)]
    [InlineData(true)]
    public void The_star_bar_stands_clear_of_the_leftmost_column(bool shifted)
    {
        var level = new Level { Num = 2, Shifted = shifted, FirstStarScore = 100, SecondStarScore = 200, ThirdStarScore = 300 };
        // Two columns of eleven red balls hang from anchors in row 0, so there is a ball at the
        // left edge all the way down the rows tested.
        for (int col = 0; col < 2; col++)
        {
            level.SetBall(col, 0, BallType.Anchor);
            for (int row = 1; row < 12; row++)
            {
                level.SetBall(col, row, BallType.Simple);
                level.SetColor(col, row, BallColor.Red);
            }
        }
        using var world = new ScreenWorld([level]);
        world.Play(1);
        world.Frames(1);

        var commands = world.Scene.Render.DrawList.Commands.ToArray();
        // Lit and empty stars use different sprites, so both names are needed to find all three.
        var stars = commands.Where(c => c.Space == DrawSpace.Ui && c.Name is UiSpriteNames.STAR or UiSpriteNames.STAR_EMPTY).ToList();
        var balls = commands.Where(c => c.Space == DrawSpace.Game && c.Kind == DrawKind.Sprite && c.Name == "ball-simple").ToList();
        Assert.Equal(3, stars.Count);
        Assert.NotEmpty(balls);
        // Overlaps are gathered instead of asserted one by one, so a failure names each star and
        // ball that touch.
        var overlaps = new List<string>();
        foreach (var star in stars)
        {
            foreach (var ball in balls)
            {
                // The painted sphere fills 0.94 of its picture; the star's points reach its square's edges.
                float radius = ball.Size.X * 0.47f;
                // Clamping the ball's centre to the star's square gives the square's nearest
                // point. If the square ends at x = 2 and a ball of size 1 is centred at 2.4 on the
                // same height, the distance is 0.4, under the radius of 0.47, so they overlap.
                var nearest = Vector2.Clamp(ball.Position, star.Position - star.Size / 2f, star.Position + star.Size / 2f);
                if (Vector2.Distance(nearest, ball.Position) < radius)
                    overlaps.Add($"star at {star.Position} over the ball at {ball.Position}");
            }
        }
        Assert.Equal([], overlaps);
    }

    [Fact]
    public void The_coin_count_follows_the_store()
    {
        using var world = new ScreenWorld();
        world.Play(2);
        // Setting the value alone must reach the label, with no frame in between.
        GameData.Coins = 321;
        Assert.Equal("321", world.Ui.Gameplay!.CoinsCountText!.Text);
    }

    [Fact]
    public void The_star_bar_lights_one_star_per_score_change_and_fills_to_the_third_threshold()
    {
        using var world = new ScreenWorld();
        world.Play(2);
        var stars = world.Board.Stars!;
        Assert.True(stars.SceneObject.ActiveInHierarchy);

        // The bar divides by the third threshold, so 250 of 300 fills it to about 0.833, though
        // only one star has been lit so far. A further change to 260 lights the second, while the
        // third keeps its dim alpha of 0.25.
        Balls.Score = 250;
        Assert.Equal(1, stars.Stars);
        Assert.Equal(250f / 300f, stars.ProgressBar!.Value, 4);
        Balls.Score = 260;
        Assert.Equal(2, stars.Stars);
        Assert.Equal(GameplayMenu.Yellow, stars.Star2Sprite!.Color);
        Assert.Equal(0.25f, stars.Star3Sprite!.Alpha);
        Balls.Score = 300;
        Assert.Equal(3, stars.Stars);
        Assert.Equal(1f, stars.ProgressBar.Value);
    }

    /// <summary>
    /// Only level 1 has the guide, and in both cases the gameplay menu has to be the sole active
    /// panel.
    /// </summary>
    [Theory]
    [InlineData(1, true)]
    [InlineData(2, false)]
    public void Level_one_opens_the_guided_shot_with_the_display_and_no_card_over_the_launcher(int num, bool guided)
    {
        using var world = new ScreenWorld();
        world.Play(num);
        Assert.Equal(guided, world.Ui.Gameplay!.Guide!.SceneObject.ActiveSelf);
        Assert.False(world.Ui.Info!.Active);
        Assert.Equal(["GameplayMenu"], world.ActivePanels());
    }

    [Fact]
    public void In_endless_mode_the_best_score_shows_instead_of_the_shots_and_the_star_bar_goes()
    {
        using var world = new ScreenWorld();
        // The stored best is set before the game starts, so that the display has it when it opens.
        GameData.BestScore = 777;
        world.Game.StartEndless(newBoard: true);
        world.Until(() => Balls.Active);
        var display = world.Ui.Gameplay!;
        Assert.False(display.BallsTextObj!.ActiveSelf);
        Assert.True(display.BestTextObj!.ActiveSelf);
        Assert.Equal("777", display.BestScoreText!.Text);
        Assert.False(world.Board.Stars!.SceneObject.ActiveSelf);
    }
}
