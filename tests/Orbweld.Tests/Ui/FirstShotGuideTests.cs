/*
 * Drives the guide of level 1 through a whole ScreenWorld and checks which of its lines, ring and
 * markers are showing. Each test starts a level, takes the guide from the gameplay display, feeds
 * in pointer, key or pad input, and lets frames pass before it reads the guide, which follows the
 * input frame by frame. One path ends in a burst and the guide leaving, another in a shot without
 * a burst and a return to the aim. The last test reads the words themselves, before and after a
 * key is bound anew.
 */
using System.Numerics;
using Orbweld.Platform;
using Orbweld_Engine;

namespace Orbweld.Tests.Ui;

/// <summary>The first level's guided shot: its words follow the device in use, and it names the burst and goes.</summary>
public sealed class FirstShotGuideTests
{
    /// <summary>
    /// Holds a steering input for the given number of frames. Controls and device are both set
    /// again before each frame, so that neither can lapse halfway; ten such frames are enough to
    /// move the guide from its aim line to its shoot line.
    /// </summary>
    private static void Steer(ScreenWorld world, int frames)
    {
        for (int i = 0; i < frames; i++)
        {
            world.Host.SetControls(new ControllerInput(0, 0, false, false, UIShortcut.None, 1f));
            world.Scene.Input.Use(InputDevice.Keys);
            world.Host.Frame();
        }
    }

    [Fact]
    public void The_words_follow_the_device_the_player_turns_to_and_the_ring_marks_a_ball_of_the_ready_colour()
    {
        using var world = new ScreenWorld();
        world.Play(1);
        var guide = world.Ui.Gameplay!.Guide!;
        world.Frames(2);
        Assert.Same(guide.AimPointer, guide.Line);
        Assert.True(guide.AimHere!.ActiveSelf);
        Assert.True(guide.Ring!.SceneObject.ActiveSelf);

        // The ring sits where a ball of the ready ball's colour is drawn.
        var ready = world.Gun.BallForShot!.BallColor;
        // Ring and balls are drawn by different cameras, so both are turned into screen pixels
        // before their distance is measured.
        var ring = world.Scene.Render.UiCamera!.WorldToScreenPoint(guide.Ring.Position);
        var marked = world.Board.ColoredBalls.Where(b => b.BallColor == ready)
            .Select(b => world.Scene.Render.GameCamera!.WorldToScreenPoint(new Vector3(b.Pos, 0f)))
            .Min(p => Vector2.Distance(new Vector2(p.X, p.Y), new Vector2(ring.X, ring.Y)));
        Assert.True(marked < 2f, $"the ring is {marked} pixels from the nearest ball of the ready colour");

        world.Scene.Input.Use(InputDevice.Keys);
        world.Frames(1);
        Assert.Same(guide.AimKeys, guide.Line);
        // Switching to the keys alone leaves the aim line up; only turning the aim brings the
        // shoot line. The pad then starts at its shoot line, so the progress made carries over
        // between these two devices.
        Steer(world, 10);
        Assert.Same(guide.ShootKeys, guide.Line);
        world.Scene.Input.Use(InputDevice.Pad);
        world.Frames(1);
        Assert.Same(guide.ShootPad, guide.Line);

        // The pointer moves: the mouse's words again, and the keys' aim gives way to it.
        world.Host.SetPointer(new Vector2(10f, 10f), false);
        world.Frames(2);
        Assert.Same(guide.AimPointer, guide.Line);
        // These are the seven lines other than AimPointer, so a line left on beneath the current
        // one is caught.
        foreach (var line in new[] { guide.ClickPointer, guide.AimKeys, guide.AimPad, guide.ShootPointer, guide.ShootKeys, guide.ShootPad, guide.Burst })
            Assert.False(line!.ActiveSelf);
    }

    [Fact]
    public void A_shot_that_bursts_is_named_and_the_guide_goes_and_a_later_level_has_none()
    {
        using var world = new ScreenWorld();
        world.Play(1);
        var guide = world.Ui.Gameplay!.Guide!;
        // Aims midway between columns 5 and 6 of row 1. Tap takes screen pixels, so the board
        // position goes through the game camera first.
        var target = (world.Board.GetPos(5, 1) + world.Board.GetPos(6, 1)) / 2f;
        var p = world.Scene.Render.GameCamera!.WorldToScreenPoint(new Vector3(target, 0f));
        world.Host.Tap(new Vector2(p.X, p.Y));
        // The burst line must be caught while it stands, since the guide hides itself soon after;
        // the two waits have to stay in this order.
        world.Until(() => guide.Line == guide.Burst, 4f);
        Assert.False(guide.Ring!.SceneObject.ActiveSelf);
        world.Until(() => !guide.SceneObject.ActiveSelf, 6f);

        world.Play(2);
        world.Frames(5);
        Assert.False(guide.SceneObject.ActiveSelf);
    }

    [Fact]
    public void A_shot_that_bursts_nothing_sends_the_guide_back_to_the_aim_with_the_rule_of_three()
    {
        // Colours alternate along the row, so a shot up between two balls joins at most one of its colour.
        var level = ScreenWorld.Plain(1)[0];
        // Even columns are red and odd ones blue, so the shot goes up between a blue ball at
        // column 5 and a red one at column 6.
        for (int col = 0; col < Level.MAX_COLS; col++)
            level.SetColor(col, 1, col % 2 == 0 ? BallColor.Red : BallColor.Blue);
        using var world = new ScreenWorld([level]);
        world.Play(1);
        var guide = world.Ui.Gameplay!.Guide!;
        var target = (world.Board.GetPos(5, 1) + world.Board.GetPos(6, 1)) / 2f;
        var p = world.Scene.Render.GameCamera!.WorldToScreenPoint(new Vector3(target, 0f));
        world.Host.Tap(new Vector2(p.X, p.Y));
        world.Frames(2);
        // With the shot on its way the guide shows no line at all, and the aim marker is off too.
        Assert.Null(guide.Line);
        Assert.False(guide.AimHere!.ActiveSelf);

        // The guide gives a burst BurstWait to happen before it decides that there was none; the
        // extra second is slack for the test.
        world.Until(() => guide.Again!.ActiveSelf, guide.BurstWait + 1f);
        Assert.Equal(0, Balls.Score);
        Assert.False(guide.AimHere.ActiveSelf);
        Assert.True(guide.Ring!.SceneObject.ActiveSelf);
        Assert.True(guide.SceneObject.ActiveSelf);
    }

    [Fact]
    public void The_keys_words_name_the_keys_bound_now_and_follow_a_rebinding()
    {
        using var world = new ScreenWorld();
        world.Play(1);
        var guide = world.Ui.Gameplay!.Guide!;
        // Reads the label's text directly, so it works for a line whether or not that line is the
        // current one.
        string shown(SceneObject line) => line.GetComponent<UILabel>()!.Text;
        world.Scene.Input.Use(InputDevice.Keys);
        world.Frames(1);
        Assert.Equal("Turn the aim with Left / Right", shown(guide.AimKeys!));
        Steer(world, 10);
        Assert.Equal("Press Enter to shoot", shown(guide.ShootKeys!));

        // Only the second key name may change: the guide has to look the binding up again on the
        // next frame, while the pad's words stay on their own button.
        Assert.True(KeyBindings.Of(world.Scene).Bind(InputAction.Confirm, 0, "K"));
        world.Frames(1);
        Assert.Equal("Press K to shoot", shown(guide.ShootKeys!));
        world.Scene.Input.Use(InputDevice.Pad);
        world.Frames(1);
        Assert.Equal("Press A to shoot", shown(guide.ShootPad!));
    }
}
