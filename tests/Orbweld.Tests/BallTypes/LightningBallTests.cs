/*
 * Times the discharge of lightning balls: which balls they strike, in what order, and when they
 * leave themselves. DyingTimes polls the world on game time and notes when a ball starts dying,
 * while Hang builds a row that stays up. The expected numbers share one rhythm: the first strike
 * comes 0.2 s after the discharge starts, later ones follow 0.2 s apart, a target starts dying 0.1
 * s after its strike, and the lightning ball goes 0.2 s after the last. Other tests cover
 * freezing, contacts and a discharge without targets.
 */
using System.Numerics;
using Orbweld.Platform;
using Orbweld.Tests.Board;
using Orbweld_Engine;

namespace Orbweld.Tests.BallTypes;

public sealed class LightningBallTests
{
    /// <summary>Runs until the condition holds and returns the game time each ball was first seen dying.</summary>
    private static double[] DyingTimes(BoardWorld world, Ball[] balls, Func<bool> until, HashSet<SceneObject>? arcs = null)
    {
        var times = new double[balls.Length];
        // NaN marks a ball not yet seen dying, and stays in the result if that never happens
        // before the condition holds.
        Array.Fill(times, double.NaN);
        // The recording rides on the polled condition, so a time is accurate only to one poll;
        // hence the 0.04 tolerances in the tests.
        world.Until(() =>
        {
            for (int i = 0; i < balls.Length; i++)
            {
                if (balls[i].Destroying && double.IsNaN(times[i]))
                    times[i] = world.Now;
            }
            // Arcs are gathered on every poll because one may be gone before the run ends, and the
            // set counts an object seen on several polls once.
            foreach (var o in world.Scene.Objects)
            {
                if (o.IsAlive && o.Name == "LightningEffect")
                    arcs?.Add(o);
            }
            return until();
        });
        return times;
    }

    /// <summary>A row of anchors with the given balls hanging under it, one per column from column 0.</summary>
    private static Ball[] Hang(BoardWorld world, params (BallType Type, BallColor Color)[] row)
    {
        // The anchors come first, so a ball placed in row 1 already has its holder above it.
        for (int col = 0; col < row.Length; col++)
            world.Place(col, 0, BallType.Anchor);
        // ToArray runs the lazy Select here and once; without it, each enumeration would place the
        // balls again.
        return row.Select((cell, col) => world.Place(col, 1, cell.Type, cell.Color)).ToArray();
    }

    [Fact]
    public void A_red_lightning_ball_strikes_the_five_red_balls_a_fifth_of_a_second_apart_in_coloured_list_order_and_then_goes()
    {
        using var world = new BoardWorld();
        world.Place(0, 0, BallType.Anchor);
        var lightning = world.Place(0, 1, BallType.Lightning, BallColor.Red);
        var otherLightning = world.Place(11, 1, BallType.Lightning, BallColor.Red);
        // Made in this order, so the coloured list holds them in it, not left to right.
        int[] cols = [9, 2, 7, 4, 5];
        var reds = cols.Select(col => world.Place(col, 1, BallType.Simple, BallColor.Red)).ToArray();
        var blues = new[] { 1, 3, 6, 8, 10 }.Select(col => world.Place(col, 1, BallType.Simple, BallColor.Blue)).ToArray();
        // Starts at column 1 because column 0 got its anchor before the first lightning ball was
        // placed.
        for (int col = 1; col < 12; col++)
            world.Place(col, 0, BallType.Anchor);
        var arcs = new HashSet<SceneObject>();
        double start = world.Now;

        lightning.Kill(0f);
        var times = DyingTimes(world, reds, () => lightning.Destroyed, arcs);

        // Each target shows the strike 0.1 s later and dies then.
        for (int k = 0; k < reds.Length; k++)
            Assert.Equal(0.2 * (k + 1) + 0.1, times[k] - start, 0.04);
        // The fifth strike falls at 1.0 s and the ball goes 0.2 s later.
        Assert.Equal(1.2, world.Now - start, 0.04);
        Assert.Equal(5, arcs.Count);
        // Sharing the colour is not enough to be a target: the second red lightning ball is passed
        // over.
        Assert.False(otherLightning.Destroying);
        Assert.All(blues, b => Assert.False(b.Destroying));
    }

    [Fact]
    public void A_coloured_lightning_ball_struck_by_a_discharge_strikes_its_own_colour_in_turn()
    {
        using var world = new BoardWorld();
        var balls = Hang(world,
            (BallType.LightningColored, BallColor.Green),
            (BallType.Simple, BallColor.Blue),
            (BallType.Simple, BallColor.Green),
            (BallType.Simple, BallColor.Blue),
            (BallType.Simple, BallColor.Green));
        var coloured = balls[0];
        double start = world.Now;

        coloured.Electricity();
        var times = DyingTimes(world, [coloured, balls[2], balls[4]], () => coloured.Destroyed);

        // Struck: dying 0.1 s on, discharging 0.1 s after that, then a strike every 0.2 s.
        Assert.Equal(0.1, times[0] - start, 0.04);
        // Dying at 0.1 s, discharging at 0.2 s, first strike at 0.4 s, so the first green dies at
        // 0.5 s. The second strike at 0.6 s gives 0.7 s, and the ball itself goes at 0.8 s.
        Assert.Equal(0.5, times[1] - start, 0.04);
        Assert.Equal(0.7, times[2] - start, 0.04);
        Assert.Equal(0.8, world.Now - start, 0.04);
        Assert.False(balls[1].Destroying);
        Assert.False(balls[3].Destroying);
    }

    [Fact]
    public void A_frozen_coloured_lightning_ball_shattered_by_a_contact_leaves_without_striking()
    {
        using var world = new BoardWorld();
        var balls = Hang(world, (BallType.LightningColored, BallColor.Red), (BallType.Simple, BallColor.Blue), (BallType.Simple, BallColor.Red));
        var coloured = balls[0];
        coloured.Freeze();
        // Freezing takes time; a little over half a second is enough for the frozen flag checked
        // next.
        world.Seconds(0.55f);
        Assert.True(coloured.frozen);
        double touched = world.Now;

        coloured.OnBallCollisionEnter(Contacts.With(Contacts.Wall(world), coloured));
        world.Until(() => coloured.Destroyed, 0.2f);
        // The lower bound shows that the ball goes shortly after the contact, not within the call.
        Assert.InRange(world.Now - touched, 0.02, 0.07);
        // A discharge would show a struck ball about 0.3 s after it began, so half a second is
        // long enough to prove there was none.
        world.Seconds(0.5f);

        Assert.False(balls[2].Destroying);
        Assert.Equal(0, world.LiveObjects("LightningEffect"));
    }

    public static TheoryData<BallType, bool, int> FreezesAndDischarges => new()
    {
        // Cold cannot take the charge of the plain lightning ball: it strikes all four.
        { BallType.Lightning, true, 4 },
        // The coloured twin frozen before its discharge has lost its charge...
        { BallType.LightningColored, true, 0 },
        // ...but frozen after two strikes, it strikes on to the end.
        { BallType.LightningColored, false, 4 },
    };

    [Theory]
    [MemberData(nameof(FreezesAndDischarges))]
    public void Only_a_coloured_lightning_ball_frozen_before_its_discharge_goes_without_striking(BallType type, bool frozenFirst, int struck)
    {
        using var world = new BoardWorld();
        var balls = Hang(world, (type, BallColor.Red), (BallType.Simple, BallColor.Blue),
            (BallType.Simple, BallColor.Red), (BallType.Simple, BallColor.Red), (BallType.Simple, BallColor.Red), (BallType.Simple, BallColor.Red));
        var lightning = balls[0];
        var reds = balls[2..];

        if (frozenFirst)
        {
            lightning.Freeze();
            world.Seconds(0.55f);
            lightning.Kill(0f);
        }
        else
        {
            // Kill comes first here, so strikes fall at 0.2 s and 0.4 s before the cold takes hold
            // at about half a second. The remaining two must still follow.
            lightning.Kill(0f);
            lightning.Freeze();
            world.Seconds(0.55f);
        }
        // The plain lightning ball must not be frozen in its row, whereas the coloured one must be
        // in both of its rows.
        Assert.Equal(type == BallType.LightningColored, lightning.frozen);
        world.Until(() => lightning.Destroyed);
        world.Seconds(0.2f);

        Assert.Equal(struck, reds.Count(b => b.Destroying));
        Assert.False(balls[1].Destroying);
    }

    [Fact]
    public void A_lightning_ball_sticks_to_the_first_ball_it_joins_and_strikes_it_but_a_wall_does_not_set_it_off()
    {
        using var world = new BoardWorld();
        // The pair stands three units apart, so the joint checked below comes from the contact
        // handed over by the test.
        var lightning = world.PlaceAt(new Vector2(0f, -20f), BallType.Lightning, BallColor.Aqua);
        var ball = world.PlaceAt(new Vector2(3f, -20f), BallType.Simple, BallColor.Aqua);

        lightning.OnBallCollisionEnter(Contacts.With(Contacts.Wall(world), lightning));
        Assert.False(lightning.Destroying);

        double touched = world.Now;
        lightning.OnBallCollisionEnter(Contacts.With(ball, lightning));
        Assert.True(lightning.Joints.ContainsKey(ball));
        Assert.True(lightning.Destroying);

        var times = DyingTimes(world, [ball], () => lightning.Destroyed);
        // Against a discharge started by Kill(0f), which shows its first victim at 0.3 s, a
        // contact adds 0.1 s. The end moves likewise, from 0.4 s to 0.5 s.
        Assert.Equal(0.4, times[0] - touched, 0.04);
        Assert.Equal(0.5, world.Now - touched, 0.04);
    }

    [Fact]
    public void A_lightning_ball_with_nothing_of_its_colour_ends_a_fifth_of_a_second_after_its_delay_throwing_off_its_neighbours()
    {
        using var world = new BoardWorld();
        var lightning = world.PlaceAt(new Vector2(0f, -20f), BallType.Lightning, BallColor.White);
        var near = world.PlaceAt(new Vector2(1.5f, -20f), BallType.Simple, BallColor.Black);
        var far = world.PlaceAt(new Vector2(-3f, -20f), BallType.Simple, BallColor.Black);
        double start = world.Now;

        lightning.Kill(0.3f);
        world.Until(() => lightning.Destroyed);
        double ended = world.Now;
        // Lets the push given at the removal show up in the neighbours' velocities.
        world.Frames(2);

        // The 0.3 s delay plus 0.2 s; with no targets there are no strikes to add.
        Assert.Equal(0.5, ended - start, 0.04);
        // An impulse of 10 / 1.5 on a ball of mass 1, less a little air drag.
        Assert.InRange(near.Vel.X, 6f, 7f);
        // At distance 3 the ball is out of reach of the push that moves the one at 1.5.
        Assert.Equal(0f, far.Vel.X, 0.01f);
    }
}
