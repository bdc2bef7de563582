/*
 * Covers the balls that link others at a distance or in a chain: the joint and arc they create,
 * which side creates the joint, when a chain link leaves, and what has no effect on them. Arcs
 * finds the live lightning objects by name, so tests can count and inspect them. Some tests let
 * placement make the joints, others throw a ball and let the physics produce the contact. Balls
 * with nothing to hang from are made kinematic so that they stay in place.
 */
using System.Numerics;
using Orbweld.Platform;
using Orbweld.Tests.Board;
using Orbweld_Engine;

namespace Orbweld.Tests.BallTypes;

public sealed class LinkBallTests
{
    /// <summary>
    /// Expects the named objects to carry a Lightning component, and returns a snapshot that later
    /// steps of the world do not change.
    /// </summary>
    private static List<Lightning> Arcs(BoardWorld world, string name) =>
        world.Scene.Objects.Where(o => o.IsAlive && o.Name == name).Select(o => o.GetComponent<Lightning>()!).ToList();

    [Theory]
    [InlineData(BallType.Distance, true)]
    [InlineData(BallType.FixedDistance, false)]
    [InlineData(BallType.SliderDistance, false)]
    public void A_ball_joining_a_distance_ball_hangs_long_and_soft_under_an_arc_of_its_own_colour(BallType type, bool sparks)
    {
        using var world = new BoardWorld();
        world.Place(5, 3, BallType.Anchor);
        var holder = world.Place(5, 4, type);
        // This arc belongs to the joint between the holder and the anchor; the red ball adds the
        // second one below.
        Assert.Single(Arcs(world, "JointLightning"));
        // Installed after the holder has joined the anchor, so only the red ball's joining can
        // leave a \"caught\" object.
        Orbweld_Engine.Effects.i!.DistanceJoinEffect = BoardWorld.Probe("caught");

        var red = world.Place(5, 5, BallType.Simple, BallColor.Red);

        var joint = red.Joints[holder];
        Assert.Equal(2f, joint.Distance);
        Assert.Equal(3f, joint.Frequency);
        var arcs = Arcs(world, "JointLightning");
        Assert.Equal(2, arcs.Count);
        var redArc = Assert.Single(arcs, a => a.StartColor == red.RealColor);
        Assert.Equal(red.RealColor, redArc.EndColor);
        var caught = world.Scene.Objects.Where(o => o.IsAlive && o.Name == "caught").ToList();
        // Only the plain distance ball throws sparks: exactly one effect, at the position of the
        // ball that joined.
        if (sparks)
            Assert.Equal(new Vector3(red.Pos, 0f), Assert.Single(caught).Transform.Position);
        else
            Assert.Empty(caught);
    }

    /// <summary>
    /// Names the side whose scene object must own the joint after a throw, or Nobody when no joint
    /// may form.
    /// </summary>
    public enum Maker
    {
        Nobody,
        Mover,
        Holder,
    }

    /// <summary>
    /// The tag decides: a mover tagged \"ball\" makes the joint itself. With another tag it makes
    /// none, so an anchor stays empty while a distance ball makes the joint from its own side.
    /// </summary>
    public static TheoryData<BallType, string, Maker> Catches => new()
    {
        { BallType.Anchor, "ball", Maker.Mover },
        { BallType.Anchor, "visitor", Maker.Nobody },
        { BallType.FixedDistance, "ball", Maker.Mover },
        { BallType.FixedDistance, "visitor", Maker.Holder },
        { BallType.Distance, "visitor", Maker.Holder },
    };

    [Theory]
    [MemberData(nameof(Catches))]
    public void A_ball_thrown_at_a_holder_is_joined_by_its_own_contact_unless_its_tag_differs_where_a_distance_ball_takes_it(BallType type, string tag, Maker maker)
    {
        using var world = new BoardWorld();
        var holder = world.Place(5, 3, type);
        // Nothing holds this ball up, and the blow must not carry it away.
        holder.IsKinematic = true;
        var mover = world.Place(5, 6, BallType.Simple, BallColor.Red);
        mover.SceneObject.Tag = tag;
        mover.Vel = new Vector2(0f, 10f);

        world.Seconds(0.5f);

        if (maker == Maker.Nobody)
        {
            Assert.Empty(holder.Joints);
            return;
        }
        var joint = holder.Joints[mover];
        // Both balls list the same connection, so ownership is read from the joint's scene object
        // and not from the Joints key.
        Assert.Same(maker == Maker.Mover ? mover.SceneObject : holder.SceneObject, joint.SceneObject);
    }

    [Fact]
    public void A_chain_link_survives_its_first_neighbour_and_leaves_with_the_second_throwing_off_what_is_near()
    {
        using var world = new BoardWorld();
        var first = world.Place(5, 0, BallType.Anchor);
        var chain = world.Place(5, 1, BallType.Chain);
        var second = world.Place(5, 2, BallType.Anchor);
        Assert.Equal(2, chain.Joints.Count);
        Assert.Equal(2, Arcs(world, "ChainSegment").Count);

        first.Kill(0f);
        world.Until(() => first.Destroyed, 1f);
        // Half a second with a single neighbour left shows that losing the first one does not
        // start a delayed removal.
        world.Seconds(0.5f);
        Assert.False(chain.Destroying);
        Assert.Equal([second], chain.Joints.Keys);

        // Placed only now and 1.3 units to the side: near enough to be pushed, yet joined to
        // nothing, so its speed can come only from the link's removal.
        var beside = world.PlaceAt(world.Board.GetPos(5, 1) + new Vector2(1.3f, 0f), BallType.Simple, BallColor.Red);
        Assert.Empty(beside.Joints);
        second.Kill(0f);
        world.Until(() => chain.Destroyed, 1f);

        Assert.True(beside.Vel.X > 2f, "the link's removal pushes its neighbours away");
    }

    [Fact]
    public void A_chain_link_never_joined_stays()
    {
        using var world = new BoardWorld();
        var chain = world.Place(5, 5, BallType.Chain);
        // Held in place, so the second that passes tests the link's lack of joints and not a fall.
        chain.IsKinematic = true;

        world.Seconds(1f);

        Assert.False(chain.Destroying);
        Assert.Empty(chain.Joints);
    }

    public enum Reaction
    {
        Freeze,
        Crash,
        Explode,
        Brush,
    }

    /// <summary>
    /// Pairs each type with a reaction that must leave no trace; the chain link is tried with all
    /// four.
    /// </summary>
    public static TheoryData<BallType, Reaction> Immunities => new()
    {
        { BallType.Distance, Reaction.Freeze },
        { BallType.Distance, Reaction.Crash },
        { BallType.FixedDistance, Reaction.Freeze },
        { BallType.FixedDistance, Reaction.Crash },
        { BallType.SliderDistance, Reaction.Crash },
        { BallType.Chain, Reaction.Freeze },
        { BallType.Chain, Reaction.Crash },
        { BallType.Chain, Reaction.Explode },
        { BallType.Chain, Reaction.Brush },
    };

    [Theory]
    [MemberData(nameof(Immunities))]
    public void Link_balls_shrug_off_what_they_are_immune_to(BallType type, Reaction reaction)
    {
        using var world = new BoardWorld();
        var effects = Orbweld_Engine.Effects.i!;
        // The probes go in before the reaction, so a process that merely starts is caught even if
        // it never finishes.
        effects.FreezeProcessEffect = BoardWorld.Probe("freezing");
        effects.BrushProcessEffect = BoardWorld.Probe("painting");
        var anchor = world.Place(5, 4, BallType.Anchor);
        var ball = world.Place(5, 5, type);
        // Supplies the red colour for the Brush case and stands far from the tested ball; the
        // colour check below would show Red if the paint took.
        var brush = world.Place(0, 0, BallType.Simple, BallColor.Red);
        brush.IsKinematic = true;

        switch (reaction)
        {
            case Reaction.Freeze: ball.Freeze(); break;
            case Reaction.Crash: ball.Crash(); break;
            case Reaction.Explode: ball.Explode(0f); break;
            case Reaction.Brush: ball.Brush(brush); break;
        }
        world.Seconds(1f);

        Assert.False(ball.Destroying);
        Assert.False(ball.frozen);
        Assert.Equal(BallColor.None, ball.BallColor);
        Assert.Contains(anchor, ball.Joints.Keys);
        Assert.Equal(0, world.LiveObjects("freezing") + world.LiveObjects("painting"));
    }
}
