/*
 * Sets up scenes for the rendering tests and reads back what they drew. Create makes the screen
 * and its two cameras, and Add and Sprite put one component on a new object each. Sprite uses the
 * object's name as the picture's name too, which is how DrawnNames can tell the drawn sprites
 * apart.
 */
using System.Numerics;
using Orbweld.Platform;

namespace Orbweld.Tests.Rendering;

/// <summary>A 720 × 1280 scene with a perspective game camera at z = −10 and a pixel-for-unit UI camera.</summary>
internal static class RenderScene
{
    public static Scene Create(int seed = 1, DrawList? drawList = null)
    {
        var scene = new Scene(seed, drawList);
        scene.Screen.Resize(720, 1280);
        AddCamera(scene, "game camera", CameraProjection.Perspective, new Vector3(0f, 0f, -10f));
        var ui = AddCamera(scene, "ui camera", CameraProjection.Orthographic, new Vector3(0f, 0f, -10f));
        // The size is half the height in view: 2 × 640 units over 1280 pixels gives one pixel a
        // unit.
        ui.OrthographicSize = 640f;
        return scene;
    }

    public static Camera AddCamera(Scene scene, string name, CameraProjection projection, Vector3 position)
    {
        var o = scene.CreateObject(name);
        o.Transform.Position = position;
        var camera = o.AddComponent<Camera>();
        camera.Projection = projection;
        return camera;
    }

    public static T Add<T>(Scene scene, string name, Vector3 position, bool onUiLayer = false) where T : Component, new()
    {
        var o = scene.CreateObject(name);
        o.Transform.Position = position;
        // The layer is set before the component is added, so the component starts out on it.
        if (onUiLayer)
            o.Layer = scene.Render.UiLayer;
        return o.AddComponent<T>();
    }

    public static SpriteRenderer Sprite(Scene scene, string name, int order = 0, float z = 0f, bool onUiLayer = false)
    {
        var r = Add<SpriteRenderer>(scene, name, new Vector3(0f, 0f, z), onUiLayer);
        r.Sprite = name;
        r.SortingOrder = order;
        return r;
    }

    /// <summary>The names of the drawn commands, in drawing order.</summary>
    public static List<string?> DrawnNames(Scene scene)
    {
        var names = new List<string?>();
        // Reads the list as the last frame left it, so a change to the scene shows only after
        // another frame.
        foreach (var c in scene.Render.DrawList.Commands)
            names.Add(c.Name);
        return names;
    }
}
