using Orbweld.Platform;

namespace Orbweld_Engine;

/// <summary>A hole a blast leaves in the back wall. Only the members the board calls are here so far.</summary>
public class BrokenWall : Behaviour
{
    /// <summary>Broken walls alive; the board creates none while it has reached its cap.</summary>
    public static int Count;

    private bool destroyed;

    protected override void Awake() => Count++;

    public void Destroy()
    {
        if (destroyed)
            return;
        destroyed = true;
        Count--;
        Scene.Destroy(SceneObject);
    }
}
