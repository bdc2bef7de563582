using System.Numerics;

namespace Orbweld_Engine;

/// <summary>The arena walls' designer values; their place is fitted to the view at every reset.</summary>
public static class ArenaSettings
{
    public const string SIDE_WALL_SPRITE = "wall-side";
    public const string CEILING_SPRITE = "wall-ceiling";
    public const string FLOOR_SPRITE = "wall-floor";
    public const int WALL_ORDER = 20;

    /// <summary>The floor lies under the balls: the launcher's row rests on it whole instead of being cut by its edge.</summary>
    public const int FLOOR_ORDER = BoardSettings.BALL_SORTING_ORDER - 3;

    // A wall picture is a strip standing just outside the edge of the view, so only its inner
    // edge shows; long enough to cover the view's height with the endless mode's extra top.
    public static readonly Vector2 SideWallSize = new(0.3f, 30f);
    public static readonly Vector2 TopWallSize = new(20f, 0.3f);

    /// <summary>Slightly behind the balls, so a ball pressed to a wall is drawn over it.</summary>
    public const float WALL_Z = 0.1f;
}
