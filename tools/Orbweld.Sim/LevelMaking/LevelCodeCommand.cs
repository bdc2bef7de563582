using Orbweld.Platform;
using Orbweld_Engine;

namespace Orbweld.Sim;

/// <summary>
/// Share codes on the command line: a level of a file as the code the editor would share, and a
/// code back as the file the editor would save. A damaged code is a bad input: exit 2 and its message.
/// </summary>
public static class LevelCodeCommand
{
    public const string USAGE =
        "levels code FILE [--level N]\n"
        + "  prints the share code of the file's level (of level N when the file holds several)\n"
        + "levels code --decode CODE\n"
        + "  prints the level text of a share code; exit code 2 and the reason for a damaged code";

    public static int Run(IReadOnlyList<string> args, TextWriter output)
    {
        ArgumentNullException.ThrowIfNull(args);
        ArgumentNullException.ThrowIfNull(output);
        if (args.Count > 0 && !args[0].StartsWith("--", StringComparison.Ordinal))
            return Encode(args[0], new CommandLineReader(args.Skip(1).ToArray(), ["level"], command: "levels code"), output);
        var reader = new CommandLineReader(args, ["decode"], command: "levels code");
        string code = reader.OptionalText("decode") ?? throw reader.Mistake("give a level FILE or --decode CODE");
        if (!LevelCode.TryDecode(code, out var level, out var problem, out string detail))
            throw new UsageException("levels code: " + PrintableText.Of(LevelCode.Describe(problem, detail)));
        output.Write(MyLevelFile.Format(level!));
        return 0;
    }

    private static int Encode(string file, CommandLineReader reader, TextWriter output)
    {
        if (!File.Exists(file))
            throw reader.Mistake($"level file {PrintableText.Of(file)} does not exist");
        string text = RegularFile.ReadAllText(file, LevelText.MAX_FILE_BYTES);
        var levels = LevelText.Parse(text, file);
        if (levels.Count == 0)
            throw new LevelFormatException(file, 0, "holds no level");
        int? num = reader.OptionalInt("level", 1);
        Level level;
        if (num is int n)
            level = levels.Find(l => l.Num == n) ?? throw reader.Mistake($"{PrintableText.Of(file)} has no level {n}; it holds levels {levels[0].Num} to {levels[^1].Num}");
        else if (levels.Count == 1)
            level = levels[0];
        else
            throw reader.Mistake($"{PrintableText.Of(file)} holds {levels.Count} levels; choose one with --level N");
        // The player's own files carry a name; a level of a pack is named after its number.
        var named = levels.Count == 1
            ? MyLevelFile.Parse(text, file, NameOf(level))
            : new EditedLevel(level, NameOf(level));
        output.WriteLine(LevelCode.Encode(named));
        return 0;
    }

    private static string NameOf(Level level) => $"Level {level.Num}";
}
