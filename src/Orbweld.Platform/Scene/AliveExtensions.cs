namespace Orbweld.Platform;

/// <summary>
/// The "is it still there" test that game code uses in place of a null check: false for a
/// null reference and for anything whose destruction has been asked, at once.
/// </summary>
public static class AliveExtensions
{
    public static bool Alive(this SceneObject? sceneObject) => sceneObject is not null && sceneObject.IsAlive;

    public static bool Alive(this Component? component) => component is not null && component.IsAlive;
}
