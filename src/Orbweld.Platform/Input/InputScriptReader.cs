/*
 * Turns script lines, already split into words, into a list of steps in frame order. The caller
 * passes the lines to Line one at a time and then calls Finish, which flushes the releases still
 * waiting and returns the list. Line checks the frame, lets due taps go, then picks a case by
 * verb; that case checks its arguments and the held state before a step is added. The maps of held
 * keys and buttons, the pointer's line and the last frame carry over from line to line. A broken
 * rule raises a FormatException naming the source and line.
 */
using System.Globalization;
using System.Numerics;

namespace Orbweld.Platform;

/// <summary>
/// Reads the lines of an <see cref="InputScript"/> in order, keeping what is held so that each
/// press and release can be checked; one-frame taps are released at the start of their next frame.
/// </summary>
internal sealed class InputScriptReader(string source, InputScriptFormat format)
{
    private const string VERBS = "down, move, up, tilt, back, key, keydown, keyup, button, buttondown, buttonup, char, wheel";

    private readonly List<InputScriptStep> steps = new();
    /// <summary>
    /// Up steps of taps, waiting for the script to reach their frame. They stay in frame order,
    /// because frames never go back and each is due one frame after its press.
    /// </summary>
    private readonly List<InputScriptStep> releases = new();
    /// <summary>
    /// Name to the line that pressed it, for the "already down" message. Lookup is case-sensitive
    /// here, which works because Name returns the host's one spelling.
    /// </summary>
    private readonly Dictionary<string, int> heldKeys = new();
    private readonly Dictionary<string, int> heldButtons = new();
    /// <summary>
    /// Line of the press that still holds the pointer, 0 while it is up, so line numbers must start
    /// at 1.
    /// </summary>
    private int pointerDownLine;
    private int lastFrame;
    private int lineNumber;

    /// <summary>
    /// Needs at least one word, the frame. The line number is stored first because Error puts it in
    /// its messages.
    /// </summary>
    public void Line(int number, string[] words)
    {
        lineNumber = number;
        int frame = Frame(words[0]);
        // Runs before the verb is read, so a key tapped on frame 5 is free again for a line on
        // frame 6.
        ReleaseUpTo(frame);
        string verb = words.Length > 1 ? words[1].ToLowerInvariant() : throw Error("an event is missing after the frame");
        switch (verb)
        {
            case "down":
                if (pointerDownLine > 0)
                    throw Error($"the pointer is already down (since line {pointerDownLine})");
                pointerDownLine = number;
                Add(frame, InputScriptAction.Down, point: Point(words));
                break;
            case "move":
                Add(frame, InputScriptAction.Move, point: Point(words));
                break;
            case "up":
                Arguments(words, 0);
                if (pointerDownLine == 0)
                    throw Error("the pointer is not down");
                pointerDownLine = 0;
                Add(frame, InputScriptAction.Up);
                break;
            case "tilt":
                Arguments(words, 1);
                Add(frame, InputScriptAction.Tilt, tilt: TiltOf(words[2]));
                break;
            case "back":
                Arguments(words, 0);
                Add(frame, InputScriptAction.Back);
                break;
            case "char":
                Arguments(words, 1);
                Add(frame, InputScriptAction.Char, character: CharacterOf(words[2]));
                break;
            case "wheel":
                Arguments(words, 1);
                // Compares the text itself, so "+1" and "01" are refused.
                Add(frame, InputScriptAction.Wheel, turn: words[2] switch { "1" => 1, "-1" => -1, _ => throw Error($"wheel takes 1 (towards the player) or -1, not '{Shown(words[2])}'") });
                break;
            case "key" or "keydown":
                // key and keydown share one path; the flag alone decides whether an up step is
                // queued.
                Press(frame, verb == "key", InputScriptAction.KeyDown, InputScriptAction.KeyUp, Name(words, format.Keys, "key", "the README lists the key names"), heldKeys, "key");
                break;
            case "keyup":
                Release(frame, InputScriptAction.KeyUp, Name(words, format.Keys, "key", null), heldKeys, "key");
                break;
            case "button" or "buttondown":
                Press(frame, verb == "button", InputScriptAction.ButtonDown, InputScriptAction.ButtonUp, Name(words, format.Buttons, "gamepad button", string.Join(", ", format.Buttons.Keys)), heldButtons, "button");
                break;
            case "buttonup":
                Release(frame, InputScriptAction.ButtonUp, Name(words, format.Buttons, "gamepad button", null), heldButtons, "button");
                break;
            default:
                throw Error($"unknown event '{Shown(words[1])}' ({VERBS})");
        }
    }

    public List<InputScriptStep> Finish()
    {
        // No frame is later than this, so a tap on the script's last line still gets its up step.
        // A keydown without a keyup gets none.
        ReleaseUpTo(int.MaxValue);
        return steps;
    }

    /// <summary>
    /// A tap is entered in the held map too, so "5 key" twice with the same name fails on the
    /// second line.
    /// </summary>
    private void Press(int frame, bool tap, InputScriptAction down, InputScriptAction up, string name, Dictionary<string, int> held, string kind)
    {
        if (held.TryGetValue(name, out int since))
            throw Error($"{kind} {name} is already down (since line {since})");
        held[name] = lineNumber;
        Add(frame, down, name: name);
        if (tap)
            releases.Add(new InputScriptStep(frame + 1, up, Vector2.Zero, 0f, name));
    }

    private void Release(int frame, InputScriptAction up, string name, Dictionary<string, int> held, string kind)
    {
        // Must come before the held check: a tapped name is in the held map as well, and removing
        // it here would lead to two up steps for one press.
        if (releases.Exists(r => r.Action == up && r.Name == name))
            throw Error($"{kind} {name} was tapped and lets go by itself the frame after");
        if (!held.Remove(name))
            throw Error($"{kind} {name} is not down");
        Add(frame, up, name: name);
    }

    /// <summary>The one-frame presses end at the start of their next frame, before that frame's own lines.</summary>
    private void ReleaseUpTo(int frame)
    {
        // The index moves on only past a release that is kept; after RemoveAt the next one has
        // slid into the same place.
        for (int i = 0; i < releases.Count;)
        {
            var r = releases[i];
            if (r.Frame > frame)
            {
                i++;
                continue;
            }
            steps.Add(r);
            (r.Action == InputScriptAction.KeyUp ? heldKeys : heldButtons).Remove(r.Name!);
            releases.RemoveAt(i);
        }
    }

    private void Add(int frame, InputScriptAction action, Vector2 point = default, float tilt = 0f, string? name = null, char character = '\0', int turn = 0) =>
        steps.Add(new InputScriptStep(frame, action, point, tilt, name, character, turn));

    private int Frame(string word)
    {
        // NumberStyles.None takes digits alone: no sign, space or separator.
        if (!int.TryParse(word, NumberStyles.None, CultureInfo.InvariantCulture, out int frame))
            throw Error($"a line starts with its frame, a whole number from 0, not '{Shown(word)}'");
        // An equal frame passes, so several events can share one frame and keep their line order.
        if (frame < lastFrame)
            throw Error($"frame {frame} comes after frame {lastFrame}: frames never go back");
        lastFrame = frame;
        return frame;
    }

    private string Name(string[] words, IReadOnlyDictionary<string, string> names, string kind, string? hint)
    {
        Arguments(words, 1);
        if (names.TryGetValue(words[2], out var name))
            return name;
        throw Error($"unknown {kind} '{Shown(words[2])}'" + (hint is null ? "" : $" ({hint})"));
    }

    private Vector2 Point(string[] words)
    {
        Arguments(words, 2);
        return new Vector2(Coordinate(words[2], format.Bounds.X, "x"), Coordinate(words[3], format.Bounds.Y, "y"));
    }

    private float Coordinate(string word, float limit, string axis)
    {
        // NaN must be refused here, since it would pass both range comparisons below. Both ends of
        // the range are allowed.
        if (!float.TryParse(word, NumberStyles.Float, CultureInfo.InvariantCulture, out float v) || !float.IsFinite(v))
            throw Error($"{axis} must be a number, not '{Shown(word)}'");
        if (v < 0f || v > limit)
            throw Error($"{axis} {word} is off the play area (0 to {limit.ToString(CultureInfo.InvariantCulture)})");
        return v;
    }

    private float TiltOf(string word)
    {
        // Written as a negated "inside" test so that NaN, which fails every comparison, is refused
        // too.
        if (!float.TryParse(word, NumberStyles.Float, CultureInfo.InvariantCulture, out float v) || !(v >= -1f && v <= 1f))
            throw Error($"tilt takes a number from -1 to 1, not '{Shown(word)}'");
        return v;
    }

    private char CharacterOf(string word)
    {
        // Takes the decimal code, not the character: 65 gives 'A', and "A" is refused. Zero is
        // left out because '\0' is what steps without a character carry.
        if (!int.TryParse(word, NumberStyles.None, CultureInfo.InvariantCulture, out int code) || code is < 1 or > char.MaxValue)
            throw Error($"char takes a character's code from 1 to {(int)char.MaxValue}, not '{Shown(word)}'");
        return (char)code;
    }

    private void Arguments(string[] words, int count)
    {
        // The two extra words are the frame and the verb: "120 down 10 20" has four words for a
        // count of 2.
        if (words.Length != count + 2)
            throw Error($"'{Shown(words[1].ToLowerInvariant())}' takes {count switch { 0 => "nothing", 1 => "one value", _ => "x and y" }} after it");
    }

    private static string Shown(string word) => PrintableText.Of(word);

    /// <summary>
    /// Returns the exception instead of throwing it, so callers can write throw inside expressions
    /// such as the wheel's switch.
    /// </summary>
    private FormatException Error(string message) => new($"{Shown(source)}:{lineNumber}: {message}");
}
