using System.Numerics;
using Orbweld.Platform;

namespace Orbweld_Engine;

/// <summary>
/// A water surface drawn as a line over a row of spring columns between two markers. Each
/// <see cref="UpdateWave"/> passes part of every height difference to the neighbours, then lets
/// each spring pull its column back; a disturbance thus spreads along the row and dies out.
/// </summary>
public class WaterWave : Behaviour
{
#pragma warning disable IDE1006 // the surface's state is known to its designers under these names
    public List<Vector3> points = new();
    public List<Vector2> points2D = new();
#pragma warning restore IDE1006
    private List<WaterColumn> columns = new();
    public float Tension = 0.025f;
    public float Dampening = 0.025f;
    public float Spread = 0.25f;
#pragma warning disable IDE1006 // wired by the designer under this name
    public LineRenderer? line;
#pragma warning restore IDE1006
    public Transform? LeftTrigger;
    public Transform? RightTrigger;
    private List<float> lDeltas = new();
    private List<float> rDeltas = new();

    /// <summary>The column count the surface's line is built with; the simulation reads the line's own count.</summary>
    public const int COLUMNS = 9;

    private Dictionary<int, WaterColumn> colDic = new();
    public float DeltaY;

    /// <summary>Columns in order from left to right; a copy, since they are values.</summary>
    internal IReadOnlyList<WaterColumn> Columns => columns;

    internal IReadOnlyDictionary<int, WaterColumn> ColumnsByX => colDic;

    protected override void Start()
    {
        var surface = RequireLine();
        int n = surface.PositionCount;
        colDic = new Dictionary<int, WaterColumn>();
        columns = new List<WaterColumn>(n);
        lDeltas = new List<float>(new float[n]);
        rDeltas = new List<float>(new float[n]);
        float left = LeftTrigger?.Position.X ?? 0f;
        float right = RightTrigger?.Position.X ?? 0f;
        for (int i = 0; i < n; i++)
        {
            float x = float.Lerp(left, right, Math.Clamp(n == 1 ? 0f : i / (float)(n - 1), 0f, 1f));
            var column = new WaterColumn { Height = 0f, Speed = 0f, PosX = x, IntPos = (int)x, Num = i };
            columns.Add(column);
            colDic[column.IntPos] = column;
        }
        points = new List<Vector3>(new Vector3[n]);
        points2D = new List<Vector2>(new Vector2[n]);
        surface.StartColor = Color.White;
        surface.EndColor = new Color(1f, 0f, 0f, 1f);
        SetLineColor(Color.White);
    }

    public void SetLineColor(Color color)
    {
        var surface = RequireLine();
        surface.EndColor = color;
        surface.StartColor = color;
        Splash(-0.5f);
    }

    public void UpdateWave()
    {
        int n = columns.Count;
        for (int i = 0; i < n; i++)
        {
            float h = columns[i].Height;
            if (i > 0)
            {
                lDeltas[i] = Spread * (h - columns[i - 1].Height);
                AddSpeed(i - 1, lDeltas[i]);
            }
            if (i < n - 1)
            {
                rDeltas[i] = Spread * (h - columns[i + 1].Height);
                AddSpeed(i + 1, rDeltas[i]);
            }
        }
        for (int i = 0; i < n; i++)
        {
            if (i > 0)
                AddHeight(i - 1, lDeltas[i]);
            if (i < n - 1)
                AddHeight(i + 1, rDeltas[i]);
        }
        var surface = RequireLine();
        var origin = Transform.Position;
        for (int i = 0; i < n; i++)
        {
            var column = columns[i];
            column.Update(Dampening, Tension);
            columns[i] = column;
            points2D[i] = new Vector2(column.PosX, column.Height + DeltaY);
            points[i] = new Vector3(points2D[i], 0f) + origin;
            surface.SetPosition(i, points[i]);
        }
    }

    /// <summary>A negative speed pushes the middle of the surface up.</summary>
    private void Splash(float speed)
    {
        int middle = (int)(columns.Count * 0.5f);
        SetSpeed(middle, -Math.Clamp(speed, -1f, 1f));
    }

    /// <summary>Strikes the column at a whole-number x, for the scene's wired events; other x positions have no column.</summary>
    public void Splash(float xPos, float speed)
    {
        var column = colDic[(int)xPos];
        SetSpeed(column.Num, -Math.Clamp(speed, -5f, 5f));
    }

    private void SetSpeed(int index, float speed)
    {
        var column = columns[index];
        column.Speed = speed;
        columns[index] = column;
    }

    private void AddSpeed(int index, float delta) => SetSpeed(index, columns[index].Speed + delta);

    private void AddHeight(int index, float delta)
    {
        var column = columns[index];
        column.Height += delta;
        columns[index] = column;
    }

    private LineRenderer RequireLine() =>
        line ?? throw new InvalidOperationException($"water surface '{SceneObject.Name}' has no line");
}
