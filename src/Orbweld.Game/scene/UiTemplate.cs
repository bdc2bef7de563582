using Orbweld.Platform;

namespace Orbweld_Engine;

/// <summary>The screen manager and the panels the board, the balls and the launcher call; every panel starts hidden.</summary>
public static class UiTemplate
{
    public static readonly Template Ui = new("UI", Build);

    private static SceneObject Build(Scene scene)
    {
        var root = scene.CreateObject("UI");
        var manager = root.AddComponent<UIManager>();
        manager.Main = Panel<MainMenu>(scene, root, "MainMenu");
        manager.Info = Panel<InfoMenu>(scene, root, "InfoMenu");
        manager.Gameplay = Panel<GameplayMenu>(scene, root, "GameplayMenu");
        manager.LevelCompleted = Panel<LevelCompletedMenu>(scene, root, "LevelCompletedMenu");
        manager.LevelFailed = Panel<LevelFailedMenu>(scene, root, "LevelFailedMenu");
        manager.NoMoreBalls = Panel<NoMoreBallsMenu>(scene, root, "NoMoreBallsMenu");
        return root;
    }

    private static T Panel<T>(Scene scene, SceneObject root, string name) where T : Menu, new() =>
        scene.CreateObject(name, root.Transform, active: false).AddComponent<T>();
}
