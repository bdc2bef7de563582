using Orbweld.Platform;

namespace Orbweld_Engine;

/// <summary>
/// The scratch buffers every ball of one scene shares for its neighbourhood searches and for
/// letting go of its joints: one set per scene, so that balls of scenes on other threads never
/// see each other's colliders, and a steady frame allocates nothing.
/// </summary>
public sealed class BallScratch
{
    public readonly Collider2D[] JoinColliders = new Collider2D[6];
    public readonly Collider2D[] ForceColliders = new Collider2D[16];

    /// <summary>The joints being undone, as a stack: undoing one can undo others on the way.</summary>
    public readonly List<Ball> Unjoining = new();
}
