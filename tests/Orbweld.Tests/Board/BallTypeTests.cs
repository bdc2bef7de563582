/*
 * Checks how balls of the various types behave once the board has built them: class, colour,
 * traits, staying still, removal and sprite. Theories draw their cases from static tables, where
 * one row is one run. Each test makes its own BoardWorld, places balls by column and row, runs
 * game time where the result needs it, then reads the ball and the board's lists.
 * GameData.BallStyle is static and outlives a world, so tests that change it put the simple style
 * back in a finally block.
 */
using Orbweld.Platform;
using Orbweld_Engine;

namespace Orbweld.Tests.Board;

public sealed class BallTypeTests
{
    /// <summary>
    /// Pairs a type with the exact class expected for it. A new buildable type needs a row here to
    /// be covered, because the table is written by hand and not derived from the enum.
    /// </summary>
    public static TheoryData<BallType, Type> BuildableTypes => new()
    {
        { BallType.Simple, typeof(SimpleBall) },
        { BallType.Freeze, typeof(FreezeBall) },
        { BallType.Hammer, typeof(HammerBall) },
        { BallType.Bomb, typeof(BombBall) },
        { BallType.Lightning, typeof(LightningBall) },
        { BallType.Chameleon, typeof(ChameleonBall) },
        { BallType.Brush, typeof(BrushBall) },
        { BallType.Rust, typeof(RustBall) },
        { BallType.Bubble, typeof(BubbleBall) },
        { BallType.Frozen, typeof(FrozenBall) },
        { BallType.Crashed, typeof(CrashedBall) },
        { BallType.Anchored, typeof(AnchoredBall) },
        { BallType.Anchor, typeof(AnchorBall) },
        { BallType.Slider, typeof(SliderBall) },
        { BallType.Upper, typeof(UpperBall) },
        { BallType.FreezeColored, typeof(FreezeColored) },
        { BallType.BrushColored, typeof(BrushColored) },
        { BallType.BombColored, typeof(BombColored) },
        { BallType.LightningColored, typeof(LightningColored) },
        { BallType.Distance, typeof(DistanceBall) },
        { BallType.FixedFreeze, typeof(FixedFreezeBall) },
        { BallType.Repulsor, typeof(RepulsorBall) },
        { BallType.Attractor, typeof(AttractorBall) },
        { BallType.FixedDistance, typeof(FixedDistanceBall) },
        { BallType.Chain, typeof(ChainBall) },
        { BallType.Nitrogen, typeof(NitrogenBall) },
        { BallType.SliderDistance, typeof(SliderDistanceBall) },
        { BallType.RepulsorFlat, typeof(RepulsorBallFlat) },
        { BallType.AttractorFlat, typeof(AttractorBallFlat) },
    };

    /// <summary>
    /// Takes one ball of each listed type through its whole life: built, left to settle for half a
    /// second, killed and gone from the board's list.
    /// </summary>
    [Theory]
    [MemberData(nameof(BuildableTypes))]
    public void Every_type_the_board_builds_is_its_own_class_settles_and_can_be_killed(BallType type, Type expected)
    {
        using var world = new BoardWorld();
        // Red is passed for every type, including those that drop it, since the colour plays no
        // part in these checks.
        var ball = world.Place(5, 5, type, BallColor.Red);
        // Compares the exact class, so a ball built as a subclass or a base class of the expected
        // one fails.
        Assert.Equal(expected, ball.GetType());
        Assert.Equal(type, ball.BallType);
        world.Seconds(0.5f);

        // A bomb's fuse burns a second before it goes, whatever the delay asked for.
        ball.Kill(0f);
        // The limit of two seconds leaves room for the bomb's one-second fuse; types without a
        // fuse end the wait earlier.
        world.Until(() => ball.Destroyed, 2f);
        Assert.Empty(world.Board.AllBalls);
    }

    /// <summary>
    /// Both ways of asking must agree: HasTemplate answers false, and CreateBall throws
    /// ArgumentException where it might have returned null.
    /// </summary>
    [Theory]
    [InlineData(BallType.None)]
    [InlineData(BallType.Rocket)]
    public void The_board_has_no_template_for_an_empty_cell_or_a_rocket(BallType type)
    {
        using var world = new BoardWorld();

        Assert.False(world.Board.HasTemplate(type));
        Assert.Throws<ArgumentException>(() => world.Board.CreateBall(default, type, BallColor.Red));
    }

    /// <summary>
    /// Columns after the type: coloured, electrified, holder, can join, joint length, joint
    /// frequency. The traits vary independently: Attractor is a holder without being electrified,
    /// and AttractorFlat differs from it only in refusing joints.
    /// </summary>
    public static TheoryData<BallType, bool, bool, bool, bool, float, float> Traits => new()
    {
        { BallType.Simple, true, false, false, true, 1f, 20f },
        { BallType.Chameleon, true, false, false, true, 1f, 20f },
        { BallType.Frozen, true, false, false, true, 1f, 20f },
        { BallType.LightningColored, true, false, false, true, 1f, 20f },
        { BallType.Anchored, true, true, true, true, 1f, 20f },
        { BallType.Anchor, false, true, true, true, 1f, 20f },
        { BallType.FixedFreeze, false, true, true, true, 1f, 20f },
        { BallType.FixedDistance, false, true, true, true, 2f, 3f },
        { BallType.SliderDistance, false, true, true, true, 2f, 3f },
        { BallType.Distance, false, false, false, true, 2f, 3f },
        { BallType.Bubble, false, false, false, true, 1f, 10f },
        { BallType.Chain, false, false, false, true, 1f, 10f },
        { BallType.Attractor, false, false, true, true, 1f, 20f },
        { BallType.AttractorFlat, false, false, true, false, 1f, 20f },
        { BallType.Repulsor, false, false, false, false, 1f, 20f },
        { BallType.RepulsorFlat, false, false, false, false, 1f, 20f },
        { BallType.Bomb, false, false, false, true, 1f, 20f },
        { BallType.Nitrogen, false, false, false, true, 1f, 20f },
    };

    /// <summary>
    /// Reads the traits from the ball and then checks that the board filed the ball accordingly.
    /// For Anchor that means absent from ColoredBalls but counted as one holder.
    /// </summary>
    [Theory]
    [MemberData(nameof(Traits))]
    public void Each_type_answers_its_traits(BallType type, bool colored, bool electrified, bool holder, bool canJoin, float length, float frequency)
    {
        using var world = new BoardWorld();
        // Given red even when the type is colourless, so Colored has to come from the type and not
        // from the colour passed in.
        var ball = world.Place(5, 5, type, BallColor.Red);

        Assert.Equal(colored, ball.Colored);
        Assert.Equal(electrified, ball.Electrified);
        Assert.Equal(holder, ball.IsHolder);
        Assert.Equal(canJoin, ball.CanJoin);
        Assert.Equal(length, ball.JointLength);
        Assert.Equal(frequency, ball.JointFrequency);
        Assert.False(ball.DrawBack);
        Assert.Equal(colored, world.Board.ColoredBalls.Contains(ball));
        // The ball is alone on the board, so the holder count can only be 1 or 0.
        Assert.Equal(holder ? 1 : 0, world.Board.HolderBallsCount);
    }

    /// <summary>
    /// Columns: type, colour asked for, colour expected. A null expectation means the ball must
    /// pick some colour itself: Lightning given None may end up any colour but None, while
    /// Lightning given Blue stays Blue.
    /// </summary>
    public static TheoryData<BallType, BallColor, BallColor?> CreationColours => new()
    {
        { BallType.Simple, BallColor.Red, BallColor.Red },
        { BallType.Bomb, BallColor.Red, BallColor.None },
        { BallType.Bubble, BallColor.Red, BallColor.None },
        { BallType.Freeze, BallColor.Red, BallColor.None },
        { BallType.Nitrogen, BallColor.Red, BallColor.None },
        { BallType.Lightning, BallColor.Blue, BallColor.Blue },
        { BallType.Lightning, BallColor.None, null },
        { BallType.Brush, BallColor.None, null },
        { BallType.Anchor, BallColor.Green, BallColor.Green },
    };

    [Theory]
    [MemberData(nameof(CreationColours))]
    public void Each_type_takes_its_colour_at_creation(BallType type, BallColor given, BallColor? expected)
    {
        using var world = new BoardWorld();
        var ball = world.Place(5, 5, type, given);

        // A non-null expectation is matched exactly, and that includes None: a Bomb given Red must
        // report None. Only null leads to the looser check.
        if (expected is BallColor color)
            Assert.Equal(color, ball.BallColor);
        else
            Assert.NotEqual(BallColor.None, ball.BallColor);
    }

    /// <summary>
    /// Placed with nothing to hang from, these types must still be exactly where they started after
    /// half a second, because their bodies are kinematic.
    /// </summary>
    [Theory]
    [InlineData(BallType.Anchor)]
    [InlineData(BallType.Repulsor)]
    [InlineData(BallType.RepulsorFlat)]
    [InlineData(BallType.Attractor)]
    [InlineData(BallType.AttractorFlat)]
    public void Anchors_attractors_and_repulsors_hold_still(BallType type)
    {
        using var world = new BoardWorld();
        var ball = world.Place(5, 5, type);
        var start = ball.Pos;
        world.Seconds(0.5f);

        Assert.True(ball.IsKinematic);
        Assert.Equal(start, ball.Pos);
        // Only the flat repulsor has a trigger collider, which overlaps other balls without
        // blocking them; the other four must stay solid.
        Assert.Equal(type == BallType.RepulsorFlat, ball.GetComponent<CircleCollider2D>()!.IsTrigger);
    }

    /// <summary>
    /// The same red ball is built in both styles. The plain one carries its colour in the
    /// renderer's tint, the other in its sprite.
    /// </summary>
    [Fact]
    public void A_plain_ball_is_tinted_with_its_colour_and_in_the_colour_blind_look_shows_its_figure_instead()
    {
        using var world = new BoardWorld();
        // Must be placed before the style changes, as the look is expected to follow the style in
        // force at placement.
        var tinted = world.Place(3, 5, BallType.Simple, BallColor.Red);
        GameData.BallStyle = BallStyle.ColorBlind;
        try
        {
            var figured = world.Place(7, 5, BallType.Simple, BallColor.Red);

            Assert.Equal(tinted.RealColor, tinted.GetComponent<SpriteRenderer>()!.Color);
            Assert.Equal(Sprites.GetColorFigureSprite(BallColor.Red), figured.GetComponent<SpriteRenderer>()!.Sprite);
            // White leaves the sprite's own colours unchanged, so the figure is not tinted a
            // second time.
            Assert.Equal(Color.White, figured.GetComponent<SpriteRenderer>()!.Color);
        }
        finally
        {
            GameData.BallStyle = BallStyle.Simple;
        }
    }

    /// <summary>In the colour-blind look the figure is the colour: a frozen ball, whether built of ice or frozen by a freezer, keeps its colour's figure under the ice.</summary>
    [Fact]
    public void A_frozen_ball_keeps_its_colours_figure_in_the_colour_blind_look_and_its_tint_in_the_plain_one()
    {
        using var world = new BoardWorld();
        // Anchors in row 0 give the balls below them in row 1 something to hang from while time
        // runs.
        world.Place(2, 0, BallType.Anchor);
        // Built in the plain style and checked after the switch, so it also shows that a ball
        // already on the board keeps its look.
        var tintedIce = world.Place(2, 1, BallType.Frozen, BallColor.Violet);
        GameData.BallStyle = BallStyle.ColorBlind;
        try
        {
            world.Place(6, 0, BallType.Anchor);
            var ice = world.Place(6, 1, BallType.Frozen, BallColor.Red);
            world.Place(9, 0, BallType.Anchor);
            var frozen = world.Place(9, 1, BallType.Simple, BallColor.Blue);
            frozen.Freeze();
            // Freezing takes game time, so the frozen flag and the sprite are read only after this
            // wait.
            world.Seconds(0.6f);

            Assert.True(frozen.frozen);
            Assert.Equal(Sprites.GetFrozenFigureSprite(BallColor.Blue), frozen.GetComponent<SpriteRenderer>()!.Sprite);
            Assert.Equal(Sprites.GetFrozenFigureSprite(BallColor.Red), ice.GetComponent<SpriteRenderer>()!.Sprite);
            Assert.Equal(Color.White, ice.GetComponent<SpriteRenderer>()!.Color);
            // Guards the two sprite checks above: if both colours shared one figure, they would
            // pass without proving that the colour is kept.
            Assert.NotEqual(Sprites.GetFrozenFigureSprite(BallColor.Red), Sprites.GetFrozenFigureSprite(BallColor.Blue));
            Assert.Equal(Sprites.i!.Frozen, tintedIce.GetComponent<SpriteRenderer>()!.Sprite);
            Assert.Equal(tintedIce.RealColor, tintedIce.GetComponent<SpriteRenderer>()!.Color);
        }
        finally
        {
            GameData.BallStyle = BallStyle.Simple;
        }
    }

    /// <summary>
    /// The chameleon starts green, a colour neither neighbour has, so its first change is sure to
    /// show.
    /// </summary>
    [Fact]
    public void A_chameleon_cycles_through_the_colours_it_is_joined_to_half_a_second_each()
    {
        using var world = new BoardWorld();
        world.Place(4, 0, BallType.Anchor);
        var red = world.Place(4, 1, BallType.Simple, BallColor.Red);
        world.Place(6, 0, BallType.Anchor);
        var blue = world.Place(6, 1, BallType.Simple, BallColor.Blue);
        // Placed last, between red at column 4 and blue at column 6, so that it joins both as it
        // arrives.
        var chameleon = world.Place(5, 1, BallType.Chameleon, BallColor.Green);
        // Sorted by X because this step only asks which balls are joined, not in what order the
        // joints are stored.
        Assert.Equal([red, blue], chameleon.Joints.Keys.Order(Comparer<Ball>.Create((a, b) => a.Pos.X.CompareTo(b.Pos.X))));

        var seen = new List<BallColor>();
        world.Until(() =>
        {
            // Adds a colour only when it differs from the last one seen, so many frames of one
            // colour make a single entry.
            if (seen.Count == 0 || seen[^1] != chameleon.BallColor)
                seen.Add(chameleon.BallColor);
            // Five entries are the starting green plus two full rounds of two colours. At half a
            // second each, the fourth change comes at about two seconds, inside the limit of four.
            return seen.Count >= 5;
        }, 4f);

        // The cycle is expected to follow the order of the joints, so either neighbour may come
        // first, but the second round must repeat the first.
        var expectedCycle = chameleon.Joints.Keys.Select(b => b.BallColor).ToArray();
        Assert.Equal(BallColor.Green, seen[0]);
        Assert.Equal([.. expectedCycle, .. expectedCycle], seen.Skip(1));
    }
}
