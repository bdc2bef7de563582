using System.Globalization;
using System.Numerics;

namespace Orbweld.Platform;

/// <summary>
/// Scripted player input for hosts, tests and the Sim tool: events by frame number, counted from
/// the first frame the script plays (frame 0). Events of one frame apply in the order given,
/// before that frame runs.
///
/// The text form is the one the desktop's <c>--input</c> and its recordings use, one event a
/// line, "#" starting a comment:
/// <c>12 down 360 200</c>, <c>13 move 380 220</c>, <c>20 up</c>, <c>0 tilt -0.5</c>, <c>40 back</c>,
/// <c>50 key Enter</c> (down, and up at the start of the next frame), <c>60 keydown Left</c>,
/// <c>70 keyup Left</c>, <c>80 button A</c>, <c>buttondown</c>, <c>buttonup</c>, <c>90 char 65</c>
/// (a typed character by its code), <c>95 wheel 1</c> (a notch towards the player; -1 away). <see cref="Line"/> writes a step in that form.
/// </summary>
public sealed class InputScript
{
    private readonly List<InputScriptStep> steps = new();

    /// <summary>The events in the order they play.</summary>
    public IReadOnlyList<InputScriptStep> Steps => steps;

    /// <summary>Frames needed to play every event: one past the last event's frame.</summary>
    public int Length { get; private set; }

    public InputScript Down(int frame, Vector2 point) => Add(new InputScriptStep(frame, InputScriptAction.Down, point, 0f));

    public InputScript Move(int frame, Vector2 point) => Add(new InputScriptStep(frame, InputScriptAction.Move, point, 0f));

    public InputScript Up(int frame) => Add(new InputScriptStep(frame, InputScriptAction.Up, Vector2.Zero, 0f));

    public InputScript Tilt(int frame, float accelerationX) => Add(new InputScriptStep(frame, InputScriptAction.Tilt, Vector2.Zero, accelerationX));

    public InputScript Back(int frame) => Add(new InputScriptStep(frame, InputScriptAction.Back, Vector2.Zero, 0f));

    public InputScript KeyDown(int frame, string key) => Add(Named(frame, InputScriptAction.KeyDown, key));

    public InputScript KeyUp(int frame, string key) => Add(Named(frame, InputScriptAction.KeyUp, key));

    public InputScript ButtonDown(int frame, string button) => Add(Named(frame, InputScriptAction.ButtonDown, button));

    public InputScript ButtonUp(int frame, string button) => Add(Named(frame, InputScriptAction.ButtonUp, button));

    public InputScript Char(int frame, char character) => Add(new InputScriptStep(frame, InputScriptAction.Char, Vector2.Zero, 0f, Character: character));

    /// <summary>The wheel turns a notch: 1 towards the player (the next page), −1 away.</summary>
    public InputScript Wheel(int frame, int turn) =>
        turn is 1 or -1 ? Add(new InputScriptStep(frame, InputScriptAction.Wheel, Vector2.Zero, 0f, Turn: turn)) : throw new ArgumentOutOfRangeException(nameof(turn), turn, "a wheel turns 1 or -1");

    /// <summary>A press at <paramref name="frame"/> and its release one frame later.</summary>
    public InputScript Tap(int frame, Vector2 point) => Down(frame, point).Up(frame + 1);

    /// <summary>
    /// Reads the text form strictly: a mistake is a <see cref="FormatException"/> that starts with
    /// "<paramref name="source"/>:line:" and says what is wrong.
    /// </summary>
    public static InputScript Parse(string text, string source, InputScriptFormat format)
    {
        ArgumentNullException.ThrowIfNull(text);
        ArgumentNullException.ThrowIfNull(format);
        var reader = new InputScriptReader(source, format);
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
        var script = new InputScript();
        foreach (var step in reader.Finish())
            script.Add(step);
        return script;
    }

    /// <summary>The step as a line of the text form, which <see cref="Parse"/> reads back to the same step, bit for bit.</summary>
    public static string Line(InputScriptStep step)
    {
        string frame = step.Frame.ToString(CultureInfo.InvariantCulture);
        return step.Action switch
        {
            InputScriptAction.Down => $"{frame} down {Number(step.Pointer.X)} {Number(step.Pointer.Y)}",
            InputScriptAction.Move => $"{frame} move {Number(step.Pointer.X)} {Number(step.Pointer.Y)}",
            InputScriptAction.Up => $"{frame} up",
            InputScriptAction.Tilt => $"{frame} tilt {Number(step.Tilt)}",
            InputScriptAction.Back => $"{frame} back",
            InputScriptAction.KeyDown => $"{frame} keydown {step.Name}",
            InputScriptAction.KeyUp => $"{frame} keyup {step.Name}",
            InputScriptAction.ButtonDown => $"{frame} buttondown {step.Name}",
            InputScriptAction.ButtonUp => $"{frame} buttonup {step.Name}",
            InputScriptAction.Wheel => $"{frame} wheel {step.Turn.ToString(CultureInfo.InvariantCulture)}",
            _ => $"{frame} char {((int)step.Character).ToString(CultureInfo.InvariantCulture)}",
        };
    }

    /// <summary>
    /// Feeds the events of one frame to the headless host, from <paramref name="next"/> on; returns
    /// the first step of a later frame. The headless host has no keys or buttons and passes them by.
    /// </summary>
    internal int Apply(HeadlessHost host, int frame, int next)
    {
        string typed = "";
        for (; next < steps.Count && steps[next].Frame <= frame; next++)
        {
            var step = steps[next];
            switch (step.Action)
            {
                case InputScriptAction.Down:
                    host.SetPointer(step.Pointer, true);
                    break;
                case InputScriptAction.Move:
                    host.SetPointer(step.Pointer, host.PointerHeld);
                    break;
                case InputScriptAction.Up:
                    host.SetPointer(host.Pointer, false);
                    break;
                case InputScriptAction.Tilt:
                    host.SetTilt(step.Tilt);
                    break;
                case InputScriptAction.Back:
                    host.PressBack();
                    break;
                case InputScriptAction.Char:
                    typed += step.Character;
                    break;
                case InputScriptAction.Wheel:
                    host.SetControls(default(ControllerInput) with { Page = step.Turn });
                    break;
            }
        }
        if (typed.Length > 0)
            host.Type(typed);
        return next;
    }

    /// <summary>Shortest text that reads back to the same float.</summary>
    private static string Number(float value) => value.ToString("R", CultureInfo.InvariantCulture);

    private static InputScriptStep Named(int frame, InputScriptAction action, string name)
    {
        ArgumentException.ThrowIfNullOrWhiteSpace(name);
        return new InputScriptStep(frame, action, Vector2.Zero, 0f, name);
    }

    private InputScript Add(InputScriptStep step)
    {
        if (step.Frame < 0)
            throw new ArgumentOutOfRangeException(nameof(step), step.Frame, "a script frame cannot be negative");
        // Kept in frame order, events of one frame in the order given, so playing is one pass.
        int at = steps.Count;
        while (at > 0 && steps[at - 1].Frame > step.Frame)
            at--;
        steps.Insert(at, step);
        Length = Math.Max(Length, step.Frame + 1);
        return this;
    }
}
