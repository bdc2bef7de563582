/*
 * Feeds random input to the script and replay parsers in three properties. The first turns random
 * operations into a legal script through Build, writes each step with InputScript.Line, parses the
 * joined text and compares the steps. The other two make text that may break the format, from a
 * word list or by bending a good replay header, and accept either a normal return or a
 * UsageException whose message passes the checks. An exception of another type escapes the catch
 * and fails the sample. The word tables and generators are only read, so samples share no changing
 * state.
 */
using System.Numerics;
using CsCheck;
using Orbweld.Platform;

namespace Orbweld.Desktop.Tests;

/// <summary>
/// The input script and replay formats as properties: every script the recorder can write reads
/// back step for step, and any text of the formats' own words, or any bent replay header, is read
/// or refused with one line naming the file, never another error. A failure shrinks to its
/// smallest script or header.
/// </summary>
public sealed class ScriptPropertyTests
{
    private enum Op
    {
        Press,
        Move,
        Key,
        Button,
        Tilt,
        Back,
        Char,
        Wheel,
    }

    private static readonly string[] keys = ["Enter", "Space", "Left", "Right", "Tab", "Escape", "A", "D0", "F11", "LeftShift"];
    private static readonly string[] buttons = ["A", "B", "Start", "DPadLeft", "RightTrigger"];

    /// <summary>
    /// Wait may be 0, so several steps can fall on one frame. Pick is read by each operation in its
    /// own way: as a table index, a tilt, a character or a wheel direction.
    /// </summary>
    private static readonly Gen<(Op Op, int Wait, float X, float Y, int Pick)> ops =
        Gen.Select(Gen.Enum<Op>(), Gen.Int[0, 3], Gen.Float[0f, TimedInput.UI_WIDTH], Gen.Float[0f, TimedInput.UI_HEIGHT], Gen.Int[0, 1000]);

    /// <summary>A script as a recording makes one: every press released before it is pressed again.</summary>
    private static InputScript Build((Op Op, int Wait, float X, float Y, int Pick)[] steps)
    {
        var script = new InputScript();
        int frame = 0;
        bool held = false;
        var keysDown = new HashSet<string>();
        var buttonsDown = new HashSet<string>();
        foreach (var (op, wait, x, y, pick) in steps)
        {
            // Waits add up, so frames never go backwards: waits of 2, 0 and 3 give frames 2, 2 and
            // 5.
            frame += wait;
            var point = new Vector2(x, y);
            switch (op)
            {
                // A press while held becomes a release, so Down and Up alternate; the script may
                // still end held.
                case Op.Press when held:
                    script.Up(frame);
                    held = false;
                    break;
                case Op.Press:
                    script.Down(frame, point);
                    held = true;
                    break;
                case Op.Move:
                    script.Move(frame, point);
                    break;
                case Op.Key:
                    string key = keys[pick % keys.Length];
                    // Remove is true only for a key that is down, so one call both tests and
                    // releases it. A pick of 13 among ten keys is "Right": KeyDown the first time,
                    // KeyUp the next.
                    if (keysDown.Remove(key))
                        script.KeyUp(frame, key);
                    else if (keysDown.Add(key))
                        script.KeyDown(frame, key);
                    break;
                case Op.Button:
                    string button = buttons[pick % buttons.Length];
                    // Buttons need their own set because "A" is in both tables; with a shared one
                    // a key press would turn the button's press into a release.
                    if (buttonsDown.Remove(button))
                        script.ButtonUp(frame, button);
                    else if (buttonsDown.Add(button))
                        script.ButtonDown(frame, button);
                    break;
                case Op.Tilt:
                    // Maps 0 to 1000 onto -1 to 1: 0 gives -1, 500 gives 0 and 750 gives 0.5.
                    script.Tilt(frame, pick / 500f - 1f);
                    break;
                case Op.Back:
                    script.Back(frame);
                    break;
                case Op.Char:
                    // Codes run from 32 to 1031, so a space, '#' and letters beyond ASCII occur,
                    // but no tab, line feed or carriage return.
                    script.Char(frame, (char)(32 + pick % 1000));
                    break;
                default:
                    script.Wheel(frame, pick % 2 == 0 ? 1 : -1);
                    break;
            }
        }
        return script;
    }

    [Fact]
    public void Every_script_a_recording_writes_reads_back_step_for_step()
    {
        ops.Array[0, 40].Sample(steps =>
        {
            var script = Build(steps);
            string text = string.Join('\n', script.Steps.Select(InputScript.Line));
            var read = InputScript.Parse(text, "gen.txt", TimedInput.Format);
            Assert.Equal(script.Steps, read.Steps);
        }, iter: 500);
    }

    private static readonly string[] words =
    [
        "0", "1", "3", "2", "-1", "9999999999", "270", "300", "540.5", "961", "NaN", "1e3", "down", "move", "up", "key", "keydown", "keyup",
        "button", "buttondown", "buttonup", "tilt", "back", "char", "wheel", "Enter", "enter", "Left", "A", "DPadUp", "Bogus", "0.5", "#", "\u001b[31m", "\u0007",
    ];

    [Fact]
    public void Any_text_of_the_script_s_words_is_read_or_refused_in_one_printable_line_naming_its_place()
    {
        Gen.OneOf(words).Array[0, 5].Select(line => string.Join(' ', line)).Array[0, 12].Select(lines => string.Join('\n', lines)).Sample(text =>
        {
            try
            {
                TimedInput.Parse(text, "walk.txt");
            }
            catch (UsageException e)
            {
                Assert.StartsWith("walk.txt:", e.Message, StringComparison.Ordinal);
                // A line feed is a control character too, so this check also holds the message to
                // one line.
                Assert.DoesNotContain(e.Message, char.IsControl);
            }
        }, iter: 3000);
    }

    private static string Recording(string start) => string.Join('\n',
        "# orbweld replay", $"# build {Replay.BuildVersion}", "# seed 4", "# frames 90", "# size 540x960", $"# start {start}", "0 down 270 300", "3 up", "");

    [Fact]
    public void A_bent_replay_header_is_read_or_refused_with_one_line_naming_the_file()
    {
        // The second number picks the bend: 0 removes, 1 rewrites, 2 doubles, and 3 to 6 all swap.
        var header = Gen.Select(Gen.Int[0, 7], Gen.Int[0, 6], Gen.OneOf("", "x", "-5", "0", "1", "99999999999", "160x160", "menu", "level", "endless", "9x9", "\u001b"));
        header.Array[1, 4].Sample(bends =>
        {
            var lines = Recording("menu").Split('\n').ToList();
            foreach (var (line, what, word) in bends)
            {
                // A line number can pass the end once lines are removed. At most four bends act on
                // nine lines, so the list never runs empty and the index stays valid.
                int at = Math.Min(line, lines.Count - 1);
                switch (what)
                {
                    case 0:
                        lines.RemoveAt(at);
                        break;
                    case 1:
                        // Keeps the first two words and replaces all the rest: "0 down 270 300"
                        // with "x" becomes "0 down x". A shorter line becomes the word alone.
                        lines[at] = lines[at].Split(' ') is { Length: >= 3 } parts ? $"{parts[0]} {parts[1]} {word}" : word;
                        break;
                    case 2:
                        lines.Insert(at, lines[at]);
                        break;
                    default:
                        (lines[at], lines[lines.Count - 1 - at]) = (lines[lines.Count - 1 - at], lines[at]);
                        break;
                }
            }
            try
            {
                Replay.Parse(string.Join('\n', lines), "bent.replay");
            }
            catch (UsageException e)
            {
                Assert.Contains("bent.replay", e.Message, StringComparison.Ordinal);
                Assert.DoesNotContain(e.Message, char.IsControl);
            }
        }, iter: 2000);
    }
}
