using Orbweld.Bot;
using Orbweld.Platform;

namespace Orbweld.Sim;

/// <summary>
/// What "play" was asked to do. Level is null for every level of the file in turn; MaxShots
/// null leaves the level's own shot limit as the only one. LevelFile null plays the shipped
/// campaign as the game loads it. Jobs is how many levels play side by side.
/// </summary>
public sealed record PlayOptions(string? LevelFile, int? Level, string Bot, int Seed, int? MaxShots, int Frames, int Jobs = 1)
{
    /// <summary>A level that is not over after ten minutes of game time at 60 frames a second is stuck.</summary>
    public const int DEFAULT_FRAMES = 36_000;

    private static readonly string[] known = ["level-file", "level", "bot", "seed", "max-shots", "frames", "jobs"];

    public static PlayOptions Parse(IReadOnlyList<string> args)
    {
        var reader = new CommandLineReader(args, known, ["campaign"], command: "play");
        string? file = reader.OptionalText("level-file");
        if (reader.Has("campaign") == (file is not null))
            throw reader.Mistake("give either --level-file F or --campaign");
        return new PlayOptions(
            file,
            reader.OptionalInt("level", 1),
            reader.Choice("bot", Bots.NAMES),
            reader.Int("seed", int.MinValue),
            reader.OptionalInt("max-shots", 1),
            reader.OptionalInt("frames", 1) ?? DEFAULT_FRAMES,
            reader.OptionalInt("jobs", 1) ?? 1);
    }
}
