using Orbweld.Platform;

namespace Orbweld.Sim;

/// <summary>What "endless" was asked to do: the bot's seed and how many shots it plays before the board is saved and restored.</summary>
public sealed record EndlessOptions(int Seed, int Shots)
{
    /// <summary>Far more than any game takes; the frame budget it sets still fits a whole number.</summary>
    public const int MAX_SHOTS = 1_000_000;

    private static readonly string[] known = ["seed", "shots"];

    public static EndlessOptions Parse(IReadOnlyList<string> args)
    {
        var reader = new CommandLineReader(args, known, command: "endless");
        return new EndlessOptions(reader.Int("seed", int.MinValue), reader.Int("shots", 1, MAX_SHOTS));
    }
}
