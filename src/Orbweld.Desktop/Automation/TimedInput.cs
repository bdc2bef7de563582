using Microsoft.Xna.Framework.Input;
using Orbweld.Platform;
using Vector2 = System.Numerics.Vector2;

namespace Orbweld.Desktop;

/// <summary>
/// A script of timed input for the window (<c>--input FILE</c>, and the input of a replay or a
/// recording) in the platform's <see cref="InputScript"/> form. The README gives the format; in short:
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
/// y up. A script plays instead of the real devices, which it ignores.
/// </summary>
public sealed class TimedInput
{
    public const float UI_WIDTH = 540f;
    public const float UI_HEIGHT = 960f;

    /// <summary>Scripts are a few events a frame; no honest one comes near this.</summary>
    public const long MAX_BYTES = 64L << 20;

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

    /// <summary>What the desktop's scripts may hold.</summary>
    public static InputScriptFormat Format { get; } = new(new Vector2(UI_WIDTH, UI_HEIGHT), keyNames.Keys, buttonNames.Keys);

    /// <summary>The buttons a recording follows, in a fixed order.</summary>
    public static IReadOnlyCollection<Buttons> ScriptButtons => buttonNames.Values;

    private readonly HashSet<Keys> keys = new();
    private readonly HashSet<Buttons> buttons = new();
    private int next;
    private Vector2 pointer;
    private bool held;

    public TimedInput(InputScript script)
    {
        ArgumentNullException.ThrowIfNull(script);
        Script = script;
    }

    /// <summary>The events; a recording adds to them as it goes.</summary>
    public InputScript Script { get; }

    /// <summary>Frames needed to play every event, releases included.</summary>
    public int Length => Script.Length;

    /// <summary>The keyboard as the script holds it; made anew only when a key changes.</summary>
    public KeyboardState Keyboard { get; private set; }

    public GamePadState GamePad { get; private set; }

    /// <summary>The tilt the script set, or null while it has set none and the keys and pads tilt.</summary>
    public float? Tilt { get; private set; }

    /// <summary>The back key was pressed in the frame just applied.</summary>
    public bool BackPressed { get; private set; }

    /// <summary>The characters typed in the frame just applied.</summary>
    public string Typed { get; private set; } = "";

    /// <summary>The wheel's notch in the frame just applied: 1 towards the player, −1 away, 0 none.</summary>
    public int WheelTurn { get; private set; }

    public static TimedInput Load(string path) => Parse(ReadText(path, "input file"), path);

    /// <summary>The text of a script or replay file, read only when it is an ordinary file of a sensible size.</summary>
    public static string ReadText(string path, string kind)
    {
        try
        {
            return RegularFile.ReadAllText(path, MAX_BYTES);
        }
        catch (FileNotFoundException)
        {
            throw new UsageException($"{kind} {PrintableText.Of(path)} does not exist");
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            throw new UsageException($"{kind} {PrintableText.Of(path)} cannot be read: {e.Message}");
        }
    }

    /// <summary>Reads a script; a mistake is a <see cref="UsageException"/> that starts with "<paramref name="source"/>:line:".</summary>
    public static TimedInput Parse(string text, string source)
    {
        try
        {
            return new TimedInput(InputScript.Parse(text, source, Format));
        }
        catch (FormatException e)
        {
            throw new UsageException(e.Message);
        }
    }

    public static Keys KeyOf(string name) => keyNames[name];

    public static Buttons ButtonOf(string name) => buttonNames[name];

    /// <summary>Applies the events of one frame; frames are played in order from 0.</summary>
    public void Apply(int frame)
    {
        bool keysChanged = false, buttonsChanged = false;
        BackPressed = false;
        Typed = "";
        WheelTurn = 0;
        var steps = Script.Steps;
        for (; next < steps.Count && steps[next].Frame <= frame; next++)
        {
            var e = steps[next];
            switch (e.Action)
            {
                case InputScriptAction.Down:
                    pointer = e.Pointer;
                    held = true;
                    break;
                case InputScriptAction.Move:
                    pointer = e.Pointer;
                    break;
                case InputScriptAction.Up:
                    held = false;
                    break;
                case InputScriptAction.Tilt:
                    Tilt = e.Tilt;
                    break;
                case InputScriptAction.Back:
                    BackPressed = true;
                    break;
                case InputScriptAction.Char:
                    Typed += e.Character;
                    break;
                case InputScriptAction.Wheel:
                    WheelTurn = e.Turn;
                    break;
                case InputScriptAction.KeyDown:
                    keysChanged |= keys.Add(KeyOf(e.Name!));
                    break;
                case InputScriptAction.KeyUp:
                    keysChanged |= keys.Remove(KeyOf(e.Name!));
                    break;
                case InputScriptAction.ButtonDown:
                    buttonsChanged |= buttons.Add(ButtonOf(e.Name!));
                    break;
                case InputScriptAction.ButtonUp:
                    buttonsChanged |= buttons.Remove(ButtonOf(e.Name!));
                    break;
            }
        }
        if (keysChanged)
            Keyboard = new KeyboardState(keys.ToArray());
        if (buttonsChanged)
            GamePad = PadOf(buttons);
    }

    /// <summary>The script's pointer in UI points.</summary>
    public (Vector2 Point, bool Held) UiPointer => (pointer, held);

    /// <summary>The script's pointer in the game's pixels of a play area.</summary>
    public (Vector2 Pointer, bool Held) Pointer(PlayArea area) =>
        (new Vector2(pointer.X / UI_WIDTH * area.Width, pointer.Y / UI_HEIGHT * area.Height), held);

    /// <summary>
    /// Plays the script's frame into the scene's input as the window does: its keys and pads
    /// through the desktop's own reading of them, its pointer scaled to the play area.
    /// </summary>
    public void Feed(int frame, DesktopInput input, Scene scene, PlayArea area, float step)
    {
        ArgumentNullException.ThrowIfNull(input);
        ArgumentNullException.ThrowIfNull(scene);
        Apply(frame);
        input.Follow(scene);
        input.Poll(Keyboard, GamePad);
        foreach (char c in Typed)
            input.Typed(c);
        if (WheelTurn != 0)
            input.TurnPage(WheelTurn);
        input.Feed(scene.Input, Pointer(area), input.Controls(step), Tilt, BackPressed);
    }

    public static GamePadState PadOf(IReadOnlySet<Buttons> down)
    {
        ArgumentNullException.ThrowIfNull(down);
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
}
