namespace Orbweld.Platform;

/// <summary>
/// The picture of one frame: the screen is cleared to <see cref="BackgroundColor"/>, then
/// <see cref="Commands"/> are drawn in order. Lines keep their points in the shared
/// <see cref="Points"/> buffer. Buffers grow when needed and are reused, so a steady frame
/// allocates nothing.
/// </summary>
public sealed class DrawList
{
    private DrawCommand[] built = new DrawCommand[256];
    private DrawCommand[] sorted = new DrawCommand[256];
    private DrawSortKey[] keys = new DrawSortKey[256];
    private DrawSortKey[] scratch = new DrawSortKey[256];
    private LinePoint[] points = new LinePoint[256];
    private int count;
    private int pointCount;

    public int Count => count;

    /// <summary>The commands in drawing order.</summary>
    public ReadOnlySpan<DrawCommand> Commands => sorted.AsSpan(0, count);

    public ref readonly DrawCommand this[int index]
    {
        get
        {
            if ((uint)index >= (uint)count)
                throw new ArgumentOutOfRangeException(nameof(index), index, $"the list holds {count} commands");
            return ref sorted[index];
        }
    }

    public ReadOnlySpan<LinePoint> Points => points.AsSpan(0, pointCount);

    public Color BackgroundColor { get; private set; } = Color.Black;

    public int ScreenWidth { get; private set; }

    public int ScreenHeight { get; private set; }

    /// <summary>
    /// Room for <paramref name="commands"/> commands from now on, so that a game that knows its
    /// busiest picture grows the buffers before play rather than in the middle of a frame.
    /// </summary>
    public void EnsureCapacity(int commands)
    {
        ArgumentOutOfRangeException.ThrowIfNegative(commands);
        if (commands <= built.Length)
            return;
        Array.Resize(ref built, commands);
        Array.Resize(ref sorted, commands);
        Array.Resize(ref keys, commands);
        Array.Resize(ref scratch, commands);
    }

    /// <summary>The points of a line command.</summary>
    public ReadOnlySpan<LinePoint> PointsOf(in DrawCommand command) => points.AsSpan(command.PointStart, command.PointCount);

    internal void Begin(int screenWidth, int screenHeight, Color background)
    {
        count = 0;
        pointCount = 0;
        ScreenWidth = screenWidth;
        ScreenHeight = screenHeight;
        BackgroundColor = background;
    }

    /// <summary>A fresh command with its sort fields set; the caller fills in the rest.</summary>
    internal ref DrawCommand Add(DrawKind kind, DrawSpace space, int sortingOrder, float depth, long sequence)
    {
        if (count == built.Length)
        {
            Array.Resize(ref built, count * 2);
            Array.Resize(ref sorted, count * 2);
            Array.Resize(ref keys, count * 2);
            Array.Resize(ref scratch, count * 2);
        }
        keys[count] = new DrawSortKey(space, sortingOrder, depth, sequence, count);
        ref var command = ref built[count++];
        command = default;
        command.Kind = kind;
        command.Space = space;
        command.SortingOrder = sortingOrder;
        command.Depth = depth;
        command.FillAmount = 1f;
        command.Color = Color.White;
        command.Orientation = System.Numerics.Quaternion.Identity;
        return ref command;
    }

    internal int AddPoint(in LinePoint point)
    {
        if (pointCount == points.Length)
            Array.Resize(ref points, pointCount * 2);
        points[pointCount] = point;
        return pointCount++;
    }

    internal void Finish()
    {
        MergeSortKeys();
        for (int i = 0; i < count; i++)
            sorted[i] = built[keys[i].Index];
    }

    /// <summary>
    /// Bottom-up merge sort through the scratch buffer: n log n even for thousands of
    /// particles, and unlike Array.Sort on a struct it allocates nothing here.
    /// </summary>
    private void MergeSortKeys()
    {
        var from = keys;
        var to = scratch;
        for (int width = 1; width < count; width *= 2)
        {
            for (int left = 0; left < count; left += 2 * width)
            {
                int middle = Math.Min(left + width, count);
                int right = Math.Min(left + 2 * width, count);
                int i = left, j = middle, k = left;
                while (i < middle && j < right)
                    to[k++] = from[j].CompareTo(from[i]) < 0 ? from[j++] : from[i++];
                while (i < middle)
                    to[k++] = from[i++];
                while (j < right)
                    to[k++] = from[j++];
            }
            (from, to) = (to, from);
        }
        if (from != keys)
            Array.Copy(from, keys, count);
    }
}
