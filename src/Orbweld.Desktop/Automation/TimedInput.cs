using System.Globalization;
using System.Numerics;
using Microsoft.Xna.Framework.Input;
using Orbweld.Platform;
using Vector2 = System.Numerics.Vector2;

namespace Orbweld.Desktop;

/// <summary>
/// A script of timed input for the window (<c>--input FILE</c>): one event a line, the frame it
/// happens at (counted from the first frame, 0), then what happens. The README gives the format;
/// in short:
/// <code>
/// 12 down 270 300      # the pointer presses at UI point (270, 300)
/// 13 move 280 320
/// 14 up
/// 20 key Enter         # a key pressed this frame and released the next
/// 30 keydown Left      # held until its keyup
/// 60 keyup Left
/// 70 button A          # a gamepad button, pressed for one frame; buttondown / buttonup hold it
/// </code>
/// UI points are in the 540 × 960 portrait space of the play area, from its bottom-left corner,
/// y up. Frames never go back; a press of something already down, a release of something up, a
/// point off the play area, an unknown key or button is an error naming the file and line. A
/// script plays instead of the real devices, which it ignores.
/// </summary>
public sealed class TimedInput
{
    public const float UI_WIDTH = 540f;
    public const float UI_HEIGHT = 960f;

    private static readonly Dictionary<string, Keys> keyNames = Enum.GetValues<Keys>()
        .Where(k => k != Keys.None)
        .ToDictionary(k => k.ToString(), StringComparer.OrdinalIgnoreCase);

    /// <summary>The pad's buttons a script can press, by the names MonoGame gives them.</summary>
    private static readonly Dictionary<string, Buttons> buttonNames = new Buttons[]
    {
        Buttons.A, Buttons.B, Buttons.X, Buttons.Y, Buttons.Start, Buttons.Back,
        Buttons.LeftShoulder, Buttons.RightShoulder, Buttons.LeftTrigger, Buttons.RightTrigger,
        Buttons.DPadUp, Buttons.DPadDown, Buttons.DPadLeft, Buttons.DPadRight,
    }.ToDictionary(b => b.ToString(), StringComparer.OrdinalIgnoreCase);

    private readonly List<TimedInputEvent> events;
    private readonly HashSet<Keys> keys = new();
    private readonly HashSet<Buttons> buttons = new();
    private int next;
    private Vector2 pointer;
    private bool held;

    private TimedInput(List<TimedInputEvent> events)
    {
        this.events = events;
        Length = events.Count == 0 ? 0 : events[^1].Frame + 1;
    }

    public IReadOnlyList<TimedInputEvent> Events => events;

    /// <summary>Frames needed to play every event, releases included.</summary>
    public int Length { get; }

    /// <summary>The keyboard as the script holds it; made anew only when a key changes.</summary>
    public KeyboardState Keyboard { get; private set; }

    public GamePadState GamePad { get; private set; }

    public static TimedInput Load(string path)
    {
        if (!File.Exists(path))
            throw new UsageException($"input file {path} does not exist");
        string text;
        try
        {
            text = File.ReadAllText(path);
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            throw new UsageException($"input file {path} cannot be read: {e.Message}");
        }
        return Parse(text, path);
    }

    /// <summary>Reads a script; a mistake is a <see cref="UsageException"/> that starts with "<paramref name="source"/>:line:".</summary>
    public static TimedInput Parse(string text, string source)
    {
        ArgumentNullException.ThrowIfNull(text);
        var reader = new Reader(source);
        var lines = text.Split('\n');
        for (int i = 0; i < lines.Length; i++)
        {
            string line = lines[i];
            int comment = line.IndexOf('#');
            if (comment >= 0)
                line = line[..comment];
            var words = line.Split((char[]?)null, StringSplitOptions.RemoveEmptyEntries);
            if (words.Length > 0)
                reader.Line(i + 1, words);
        }
        return new TimedInput(reader.Finish());
    }

    /// <summary>Applies the events of one frame; frames are played in order from 0.</summary>
    public void Apply(int frame)
    {
        bool keysChanged = false, buttonsChanged = false;
        for (; next < events.Count && events[next].Frame <= frame; next++)
        {
            var e = events[next];
            switch (e.Action)
            {
                case TimedInputAction.Down:
                    pointer = e.Point;
                    held = true;
                    break;
                case TimedInputAction.Move:
                    pointer = e.Point;
                    break;
                case TimedInputAction.Up:
                    held = false;
                    break;
                case TimedInputAction.KeyDown:
                    keysChanged |= keys.Add(e.Key);
                    break;
                case TimedInputAction.KeyUp:
                    keysChanged |= keys.Remove(e.Key);
                    break;
                case TimedInputAction.ButtonDown:
                    buttonsChanged |= buttons.Add(e.Button);
                    break;
                case TimedInputAction.ButtonUp:
                    buttonsChanged |= buttons.Remove(e.Button);
                    break;
            }
        }
        if (keysChanged)
            Keyboard = new KeyboardState(keys.ToArray());
        if (buttonsChanged)
            GamePad = PadOf(buttons);
    }

    /// <summary>The script's pointer in the game's pixels of a play area.</summary>
    public (Vector2 Pointer, bool Held) Pointer(PlayArea area) =>
        (new Vector2(pointer.X / UI_WIDTH * area.Width, pointer.Y / UI_HEIGHT * area.Height), held);

    private static GamePadState PadOf(HashSet<Buttons> down)
    {
        Buttons all = 0;
        foreach (var b in down)
            all |= b;
        ButtonState state(Buttons b) => down.Contains(b) ? ButtonState.Pressed : ButtonState.Released;
        return new GamePadState(
            new GamePadThumbSticks(Microsoft.Xna.Framework.Vector2.Zero, Microsoft.Xna.Framework.Vector2.Zero),
            new GamePadTriggers(down.Contains(Buttons.LeftTrigger) ? 1f : 0f, down.Contains(Buttons.RightTrigger) ? 1f : 0f),
            new GamePadButtons(all),
            new GamePadDPad(state(Buttons.DPadUp), state(Buttons.DPadDown), state(Buttons.DPadLeft), state(Buttons.DPadRight)));
    }

    /// <summary>Reads lines in order, keeping what is held so that each press and release can be checked.</summary>
    private sealed class Reader(string source)
    {
        private readonly List<TimedInputEvent> events = new();
        private readonly List<TimedInputEvent> releases = new();
        private readonly Dictionary<Keys, int> heldKeys = new();
        private readonly Dictionary<Buttons, int> heldButtons = new();
        private int pointerDownLine;
        private int lastFrame;
        private int lineNumber;

        public void Line(int number, string[] words)
        {
            lineNumber = number;
            int frame = Frame(words[0]);
            ReleaseUpTo(frame);
            string verb = words.Length > 1 ? words[1].ToLowerInvariant() : throw Error("an event is missing after the frame");
            switch (verb)
            {
                case "down":
                    if (pointerDownLine > 0)
                        throw Error($"the pointer is already down (since line {pointerDownLine})");
                    pointerDownLine = number;
                    Add(frame, TimedInputAction.Down, point: Point(words));
                    break;
                case "move":
                    Add(frame, TimedInputAction.Move, point: Point(words));
                    break;
                case "up":
                    Arguments(words, 0);
                    if (pointerDownLine == 0)
                        throw Error("the pointer is not down");
                    pointerDownLine = 0;
                    Add(frame, TimedInputAction.Up);
                    break;
                case "key" or "keydown":
                    {
                        Arguments(words, 1);
                        var key = keyNames.TryGetValue(words[2], out var k) && !IsNumber(words[2]) ? k : throw Error($"unknown key '{words[2]}' (key names as in the README: Enter, Space, Escape, Left, A, D1, F11, ...)");
                        if (heldKeys.TryGetValue(key, out int since))
                            throw Error($"key {key} is already down (since line {since})");
                        heldKeys[key] = number;
                        Add(frame, TimedInputAction.KeyDown, key: key);
                        if (verb == "key")
                            releases.Add(new TimedInputEvent(frame + 1, TimedInputAction.KeyUp, default, key, 0));
                        break;
                    }
                case "keyup":
                    {
                        Arguments(words, 1);
                        var key = keyNames.TryGetValue(words[2], out var k) && !IsNumber(words[2]) ? k : throw Error($"unknown key '{words[2]}'");
                        if (!heldKeys.Remove(key))
                            throw Error($"key {key} is not down");
                        Add(frame, TimedInputAction.KeyUp, key: key);
                        break;
                    }
                case "button" or "buttondown":
                    {
                        Arguments(words, 1);
                        var button = buttonNames.TryGetValue(words[2], out var b) ? b : throw Error($"unknown gamepad button '{words[2]}' ({string.Join(", ", buttonNames.Keys)})");
                        if (heldButtons.TryGetValue(button, out int since))
                            throw Error($"button {button} is already down (since line {since})");
                        heldButtons[button] = number;
                        Add(frame, TimedInputAction.ButtonDown, button: button);
                        if (verb == "button")
                            releases.Add(new TimedInputEvent(frame + 1, TimedInputAction.ButtonUp, default, 0, button));
                        break;
                    }
                case "buttonup":
                    {
                        Arguments(words, 1);
                        var button = buttonNames.TryGetValue(words[2], out var b) ? b : throw Error($"unknown gamepad button '{words[2]}'");
                        if (!heldButtons.Remove(button))
                            throw Error($"button {button} is not down");
                        Add(frame, TimedInputAction.ButtonUp, button: button);
                        break;
                    }
                default:
                    throw Error($"unknown event '{words[1]}' (down, move, up, key, keydown, keyup, button, buttondown, buttonup)");
            }
        }

        public List<TimedInputEvent> Finish()
        {
            ReleaseUpTo(int.MaxValue);
            return events;
        }

        /// <summary>The one-frame presses end at the start of their next frame, before that frame's own lines.</summary>
        private void ReleaseUpTo(int frame)
        {
            for (int i = 0; i < releases.Count;)
            {
                var r = releases[i];
                if (r.Frame > frame)
                {
                    i++;
                    continue;
                }
                events.Add(r);
                if (r.Action == TimedInputAction.KeyUp)
                    heldKeys.Remove(r.Key);
                else
                    heldButtons.Remove(r.Button);
                releases.RemoveAt(i);
            }
        }

        private void Add(int frame, TimedInputAction action, Vector2 point = default, Keys key = 0, Buttons button = 0) =>
            events.Add(new TimedInputEvent(frame, action, point, key, button));

        private int Frame(string word)
        {
            if (!int.TryParse(word, NumberStyles.None, CultureInfo.InvariantCulture, out int frame))
                throw Error($"a line starts with its frame, a whole number from 0, not '{word}'");
            if (frame < lastFrame)
                throw Error($"frame {frame} comes after frame {lastFrame}: frames never go back");
            lastFrame = frame;
            return frame;
        }

        private Vector2 Point(string[] words)
        {
            Arguments(words, 2);
            return new Vector2(Coordinate(words[2], UI_WIDTH, "x"), Coordinate(words[3], UI_HEIGHT, "y"));
        }

        private float Coordinate(string word, float limit, string axis)
        {
            if (!float.TryParse(word, NumberStyles.Float, CultureInfo.InvariantCulture, out float v) || !float.IsFinite(v))
                throw Error($"{axis} must be a number, not '{word}'");
            if (v < 0f || v > limit)
                throw Error($"{axis} {word} is off the play area (0 to {limit.ToString(CultureInfo.InvariantCulture)})");
            return v;
        }

        private void Arguments(string[] words, int count)
        {
            if (words.Length != count + 2)
                throw Error($"'{words[1].ToLowerInvariant()}' takes {count switch { 0 => "nothing", 1 => "one name", _ => "x and y" }} after it");
        }

        private static bool IsNumber(string word) => word.All(char.IsAsciiDigit);

        private UsageException Error(string message) => new($"{source}:{lineNumber}: {message}");
    }
}
