using System.CommandLine;
using Orbweld.Bot;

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

    /// <summary>The "play" command, which reads its options into the record and hands it to <paramref name="run"/> with the output.</summary>
    public static Command Define(Func<PlayOptions, TextWriter, int> run)
    {
        ArgumentNullException.ThrowIfNull(run);
        var file = CommandOptions.Text("--level-file", "F", "The level file to play (or a folder of pack files)");
        var campaign = new Option<bool>("--campaign") { Description = "Play the shipped campaign as the game loads it instead of a file" };
        var level = CommandOptions.Number("--level", "Only the level of this number, as its header gives it, the same in both: pack-02.txt holds levels 16 to 30, as the campaign does [default: every level]", 1);
        var bot = CommandOptions.Choice("--bot", "The player", Bots.NAMES);
        bot.Required = true;
        var seed = CommandOptions.Seed("The seed of the game and the bot");
        seed.Required = true;
        var maxShots = CommandOptions.Number("--max-shots", "Stop the bot after this many shots [default: the level's own limit]", 1);
        var frames = CommandOptions.Number("--frames", "Frames a level may last before it counts as a timeout", 1, int.MaxValue, DEFAULT_FRAMES);
        var jobs = CommandOptions.Number("--jobs", "Levels played side by side", 1, int.MaxValue, 1);
        var command = new Command("play", "Plays levels with a bot through the game's own scene; one JSON line a level, in the file's order")
        {
            file, campaign, level, bot, seed, maxShots, frames, jobs,
        };
        command.Validators.Add(result =>
        {
            if (result.GetValue(campaign) == (result.GetResult(file) is not null))
                result.AddError("give either --level-file F or --campaign");
        });
        command.SetAction(result => run(
            new PlayOptions(
                result.GetValue(file),
                result.GetValue(level),
                result.GetValue(bot)!,
                result.GetValue(seed)!.Value,
                result.GetValue(maxShots),
                result.GetValue(frames),
                result.GetValue(jobs)),
            result.InvocationConfiguration.Output));
        return command;
    }
}
