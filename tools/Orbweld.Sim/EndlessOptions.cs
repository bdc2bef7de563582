using Orbweld.Platform;

namespace Orbweld.Sim;

/// <summary>
/// What "endless" was asked to do: the bot's seed, and either how many shots it plays before the
/// board is saved and restored, or how many minutes of game time it soaks for (Minutes above 0).
/// </summary>
public sealed record EndlessOptions(int Seed, int Shots, int Minutes = 0)
{
    /// <summary>Far more than any game takes; the frame budget it sets still fits a whole number.</summary>
    public const int MAX_SHOTS = 1_000_000;

    /// <summary>A week of game time; its frames still fit a whole number.</summary>
    public const int MAX_MINUTES = 7 * 24 * 60;

    private static readonly string[] known = ["seed", "shots", "minutes"];

    public static EndlessOptions Parse(IReadOnlyList<string> args)
    {
        var reader = new CommandLineReader(args, known, command: "endless");
        int seed = reader.Int("seed", int.MinValue);
        if (reader.Has("minutes") == reader.Has("shots"))
            throw reader.Mistake("give either --shots K (a round trip of the board) or --minutes M (a soak)");
        return reader.Has("minutes")
            ? new EndlessOptions(seed, 0, reader.Int("minutes", 1, MAX_MINUTES))
            : new EndlessOptions(seed, reader.Int("shots", 1, MAX_SHOTS));
    }
}
