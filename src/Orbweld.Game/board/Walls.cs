using System.Numerics;
using Orbweld.Platform;

namespace Orbweld_Engine;

/// <summary>
/// The arena's walls, fitted to the visible area at every reset: two sides and a top the balls
/// bounce off (the bottom is open so that loose balls fall out), and the same outline moved in
/// by a ball's radius and a little more, off which the aiming laser reflects where a ball's
/// centre would.
/// </summary>
public class Walls : Behaviour
{
    /// <summary>How far inside the walls a ball's centre turns: its radius and a margin.</summary>
    private const float MIRROR_INSET = 0.6f;

    /// <summary>Endless rows come in above the top of the view, so the walls reach higher.</summary>
    private const float ENDLESS_TOP_EXTRA = 2f;

    /// <summary>The corner is unprojected a little beyond the board's plane, where the walls stand.</summary>
    private const float WALL_DEPTH = 0.4f;

    public SceneObject? LeftWall3D;
    public SceneObject? RightWall3D;
    public SceneObject? TopWall3D;
    public SceneObject? BottomWall3D;
    public EdgeCollider2D? WallCollider;
    public EdgeCollider2D? ReflectedWallCollider;
    public Vector2[] MirrorPoints = new Vector2[4];

    protected override void OnEnable() => CorrectWalls();

    /// <summary>
    /// The screen corner unprojected at the camera's own z less a little lies mirrored through
    /// the camera, so its x and y are the half width and half height of the view.
    /// </summary>
    public void CorrectWalls()
    {
        var cam = Scene.Render.GameCamera;
        if (cam is null)
            return;
        var corner = cam.ScreenToWorldPoint(new Vector3(0f, 0f, cam.Transform.Position.Z - WALL_DEPTH));
        float a = corner.X;
        float b = corner.Y;
        float d = Balls.EndlessMode ? ENDLESS_TOP_EXTRA : 0f;
        MoveX(LeftWall3D, -a);
        MoveX(RightWall3D, a);
        MoveY(TopWall3D, b);
        MoveY(BottomWall3D, -b);
        if (WallCollider is not null)
            WallCollider.Points = [new(-a, -b), new(-a, b + d), new(a, b + d), new(a, -b)];
        float m = MIRROR_INSET;
        MirrorPoints = [new(m - a, -b), new(m - a, b - m + d), new(a - m, b - m + d), new(a - m, -b)];
        if (ReflectedWallCollider is not null)
            ReflectedWallCollider.Points = MirrorPoints;
    }

    private static void MoveX(SceneObject? wall, float x)
    {
        if (wall is null)
            return;
        var p = wall.Transform.Position;
        wall.Transform.Position = new Vector3(x, p.Y, p.Z);
    }

    private static void MoveY(SceneObject? wall, float y)
    {
        if (wall is null)
            return;
        var p = wall.Transform.Position;
        wall.Transform.Position = new Vector3(p.X, y, p.Z);
    }
}
