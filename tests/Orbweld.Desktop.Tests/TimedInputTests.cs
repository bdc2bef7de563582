/*
 * Exercises the text scripts that drive the game's input frame by frame. TimedInput.Parse turns
 * the text into a script, Apply moves it to a frame, and the pointer, keyboard and gamepad are
 * then read as they stand on that frame. The tests apply frames in rising order from 0, since held
 * keys and the pointer carry over from earlier frames. Mistakes in a script surface as a
 * UsageException when it is parsed or loaded, before a frame is played.
 */
using System.Numerics;
using Microsoft.Xna.Framework.Input;
using Orbweld.Platform;

namespace Orbweld.Desktop.Tests;

public sealed class TimedInputTests
{
    [Fact]
    public void Events_play_at_their_frames_and_a_tap_lets_go_the_frame_after()
    {
        var script = TimedInput.Parse("""
            # a press, a held key and a tapped pad button
            2 down 270 480
            3 move 540 0
            3 keydown Left
            4 up
            4 button A
            6 keyup left
            """, "walk.txt");
        // Scripts use a 540 × 960 play area, half this one on each side, so "270 480" must come
        // out as 540, 960.
        var area = new PlayArea(0, 0, 1080, 1920);
        var seen = new List<(Vector2, bool, bool, bool)>();
        for (int frame = 0; frame < script.Length; frame++)
        {
            script.Apply(frame);
            var (pointer, held) = script.Pointer(area);
            seen.Add((pointer, held, script.Keyboard.IsKeyDown(Keys.Left), script.GamePad.IsButtonDown(Buttons.A)));
        }

        // The last event is on frame 6 and frames count from 0, which makes 7.
        Assert.Equal(7, script.Length);
        // One row per frame: pointer, pointer held, Left held, A held. The pointer keeps its place
        // after "up" on frame 4, A is down on frame 4 alone, and "keyup left" releases Left
        // despite its lower case.
        Assert.Equal(
        [
            (Vector2.Zero, false, false, false),
            (Vector2.Zero, false, false, false),
            (new Vector2(540f, 960f), true, false, false),
            (new Vector2(1080f, 0f), true, true, false),
            (new Vector2(1080f, 0f), false, true, true),
            (new Vector2(1080f, 0f), false, true, false),
            (new Vector2(1080f, 0f), false, false, false),
        ], seen);
    }

    [Theory]
    [InlineData("5 down 10 10\n3 up", 2, "frame 3 comes after frame 5: frames never go back")]
    [InlineData("x down 10 10", 1, "a line starts with its frame, a whole number from 0, not 'x'")]
    [InlineData("-1 up", 1, "a line starts with its frame")]
    [InlineData("1 down 10 10\n2 down 20 20", 2, "the pointer is already down (since line 1)")]
    [InlineData("1 up", 1, "the pointer is not down")]
    [InlineData("1 down 541 10", 1, "x 541 is off the play area (0 to 540)")]
    [InlineData("1 move 10 -1", 1, "y -1 is off the play area (0 to 960)")]
    [InlineData("1 move 10 ten", 1, "y must be a number, not 'ten'")]
    [InlineData("1 down 10", 1, "'down' takes x and y after it")]
    [InlineData("1 up now", 1, "'up' takes nothing after it")]
    [InlineData("1 key Entr", 1, "unknown key 'Entr'")]
    [InlineData("1 key 5", 1, "unknown key '5'")]
    [InlineData("1 keydown A\n\n# held\n4 key A", 4, "key A is already down (since line 1)")]
    [InlineData("1 keyup A", 1, "key A is not down")]
    [InlineData("1 button Z", 1, "unknown gamepad button 'Z'")]
    [InlineData("1 buttonup Start", 1, "button Start is not down")]
    [InlineData("1 jump", 1, "unknown event 'jump'")]
    [InlineData("7", 1, "an event is missing after the frame")]
    public void Mistakes_name_the_file_and_line(string text, int line, string expected)
    {
        var e = Assert.Throws<UsageException>(() => TimedInput.Parse(text, "walk.txt"));
        // Only the start of the message is compared, so a case may give just its opening words.
        Assert.StartsWith($"walk.txt:{line}: {expected}", e.Message, StringComparison.Ordinal);
    }

    [Fact]
    public void A_tapped_key_can_be_pressed_again_on_the_next_frame()
    {
        // The first tap's release falls on frame 2, where the second press begins; the press must
        // win and not be refused as already down. The second release falls on frame 3, hence four
        // frames.
        var script = TimedInput.Parse("1 key Space\n2 key Space\n", "taps.txt");
        var held = new List<bool>();
        for (int frame = 0; frame < script.Length; frame++)
        {
            script.Apply(frame);
            held.Add(script.Keyboard.IsKeyDown(Keys.Space));
        }

        Assert.Equal([false, true, true, false], held);
    }

    [Fact]
    public void A_missing_file_is_refused_with_its_name()
    {
        string path = Path.Combine(Path.GetTempPath(), "orbweld-no-such-script.txt");
        var e = Assert.Throws<UsageException>(() => TimedInput.Load(path));
        Assert.Equal($"input file {path} does not exist", e.Message);
    }
}
