using System.Numerics;
using Orbweld.Platform;

namespace Orbweld_Engine;

/// <summary>
/// The walls: their pictures, the solid outline the balls bounce off, and the inner outline the
/// laser reflects from. The inner one is a trigger so that balls pass it; rays still meet it.
/// Like the launcher, it belongs under the camera rig, so the arena climbs with the view.
/// </summary>
public static class ArenaTemplate
{
    public static readonly Template Arena = new("Walls", Build);

    private static SceneObject Build(Scene scene)
    {
        var arena = scene.CreateObject("Walls");
        var walls = arena.AddComponent<Walls>();
        walls.LeftWall3D = WallPicture(scene, arena, "LeftWall", ArenaSettings.SIDE_WALL_SPRITE, ArenaSettings.SideWallSize);
        walls.RightWall3D = WallPicture(scene, arena, "RightWall", ArenaSettings.SIDE_WALL_SPRITE, ArenaSettings.SideWallSize);
        walls.TopWall3D = WallPicture(scene, arena, "TopWall", ArenaSettings.CEILING_SPRITE, ArenaSettings.TopWallSize);
        walls.BottomWall3D = WallPicture(scene, arena, "BottomWall", ArenaSettings.FLOOR_SPRITE, ArenaSettings.TopWallSize, ArenaSettings.FLOOR_ORDER);

        var solid = scene.CreateObject("WallCollider", arena.Transform);
        solid.Tag = SceneNames.WALL_TAG;
        solid.AddComponent<Wall>();
        walls.WallCollider = solid.AddComponent<EdgeCollider2D>();

        var mirror = scene.CreateObject("ReflectedWallCollider", arena.Transform);
        mirror.Tag = SceneNames.WALL_TAG;
        mirror.Layer = scene.LayerNames.Index(SceneNames.MIRROR_LAYER);
        for (int layer = 0; layer < 32; layer++)
            scene.Physics2D.IgnoreLayerCollision(mirror.Layer, layer);
        var inner = mirror.AddComponent<EdgeCollider2D>();
        inner.IsTrigger = true;
        walls.ReflectedWallCollider = inner;
        return arena;
    }

    private static SceneObject WallPicture(Scene scene, SceneObject arena, string name, string sprite, Vector2 size, int order = ArenaSettings.WALL_ORDER)
    {
        var wall = scene.CreateObject(name, arena.Transform);
        wall.Transform.LocalPosition = new Vector3(0f, 0f, ArenaSettings.WALL_Z);
        var picture = wall.AddComponent<SpriteRenderer>();
        picture.Sprite = sprite;
        picture.Size = size;
        picture.SortingOrder = order;
        return wall;
    }
}
