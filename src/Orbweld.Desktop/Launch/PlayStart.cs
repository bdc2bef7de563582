using Orbweld.Platform;
using Orbweld_Engine;

namespace Orbweld.Desktop;

/// <summary>
/// Builds the game's scene; when the command line asked for a level or the endless game, starts
/// it at once through the in-game display, as the menus would. Otherwise the scene opens on its
/// main menu by itself.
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
            game.StartLevel(choice.Levels, level);
        else
            game.StartEndless(newBoard: false);
        return game;
    }
}
