using System.Diagnostics;
using System.Text.Json.Nodes;
using Orbweld.Bot;
using Orbweld.Platform;
using Orbweld_Engine;

namespace Orbweld.Sim;

/// <summary>
/// What "Check it" costs, pressed on the editor's screen over a campaign level: the ten games
/// (five seeds of each bot), eight at once as on a machine of eight cores, from the press to the
/// last game in; the editor's own frames meanwhile (the preview hanging, the card counting), each
/// of which must stay within a frame at 60 a second; and how long a cancel given in the middle of
/// the games takes to leave none running.
/// </summary>
public static class EditorCheckBench
{
    private const int JOBS = 8;

    /// <summary>A second in, every game is in its play, past its start, and none has ended.</summary>
    private static readonly TimeSpan beforeCancel = TimeSpan.FromSeconds(1);

    public static void Run(JsonObject figures)
    {
        var campaign = Campaign.Shipped.Levels;
        var level = campaign[Math.Min(campaign.Count, 300) - 1];
        string data = Path.Combine(Path.GetTempPath(), $"orbweld-check-bench-{Environment.ProcessId}");
        Balls.Active = Balls.Loading = Balls.Playing = Balls.EndlessMode = false;
        var host = new HeadlessHost(7, 1f / 60f, 540, 960);
        host.Scene.AddSystem(new LevelProver(host.Scene, (played, bot, seed, cancel) => LevelPlayer.Play([played], played, bot, seed, data, cancel)));
        var game = GameScene.Build(host.Scene);
        host.Frames(10);
        foreach (var panel in game.Ui.AllPanels())
            panel.Active = false;
        var editor = game.Ui.Editor!;
        var card = editor.ProofCard!;
        card.Jobs = JOBS;
        editor.Open(new EditedLevel(level.Copy(), "Bench"), null);
        editor.Show();
        host.Frames(30);

        var clock = Stopwatch.StartNew();
        editor.OnCheckPressed();
        var frames = new List<double>();
        while (!(card.Proof?.Complete ?? true) && card.Proof.Failure is null)
        {
            long start = Stopwatch.GetTimestamp();
            host.Frame();
            frames.Add(Stopwatch.GetElapsedTime(start).TotalMilliseconds);
        }
        figures["editor_check_games"] = card.Proof?.Total ?? 0;
        figures["editor_check_s"] = Measure.Round(clock.Elapsed.TotalSeconds, 1);
        var sorted = frames.Order().ToArray();
        figures["editor_check_frame_ms"] = Measure.Round(Measure.Median(sorted));
        figures["editor_check_frame_p99_ms"] = Measure.Round(sorted.Length == 0 ? 0 : sorted[(int)(0.99 * (sorted.Length - 1))]);

        card.OnAgainPressed();
        Thread.Sleep(beforeCancel);
        var stopped = card.Proof!;
        clock.Restart();
        card.OnCancelPressed();
        stopped.Wait(Timeout.InfiniteTimeSpan);
        figures["editor_check_cancel_ms"] = Measure.Round(clock.Elapsed.TotalMilliseconds, 1);
        // Games already over when the cancel came: the figure is of a check in the middle of its games only when few are.
        figures["editor_check_cancel_games_done"] = stopped.Done;
    }
}
