/*
 * Builds a headless game scene on saved progress in which every level has three stars, then times
 * two menu actions and stores the median of each in the figures. Run writes the preferences first,
 * builds the scene, measures openings of the level list, and only then activates every panel to
 * measure language switches. Both loops start below zero, so their first passes warm the code up
 * and go unrecorded. The Balls flags are static, so they are cleared before the scene is built.
 */
using System.Diagnostics;
using System.Text.Json.Nodes;
using Orbweld.Platform;
using Orbweld_Engine;

namespace Orbweld.Sim;

/// <summary>
/// The menus' two costs a player can feel: opening the level list on its last pack with every
/// level starred (until both pages show their levels; the total's count-up goes on after and is
/// not counted), and switching the language with every panel's labels live.
/// </summary>
public static class MenuBench
{
    private const int OPENINGS = 20;
    private const int SWITCHES = 60;

    public static void Run(JsonObject figures)
    {
        Balls.Active = Balls.Loading = Balls.Playing = Balls.EndlessMode = false;
        var host = new HeadlessHost(7, 1f / 60f, 540, 960);
        var prefs = host.Scene.Preferences;
        prefs.SetInt(PrefKeys.LOGIN_SUGGESTED, 1);
        GameData.SaveDate(PrefKeys.LAST_START_DATE, DateTime.Now);
        int levels = GameData.PACK_LEVELS * GameData.LEVEL_PACKS;
        prefs.SetInt(PrefKeys.MAX_LEVEL, levels);
        prefs.SetInt(PrefKeys.CURR_LEVEL_PACK, GameData.LEVEL_PACKS - 1);
        for (int n = 1; n <= levels; n++)
        {
            prefs.SetInt(PrefKeys.LevelStars(n), 3);
            prefs.SetInt(PrefKeys.LevelBest(n), 1000 + n);
        }
        var game = GameScene.Build(host.Scene);
        for (int n = 1; n <= levels; n++)
            Levels.i!.levels.Add(new Level { Num = n });
        host.Frames(30);
        var list = game.Ui.LevelList!;

        var openings = new double[OPENINGS];
        for (int i = -3; i < OPENINGS; i++)
        {
            list.Active = false;
            // Each pass starts from a hidden list scrolled back to the start. The reset and its
            // frame run before the clock starts, so they are not part of the figure.
            list.Wrapper!.ScrollTo(0, instant: true);
            host.Frame();
            long start = Stopwatch.GetTimestamp();
            list.Show();
            // The last button of each page must show a level from the last two packs: with 40
            // packs of 20 levels the bound would be 760, which 780 and 800 both pass.
            host.RunUntil(() => list.CentredPack == GameData.LEVEL_PACKS - 1 && list.LevelPacks.All(p => p.Buttons[^1].Num > levels - 2 * GameData.PACK_LEVELS), 120);
            double ms = Measure.Microseconds(Stopwatch.GetTimestamp() - start) / 1000.0;
            if (i >= 0)
                openings[i] = ms;
        }
        figures["level_list_open_ms"] = Measure.Round(Measure.Median(openings));

        foreach (var panel in game.Ui.Panels)
            panel.Active = true;
        host.Frames(2);
        var languages = LocalizedText.Languages;
        var switches = new double[SWITCHES];
        for (int i = -6; i < SWITCHES; i++)
        {
            // The index moves on by one and wraps, so with more than one language each pass picks
            // a different one from the pass before.
            var next = languages[(i + 6 + 1) % languages.Count];
            long start = Stopwatch.GetTimestamp();
            // No frame runs inside the timing, so the figure holds only the work done during the
            // assignment itself.
            GameData.Language = next;
            double ms = Measure.Microseconds(Stopwatch.GetTimestamp() - start) / 1000.0;
            if (i >= 0)
                switches[i] = ms;
        }
        figures["language_switch_ms"] = Measure.Round(Measure.Median(switches), 3);
        Balls.Active = Balls.Loading = Balls.Playing = false;
    }
}
