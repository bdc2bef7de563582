/*
 * Defines the "code" command, which runs one of two ways: a FILE goes through Encode to a share
 * code, --decode goes through Decode to level text. The validator settles which way before the
 * action runs, so the action needs only to look at FILE. Bad input leaves both ways as an
 * exception, and 0 is returned only after the result is written.
 */
using System.CommandLine;
using Orbweld.Platform;
using Orbweld_Engine;

namespace Orbweld.Sim;

/// <summary>
/// Share codes on the command line: a level of a file as the code the editor would share, and a
/// code back as the file the editor would save. A damaged code is a bad input: exit 2 and its message.
/// </summary>
public static class LevelCodeCommand
{
    public static Command Define()
    {
        var file = new Argument<string?>("FILE") { Description = "The level file whose level's code is printed", Arity = ArgumentArity.ZeroOrOne };
        var level = CommandOptions.Number("--level", "The level of FILE, by the number its header gives, when it holds several", 1);
        var decode = CommandOptions.Text("--decode", "CODE", "Print the level text of this share code instead, as the editor would save it");
        var command = new Command("code", "Share codes: FILE's level as the code the editor would share, or with --decode a code back as the file the editor would save; exit code 2 and the reason for a damaged code")
        {
            file, level, decode,
        };
        // The two sides are equal when both inputs are given or neither is, so exactly one passes.
        // --level is refused only with --decode, and only once that first check has passed.
        command.Validators.Add(result =>
        {
            bool encoding = result.GetResult(file) is { Tokens.Count: > 0 };
            if (encoding == (result.GetResult(decode) is not null))
                result.AddError("give a level FILE or --decode CODE");
            else if (!encoding && result.GetResult(level) is not null)
                result.AddError("--level chooses a level of FILE: a code holds one");
        });
        command.SetAction(result =>
        {
            var output = result.InvocationConfiguration.Output;
            // Without FILE the validator has made sure --decode was given, hence the
            // null-forgiving mark.
            return result.GetValue(file) is string path ? Encode(path, result.GetValue(level), output) : Decode(result.GetValue(decode)!, output);
        });
        return command;
    }

    private static int Decode(string code, TextWriter output)
    {
        if (!LevelCode.TryDecode(code, out var level, out var problem, out string detail))
            throw new UsageException("levels code: " + PrintableText.Of(LevelCode.Describe(problem, detail)));
        output.Write(MyLevelFile.Format(level!));
        return 0;
    }

    private static int Encode(string file, int? num, TextWriter output)
    {
        if (!File.Exists(file))
            throw Mistake($"level file {PrintableText.Of(file)} does not exist");
        // Kept as text because a file with a single level is parsed a second time below, for its
        // name.
        string text = RegularFile.ReadAllText(file, LevelText.MAX_FILE_BYTES);
        var levels = LevelText.Parse(text, file);
        // Must come before the choice: the message for a missing number reads the first and last
        // level.
        if (levels.Count == 0)
            throw new LevelFormatException(file, 0, "holds no level");
        Level level;
        // A given number must match even when the file holds one level: --level 3 on a file
        // holding only level 7 fails and reports levels 7 to 7.
        if (num is int n)
            level = levels.Find(l => l.Num == n) ?? throw Mistake($"{PrintableText.Of(file)} has no level {n}; it holds levels {levels[0].Num} to {levels[^1].Num}");
        else if (levels.Count == 1)
            level = levels[0];
        else
            throw Mistake($"{PrintableText.Of(file)} holds {levels.Count} levels; choose one with --level N");
        // The player's own files carry a name; a level of a pack is named after its number.
        var named = levels.Count == 1
            ? MyLevelFile.Parse(text, file, NameOf(level))
            : new EditedLevel(level, NameOf(level));
        output.WriteLine(LevelCode.Encode(named));
        return 0;
    }

    private static UsageException Mistake(string message) => new("levels code: " + message);

    private static string NameOf(Level level) => $"Level {level.Num}";
}
