namespace Orbweld.Platform;

/// <summary>
/// The draw order of one command: camera (game before UI), then sorting order, then farther
/// first, then the renderer enabled earlier, then the order the renderer gave its commands.
/// A struct comparable to itself, so the sort needs neither a delegate nor boxing.
/// </summary>
internal readonly struct DrawSortKey : IComparable<DrawSortKey>
{
    private readonly DrawSpace space;
    private readonly int order;
    private readonly float depth;
    private readonly long sequence;

    public DrawSortKey(DrawSpace space, int order, float depth, long sequence, int index)
    {
        this.space = space;
        this.order = order;
        this.depth = float.IsNaN(depth) ? 0f : depth;
        this.sequence = sequence;
        Index = index;
    }

    public int Index { get; }

    public int CompareTo(DrawSortKey other)
    {
        int c = ((int)space).CompareTo((int)other.space);
        if (c != 0)
            return c;
        c = order.CompareTo(other.order);
        if (c != 0)
            return c;
        c = other.depth.CompareTo(depth);
        if (c != 0)
            return c;
        c = sequence.CompareTo(other.sequence);
        return c != 0 ? c : Index.CompareTo(other.Index);
    }
}
