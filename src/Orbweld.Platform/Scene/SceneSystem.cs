namespace Orbweld.Platform;

/// <summary>
/// An engine service that takes part in the frame (physics, tweens, particles, drawing).
/// The scene calls the hooks in the order of the frame; systems are called in the order they
/// were added.
/// </summary>
public abstract class SceneSystem
{
    protected SceneSystem(Scene scene) => Scene = scene;

    protected Scene Scene { get; }

    /// <summary>One fixed step of <paramref name="dt"/> scaled seconds, after every FixedUpdate.</summary>
    public virtual void FixedStep(float dt)
    {
    }

    /// <summary>After Update and the frame's routines.</summary>
    public virtual void FrameUpdate()
    {
    }

    /// <summary>After LateUpdate: the picture of the frame is taken here.</summary>
    public virtual void EndFrame()
    {
    }
}
