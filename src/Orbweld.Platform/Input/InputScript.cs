using System.Globalization;
using System.Numerics;

namespace Orbweld.Platform;

/// <summary>
/// Scripted player input for tests and the Sim tool: pointer, tilt and back-key events by frame
/// number, counted from the first frame the script plays (frame 0). Events of one frame apply in
/// the order given, before that frame runs. Pixels have the origin bottom-left, y up.
///
/// The text form has one event a line, "#" starting a comment:
/// <c>12 down 360 200</c>, <c>13 move 380 220</c>, <c>20 up</c>, <c>0 tilt -0.5</c>, <c>40 back</c>.
/// </summary>
public sealed class InputScript
{
    private readonly List<InputScriptStep> steps = new();

    /// <summary>The events in the order they play.</summary>
    public IReadOnlyList<InputScriptStep> Steps => steps;

    /// <summary>Frames needed to play every event: one past the last event's frame.</summary>
    public int Length { get; private set; }

    public InputScript Down(int frame, Vector2 pixel) => Add(new InputScriptStep(frame, InputScriptAction.Down, pixel, 0f));

    public InputScript Move(int frame, Vector2 pixel) => Add(new InputScriptStep(frame, InputScriptAction.Move, pixel, 0f));

    public InputScript Up(int frame) => Add(new InputScriptStep(frame, InputScriptAction.Up, Vector2.Zero, 0f));

    public InputScript Tilt(int frame, float accelerationX) => Add(new InputScriptStep(frame, InputScriptAction.Tilt, Vector2.Zero, accelerationX));

    public InputScript Back(int frame) => Add(new InputScriptStep(frame, InputScriptAction.Back, Vector2.Zero, 0f));

    /// <summary>A press at <paramref name="frame"/> and its release one frame later.</summary>
    public InputScript Tap(int frame, Vector2 pixel) => Down(frame, pixel).Up(frame + 1);

    public static InputScript Parse(string text)
    {
        ArgumentNullException.ThrowIfNull(text);
        var script = new InputScript();
        var lines = text.Split('\n');
        for (int i = 0; i < lines.Length; i++)
        {
            string line = lines[i];
            int comment = line.IndexOf('#');
            if (comment >= 0)
                line = line[..comment];
            var words = line.Split((char[]?)null, StringSplitOptions.RemoveEmptyEntries);
            if (words.Length == 0)
                continue;
            try
            {
                ParseLine(script, words);
            }
            catch (Exception e) when (e is FormatException or ArgumentOutOfRangeException or OverflowException)
            {
                throw new FormatException($"input script line {i + 1} (\"{lines[i].Trim()}\"): {e.Message}", e);
            }
        }
        return script;
    }

    /// <summary>Feeds the events of one frame to the host, from <paramref name="next"/> on; returns the first step of a later frame.</summary>
    internal int Apply(HeadlessHost host, int frame, int next)
    {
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
            }
        }
        return next;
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

    private static void ParseLine(InputScript script, string[] words)
    {
        int frame = int.Parse(words[0], NumberStyles.Integer, CultureInfo.InvariantCulture);
        string verb = words.Length > 1 ? words[1].ToLowerInvariant() : throw new FormatException("an event is missing after the frame");
        int arguments = verb switch
        {
            "down" or "move" => 2,
            "tilt" => 1,
            "up" or "back" => 0,
            _ => throw new FormatException($"unknown event '{words[1]}' (down, move, up, tilt, back)"),
        };
        if (words.Length != arguments + 2)
            throw new FormatException($"'{verb}' takes {arguments} number(s)");
        switch (verb)
        {
            case "down":
                script.Down(frame, ParsePixel(words));
                break;
            case "move":
                script.Move(frame, ParsePixel(words));
                break;
            case "up":
                script.Up(frame);
                break;
            case "tilt":
                script.Tilt(frame, ParseFloat(words[2]));
                break;
            default:
                script.Back(frame);
                break;
        }
    }

    private static Vector2 ParsePixel(string[] words) => new(ParseFloat(words[2]), ParseFloat(words[3]));

    private static float ParseFloat(string word) => float.Parse(word, NumberStyles.Float, CultureInfo.InvariantCulture);
}
