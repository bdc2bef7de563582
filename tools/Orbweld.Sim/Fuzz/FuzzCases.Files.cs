using System.Globalization;
using System.Numerics;
using Orbweld.Bot;
using Orbweld.Desktop;
using Orbweld.Platform;
using Orbweld_Engine;

namespace Orbweld.Sim;

/// <summary>The cases of the desktop's own files and of the screens that add up the stored progress.</summary>
public sealed partial class FuzzCases
{
    /// <summary>The keys the level list and the completed screen add up or page by.</summary>
    private static readonly string[] progressKeys =
    [
        PrefKeys.MAX_LEVEL, PrefKeys.LAST_TOTAL_SCORE, PrefKeys.CURR_LEVEL_PACK, PrefKeys.LEVEL_PANEL_NUM, PrefKeys.GEMS,
        PrefKeys.LevelBest(1), PrefKeys.LevelBest(2), PrefKeys.LevelBest(600), PrefKeys.LevelStars(1), PrefKeys.LevelStars(2),
    ];

    private const string SCRIPT = """
        # frame  event
        0 move 270 300
        3 down 270 300
        4 up
        10 key Enter
        12 keydown Left
        20 keyup Left
        22 button A
        30 tilt -0.5
        31 back
        32 char 65
        33 wheel 1
        """;

    private static readonly LaunchOptions recorded = CommandLine.Parse(["--endless", "--seed", "3"]);

    private byte[]? atlasBytes;

    /// <summary>
    /// One progress key at one extreme value (taken in turn, so a run of a few hundred cases meets
    /// each pair), then the level list and a completed level: both must count their total and
    /// finish in the time they always take.
    /// </summary>
    private string? ExtremeProgressCase(int index)
    {
        int pair = index / KINDS.Length;
        string key = progressKeys[pair % progressKeys.Length];
        int value = extremes[pair / progressKeys.Length % extremes.Length];
        var store = new InMemoryPreferenceStore();
        store.SetInt(key, value);
        var game = NewGame(index, "progress", store);
        game.Driver.Enabled = false;
        game.Frame();
        var ui = game.Game.Ui;
        ui.LevelList!.Show();
        game.RunUntil(() => false, 120);
        var levels = LevelText.Parse(levelText, "test-levels.txt");
        game.StartLevel(levels, levels[1]);
        game.RunUntil(() => Balls.Active, 600);
        game.Game.Board.CompleteLevel();
        var completed = ui.LevelCompleted!;
        if (!completed.Active || !completed.Processing)
            return $"with {key} = {value} the completed screen did not open";
        // The screen's own waits take about five seconds; a total that reads the store without end never comes.
        if (!game.RunUntil(() => !completed.Processing, 60 * 20))
            return $"with {key} = {value} the completed screen did not finish";
        return game.Errors > 0 ? $"with {key} = {value}: {game.Errors} errors in the game's frames: {FirstError(game)}" : null;
    }

    /// <summary>A timed input script bent: read, or refused in one line with no control character in it.</summary>
    private string? InputScriptCase()
    {
        try
        {
            TimedInput.Parse(MutateText(SCRIPT), "fuzz\u001b.input");
        }
        catch (UsageException e)
        {
            Refused++;
            return e.Message.Any(char.IsControl) ? "the refusal prints a control character raw: " + PrintableText.Of(e.Message) : null;
        }
        return null;
    }

    /// <summary>A recording bent: played, or refused in one line with no control character in it.</summary>
    private string? ReplayCase()
    {
        string path = Path.Combine(dataPath, "fuzz.replay");
        var script = InputScript.Parse(SCRIPT, "fuzz", TimedInput.Format);
        Replay.Write(path, recorded, LevelChoice.From(recorded), (720, 1280), 40, script);
        string bent = MutateText(File.ReadAllText(path));
        try
        {
            Replay.Parse(bent, "fuzz\u001b.replay");
        }
        catch (UsageException e)
        {
            Refused++;
            return e.Message.Any(char.IsControl) ? "the refusal prints a control character raw: " + PrintableText.Of(e.Message) : null;
        }
        return null;
    }

    /// <summary>The kept pictures bent: read back whole, or turned down to be painted again; never an exception.</summary>
    private string? AtlasCase()
    {
        atlasBytes ??= AtlasCache.Write(AtlasImage.Paint(
            [new PictureRecipe("dot", 16, 16, c => c.Fill(p => Shapes.Circle(p, Shapes.Centre, 0.4f), new Vector4(0.2f, 0.6f, 0.9f, 1f)))]), AtlasCache.Build);
        var read = AtlasCache.Read(MutateBytes(atlasBytes), AtlasCache.Build);
        if (read is null)
            Refused++;
        else if (read.Pixels.Length != AtlasImage.WIDTH * read.Height * 4)
            return $"a bent atlas read back with {read.Pixels.Length} bytes for {read.Height} rows";
        return null;
    }

    /// <summary>The window's size bent: read as a size the display can hold, or turned down for the default.</summary>
    private string? WindowSettingsCase()
    {
        string text = MutateText(new WindowSettings(720, 1280, random.Next(2) == 0).Format());
        var read = WindowSettings.Parse(text);
        if (read is null)
        {
            Refused++;
            return null;
        }
        var fitted = read.FitTo(1920, 1080);
        return fitted.Width is < WindowSettings.MIN_WIDTH or > 1920 || fitted.Height is < WindowSettings.MIN_HEIGHT or > 1080
            ? $"'{PrintableText.Of(text)}' opens a window of {fitted.Width} x {fitted.Height} on a 1920 x 1080 display"
            : null;
    }
}
