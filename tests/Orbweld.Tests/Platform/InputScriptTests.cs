/*
 * Checks InputScript from both ends: steps built by calls and played on a HeadlessHost reach the
 * scene's input on their frames, and the text form parses to the same steps or fails with the
 * source name and line. Record hangs a probe on the scene that writes one line per update, which
 * the playing test compares. The parsing tests share one format that bounds the coordinates and
 * names the known keys and buttons.
 */
using System.Numerics;
using Orbweld.Platform;

namespace Orbweld.Tests.Platform;

public sealed class InputScriptTests
{
    /// <summary>What the scene's input said in each Update.</summary>
    private static List<string> Record(HeadlessHost host)
    {
        var seen = new List<string>();
        // The list is handed back empty and fills as the host runs frames, so the caller must read
        // it after playing.
        var probe = host.Scene.CreateObject("probe").AddComponent<Recorder>();
        probe.OnUpdate = r =>
        {
            var input = r.Scene.Input;
            // One word is written per frame: down wins over up, and up over held.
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

        // The last step is on frame 3, so frames 0 to 3 and the extra one give five lines. The
        // extra one shows that up and back last one frame, while position and tilt stay.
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

    private static readonly InputScriptFormat format = new(new Vector2(720f, 1280f), ["Enter", "Left"], ["A"]);

    [Fact]
    public void The_text_form_reads_as_the_same_script_and_a_tap_lets_go_the_frame_after()
    {
        var parsed = InputScript.Parse("""
            # a tilt, a tap, a tapped key and a typed letter
            0 tilt 0.25
            4 down 360 640.5
            5 up
            5 key enter
            6 char 65
            9 back
            """, "walk.txt", format);
        // The tapped key on frame 5 becomes a key down there and a key up on frame 6, ahead of
        // that frame's typed letter, and "enter" takes the format's spelling.
        var built = new InputScript().Tilt(0, 0.25f).Down(4, new Vector2(360f, 640.5f)).Up(5)
            .KeyDown(5, "Enter").KeyUp(6, "Enter").Char(6, 'A').Back(9);

        Assert.Equal(built.Steps, parsed.Steps);
        // Frames count from 0, so a last step on frame 9 makes a length of 10.
        Assert.Equal(10, parsed.Length);
    }

    [Fact]
    public void Every_step_written_as_a_line_reads_back_bit_for_bit()
    {
        // The numbers are hard to write as text: a third has no exact decimal, 719.99994 is the
        // float just below the 720 edge, and Epsilon is the smallest positive float.
        var written = new InputScript()
            .Down(0, new Vector2(1f / 3f, 719.99994f)).Move(1, new Vector2(float.Epsilon, 1280f)).Up(2)
            .Tilt(2, -0.1f).Back(3).KeyDown(3, "Left").ButtonDown(4, "A").KeyUp(5, "Left").ButtonUp(5, "A").Char(7, '\u0416').Wheel(8, 1).Wheel(9, -1);

        string text = string.Join("\n", written.Steps.Select(InputScript.Line));
        var read = InputScript.Parse(text, "recording", format);

        Assert.Equal(written.Steps, read.Steps);
    }

    [Theory]
    [InlineData("1 down 10", 1, "'down' takes x and y after it")]
    [InlineData("0 tilt 0\n2 jump", 2, "unknown event 'jump'")]
    [InlineData("0 \u001b]0;owned\u0007", 1, "unknown event '\\u001b]0;owned\\u0007'")]
    [InlineData("x up", 1, "a line starts with its frame")]
    [InlineData("-1 back", 1, "a line starts with its frame")]
    [InlineData("5 back\n3 back", 2, "frame 3 comes after frame 5: frames never go back")]
    [InlineData("1 down 721 10", 1, "x 721 is off the play area (0 to 720)")]
    [InlineData("1 tilt 1.5", 1, "tilt takes a number from -1 to 1, not '1.5'")]
    [InlineData("1 char 0", 1, "char takes a character's code from 1 to 65535, not '0'")]
    [InlineData("1 wheel 2", 1, "wheel takes 1 (towards the player) or -1, not '2'")]
    [InlineData("1 key Space", 1, "unknown key 'Space'")]
    [InlineData("1 keydown left\n2 key Left", 2, "key Left is already down (since line 1)")]
    [InlineData("1 button A\n1 buttonup A", 2, "button A was tapped and lets go by itself the frame after")]
    [InlineData("1 buttonup A", 1, "button A is not down")]
    public void A_bad_line_is_named_in_the_error(string text, int line, string expected)
    {
        var error = Assert.Throws<FormatException>(() => InputScript.Parse(text, "walk.txt", format));
        // Compares the start only, so a message may say more after the expected part.
        Assert.StartsWith($"walk.txt:{line}: {expected}", error.Message, StringComparison.Ordinal);
    }
}
