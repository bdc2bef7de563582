namespace Orbweld.Platform;

/// <summary>The 2D physics world of the scene.</summary>
public sealed class PhysicsWorld2D : SceneSystem
{
    public PhysicsWorld2D(Scene scene)
        : base(scene)
    {
    }
}
