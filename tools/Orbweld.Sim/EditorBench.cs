using System.Text.Json.Nodes;
using Orbweld.Platform;
using Orbweld_Engine;

namespace Orbweld.Sim;

/// <summary>
/// What a stroke in the level editor costs: each change of a full grid builds the preview's
/// field again from scratch (the measured part, the preview's own clock), and the frame after it runs.
/// </summary>
public static class EditorBench
{
    private const int CHANGES = 30;

    public static void Run(JsonObject figures, Level full)
    {
        Balls.Active = Balls.Loading = Balls.Playing = Balls.EndlessMode = false;
        var host = new HeadlessHost(7, 1f / 60f, 540, 960);
        var game = GameScene.Build(host.Scene);
        host.Frames(10);
        foreach (var panel in game.Ui.AllPanels())
            panel.Active = false;
        var editor = game.Ui.Editor!;
        editor.Open(new EditedLevel(full.Copy(), "Bench"), null);
        editor.Show();
        host.Frames(5);
        var restarts = new double[CHANGES];
        for (int i = -3; i < CHANGES; i++)
        {
            // A colour swap on a whole row: a change the preview must rebuild for.
            editor.Editor.Brush = new EditorCell(BallType.Simple, i % 2 == 0 ? BallColor.Red : BallColor.Blue);
            editor.Editor.Tool = EditorTool.Line;
            editor.Editor.Press(0, 5);
            editor.Editor.Drag(Level.MAX_COLS - 1, 5);
            editor.Editor.Release();
            editor.Preview!.Restart();
            host.Frame();
            if (i >= 0)
                restarts[i] = editor.Preview.LastRestartMs;
        }
        figures["editor_preview_restart_ms"] = Measure.Round(Measure.Median(restarts));
    }
}
