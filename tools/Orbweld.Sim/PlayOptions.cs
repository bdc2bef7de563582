using Orbweld.Bot;
using Orbweld.Platform;

namespace Orbweld.Sim;

/// <summary>
/// What "play" was asked to do. Level is null for every level of the file in turn; MaxShots
/// null leaves the level's own shot limit as the only one.
/// </summary>
public sealed record PlayOptions(string LevelFile, int? Level, string Bot, int Seed, int? MaxShots, int Frames)
{
    /// <summary>A level that is not over after ten minutes of game time at 60 frames a second is stuck.</summary>
    public const int DEFAULT_FRAMES = 36_000;

    private static readonly string[] known = ["level-file", "level", "bot", "seed", "max-shots", "frames"];

    public static PlayOptions Parse(IReadOnlyList<string> args)
    {
        var reader = new CommandLineReader(args, known, command: "play");
        return new PlayOptions(
            reader.Text("level-file"),
            reader.OptionalInt("level", 1),
            reader.Choice("bot", Bots.NAMES),
            reader.Int("seed", int.MinValue),
            reader.OptionalInt("max-shots", 1),
            reader.OptionalInt("frames", 1) ?? DEFAULT_FRAMES);
    }
}
