using Orbweld.Platform;
using Orbweld_Engine;

namespace Orbweld.Desktop;

/// <summary>
/// The level list as the benchmark measures it: the progress of a player who has starred every
/// level, so that the list opens on its last pack with every page full, and no sign-in offer or
/// daily bonus over the main menu; the list is opened from the main menu's Play button once that
/// menu is up, as a player would, and left open. The progress is the run's own, never the player's.
/// </summary>
public sealed class LevelListBench
{
    private const int STARS = 3;
    private const int BEST_SCORE = 1000;

    private bool opened;

    /// <summary>Writes the starred progress into the scene's store, before the game is built on it.</summary>
    public static void StarEveryLevel(Scene scene)
    {
        ArgumentNullException.ThrowIfNull(scene);
        var store = scene.Preferences;
        int levels = GameData.PACK_LEVELS * GameData.LEVEL_PACKS;
        store.SetInt(PrefKeys.LOGIN_SUGGESTED, 1);
        scene.MakeCurrent();
        GameData.SaveDate(PrefKeys.LAST_START_DATE, scene.Time.LocalNow());
        store.SetInt(PrefKeys.MAX_LEVEL, levels);
        store.SetInt(PrefKeys.CURR_LEVEL_PACK, GameData.LEVEL_PACKS - 1);
        for (int n = 1; n <= levels; n++)
        {
            store.SetInt(PrefKeys.LevelStars(n), STARS);
            store.SetInt(PrefKeys.LevelBest(n), BEST_SCORE + n);
        }
    }

    /// <summary>Called before each frame: presses Play once the main menu is open and still.</summary>
    public void Step(GameScene game)
    {
        ArgumentNullException.ThrowIfNull(game);
        if (opened || game.Ui.Main is not { Active: true, IsInProcess: false } main)
            return;
        main.OnPlayPressed();
        opened = true;
    }
}
