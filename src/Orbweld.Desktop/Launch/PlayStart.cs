using Orbweld.Platform;
using Orbweld_Engine;

namespace Orbweld.Desktop;

/// <summary>
/// Builds the game's scene and starts the chosen level or the endless game at once: until the
/// menus exist, this is what the window opens on.
/// </summary>
public static class PlayStart
{
    public static GameScene Start(Scene scene, LevelChoice choice)
    {
        ArgumentNullException.ThrowIfNull(scene);
        ArgumentNullException.ThrowIfNull(choice);
        var game = GameScene.Build(scene);
        Levels.i!.levels.AddRange(choice.Levels);
        if (choice.Level is { } level)
            game.StartLevel(level);
        else
            game.StartEndless();
        return game;
    }
}
