namespace Orbweld_Engine;

/// <summary>
/// The tags and physics layers of the scene's objects, named once: the templates put them on
/// their objects, and the balls, the laser and the fields recognise each other by them.
/// </summary>
public static class SceneNames
{
    /// <summary>Every ball's object; balls of one tag stick together.</summary>
    public const string BALL_TAG = "ball";

    /// <summary>The walls: balls knock against them, the aiming line reflects off them.</summary>
    public const string WALL_TAG = "wall";

    /// <summary>The balls' layer: what joins, blasts and force fields look for.</summary>
    public const string BALLS_LAYER = "balls";

    /// <summary>
    /// The reflecting outline is only there for the aiming line's ray casts: on its own layer,
    /// which makes no contacts, balls resting against the walls do not overlap it every step.
    /// </summary>
    public const string MIRROR_LAYER = "mirror";
}
