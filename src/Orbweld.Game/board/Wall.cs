using Orbweld.Platform;

namespace Orbweld_Engine;

/// <summary>Designer data on a wall object; the balls read the tag of what they hit, not this.</summary>
public class Wall : Behaviour
{
    public string CollisionTag = SceneNames.WALL_TAG;
    public float MinVel = 10f;
}
