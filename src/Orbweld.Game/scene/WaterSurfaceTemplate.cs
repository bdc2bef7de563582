/*
 * Builds a water object whose WaterWave gets a line renderer to draw with and two child transforms
 * marking the left and right ends of the surface.
 */
using System.Numerics;
using Orbweld.Platform;

namespace Orbweld_Engine;

/// <summary>A water surface of nine columns one unit apart, centred on its object.</summary>
public static class WaterSurfaceTemplate
{
    /// <summary>
    /// Nine columns one unit apart span eight units, so the ends lie at -4 and 4. Change this
    /// together with WaterWave.COLUMNS, which sets the line's point count.
    /// </summary>
    public const float HALF_WIDTH = 4f;
    public const float LINE_WIDTH = 0.15f;
    public const float DELTA_Y = 0f;
    public const string MATERIAL = "water";
    /// <summary>
    /// Two below the balls, so the water draws behind them with one order left free between.
    /// </summary>
    public const int SORTING_ORDER = BoardSettings.BALL_SORTING_ORDER - 2;

    public static readonly Template Surface = new("WaterWave", Build);

    private static SceneObject Build(Scene scene)
    {
        var root = scene.CreateObject("WaterWave");
        var line = root.AddComponent<LineRenderer>();
        line.PositionCount = WaterWave.COLUMNS;
        line.StartWidth = LINE_WIDTH;
        line.EndWidth = LINE_WIDTH;
        line.Material = MATERIAL;
        line.SortingOrder = SORTING_ORDER;
        var left = scene.CreateObject("LeftTrigger", root.Transform);
        left.Transform.LocalPosition = new Vector3(-HALF_WIDTH, 0f, 0f);
        var right = scene.CreateObject("RightTrigger", root.Transform);
        right.Transform.LocalPosition = new Vector3(HALF_WIDTH, 0f, 0f);
        var wave = root.AddComponent<WaterWave>();
        wave.line = line;
        wave.LeftTrigger = left.Transform;
        wave.RightTrigger = right.Transform;
        wave.DeltaY = DELTA_Y;
        return root;
    }
}
