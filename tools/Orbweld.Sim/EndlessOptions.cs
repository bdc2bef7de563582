using System.CommandLine;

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

    /// <summary>The "endless" command, which reads its options into the record and hands it to <paramref name="run"/> with the output and the error stream.</summary>
    public static Command Define(Func<EndlessOptions, TextWriter, TextWriter, int> run)
    {
        ArgumentNullException.ThrowIfNull(run);
        var seed = CommandOptions.Seed("The seed of the game");
        seed.Required = true;
        var shots = CommandOptions.Number("--shots", "A round trip of the board: play this many shots, save the board, restore it as a restarted game does and print both", 1, MAX_SHOTS);
        var minutes = CommandOptions.Number("--minutes", "A soak: play this many minutes of game time, weighing the heap and reading the save back each minute; progress on stderr", 1, MAX_MINUTES);
        var command = new Command("endless", "Endless mode played by the greedy bot: a save and restore of the board, or a soak for leaks") { seed, shots, minutes };
        command.Validators.Add(result =>
        {
            if (result.GetResult(shots) is null == (result.GetResult(minutes) is null))
                result.AddError("give either --shots K (a round trip of the board) or --minutes M (a soak)");
        });
        command.SetAction(result => run(
            new EndlessOptions(result.GetValue(seed)!.Value, result.GetValue(shots) ?? 0, result.GetValue(minutes) ?? 0),
            result.InvocationConfiguration.Output,
            result.InvocationConfiguration.Error));
        return command;
    }
}
