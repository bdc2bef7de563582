using System.Numerics;
using Orbweld.Platform;

namespace Orbweld_Engine;

/// <summary>
/// The repelling floor that levels marked "floor yes" show: a glowing bar across the board,
/// behind the balls, at the height of the first row. The board shows, places and hides it;
/// it starts hidden.
/// </summary>
public static class RepulsorFloorTemplate
{
    public const string SPRITE = "slider-rail";
    public static readonly Vector2 Size = new(Level.MAX_COLS + 1, 0.35f);

    /// <summary>The flat repulsor's violet, so the floor reads as the same force.</summary>
    public static readonly Color Tint = new(0.65f, 0.45f, 1f, 0.85f);

    /// <summary>Behind the balls and in front of the backdrop.</summary>
    public const float DEPTH = 0.2f;

    public static readonly Template Floor = new("RepulsorFloor", Build);

    private static SceneObject Build(Scene scene)
    {
        var floor = scene.CreateObject("RepulsorFloor", active: false);
        floor.Transform.Position = new Vector3(0f, 0f, DEPTH);
        var picture = floor.AddComponent<SpriteRenderer>();
        picture.Sprite = SPRITE;
        picture.Size = Size;
        picture.Color = Tint;
        picture.SortingOrder = BoardSettings.BALL_SORTING_ORDER - 1;
        return floor;
    }
}
