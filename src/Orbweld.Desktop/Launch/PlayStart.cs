using System.Collections;
using Orbweld.Platform;
using Orbweld_Engine;

namespace Orbweld.Desktop;

/// <summary>
/// Builds the game's scene; when the command line asked for a level or the endless game, starts
/// it at once through the in-game display, as the menus would. Otherwise the scene opens on its
/// main menu by itself. A level shows the backdrop of its pack, as the level list's page would.
/// </summary>
public static class PlayStart
{
    public static GameScene Start(Scene scene, LevelChoice choice)
    {
        ArgumentNullException.ThrowIfNull(scene);
        ArgumentNullException.ThrowIfNull(choice);
        var game = GameScene.Build(scene);
        if (choice.Menu)
            return game;
        if (choice.Level is Level level)
        {
            game.StartLevel(choice.Levels, level);
            if (GameManager.i?.Background is Background backdrop)
                backdrop.StartRoutine(ShowPack(backdrop, GameData.PackOfLevel(level.Num)));
        }
        else
            game.StartEndless(newBoard: false);
        return game;
    }

    /// <summary>After the backdrop's own start, which sets it to the menus' colour.</summary>
    private static IEnumerator ShowPack(Background backdrop, int pack)
    {
        yield return null;
        backdrop.SetColorIndex(pack);
    }
}
