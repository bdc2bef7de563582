using System.Numerics;
using Orbweld.Platform;

namespace Orbweld.Tests.Platform;

public sealed class InputScriptTests
{
    /// <summary>What the scene's input said in each Update.</summary>
    private static List<string> Record(HeadlessHost host)
    {
        var seen = new List<string>();
        var probe = host.Scene.CreateObject("probe").AddComponent<Recorder>();
        probe.OnUpdate = r =>
        {
            var input = r.Scene.Input;
            seen.Add($"{(input.PointerWentDown ? "down" : input.PointerWentUp ? "up" : input.PointerHeld ? "held" : "-")}" +
                $" {input.PointerPosition.X},{input.PointerPosition.Y} tilt {input.AccelerationX}{(input.BackPressed ? " back" : "")}");
        };
        return seen;
    }

    [Fact]
    public void A_played_script_reaches_the_scene_input_on_its_frames()
    {
        var host = new HeadlessHost(seed: 2);
        var seen = Record(host);
        var script = new InputScript()
            .Down(1, new Vector2(100f, 200f))
            .Move(2, new Vector2(110f, 220f))
            .Tilt(2, -0.5f)
            .Up(3)
            .Back(3);

        host.Play(script, extraFrames: 1);

        Assert.Equal(
            [
                "- 0,0 tilt 0",
                "down 100,200 tilt 0",
                "held 110,220 tilt -0.5",
                "up 110,220 tilt -0.5 back",
                "- 110,220 tilt -0.5",
            ],
            seen);
    }

    [Fact]
    public void The_text_form_reads_as_the_same_script_in_frame_order()
    {
        var parsed = InputScript.Parse("""
            # a tap, then a tilt
            5 up
            4 down 360 640.5
            0 tilt 0.25
            9 back
            """);
        var built = new InputScript().Tilt(0, 0.25f).Down(4, new Vector2(360f, 640.5f)).Up(5).Back(9);

        Assert.Equal(built.Steps, parsed.Steps);
        Assert.Equal(10, parsed.Length);
    }

    [Theory]
    [InlineData("1 down 10", "line 1")]
    [InlineData("0 tilt 0\n2 jump", "line 2")]
    [InlineData("x up", "line 1")]
    [InlineData("-1 back", "line 1")]
    public void A_bad_line_is_named_in_the_error(string text, string where)
    {
        var error = Assert.Throws<FormatException>(() => InputScript.Parse(text));
        Assert.Contains(where, error.Message);
    }
}
