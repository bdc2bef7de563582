using System.Numerics;
using Orbweld_Engine;

namespace Orbweld.Bot;

/// <summary>
/// The field as touching balls: which balls hold which, the chain a landing makes and the balls
/// that lose their hold when a chain goes. Built once per look at the field; its searches reuse
/// their buffers, as a plan asks hundreds of them.
/// </summary>
public sealed class FieldGraph
{
    /// <summary>Centres closer than this are joined neighbours on both grids (spacing 1; the next nearest, 1.41 and 1.73, are not).</summary>
    public const float NEIGHBOUR_DISTANCE = 1.2f;

    private readonly BoardBall[] balls;
    private readonly List<int>[] neighbours;
    private readonly Stack<int> stack = new();
    private readonly bool[] held;

    public FieldGraph(IReadOnlyList<BoardBall> balls)
    {
        ArgumentNullException.ThrowIfNull(balls);
        this.balls = [.. balls];
        neighbours = new List<int>[this.balls.Length];
        held = new bool[this.balls.Length];
        for (int i = 0; i < neighbours.Length; i++)
            neighbours[i] = [];
        for (int i = 0; i < neighbours.Length; i++)
        {
            for (int j = i + 1; j < neighbours.Length; j++)
            {
                if (Vector2.Distance(balls[i].Pos, balls[j].Pos) <= NEIGHBOUR_DISTANCE)
                {
                    neighbours[i].Add(j);
                    neighbours[j].Add(i);
                }
            }
        }
    }

    /// <summary>
    /// The field balls of the chain a ball of <paramref name="color"/> makes when joined to
    /// <paramref name="joined"/>: depth first from it over touching balls of its colour that can
    /// chain (coloured, not fixed), as the board's own search goes. The shot ball makes one more.
    /// </summary>
    public HashSet<int> Chain(IReadOnlyList<int> joined, BallColor color)
    {
        var chain = new HashSet<int>();
        Chain(joined, color, chain);
        return chain;
    }

    /// <summary>As <see cref="Chain(IReadOnlyList{int}, BallColor)"/>, into a set it clears.</summary>
    public void Chain(IReadOnlyList<int> joined, BallColor color, HashSet<int> chain)
    {
        ArgumentNullException.ThrowIfNull(joined);
        ArgumentNullException.ThrowIfNull(chain);
        chain.Clear();
        stack.Clear();
        foreach (int start in joined)
        {
            if (Chains(start, color) && chain.Add(start))
                stack.Push(start);
        }
        while (stack.Count > 0)
        {
            foreach (int next in neighbours[stack.Pop()])
            {
                if (Chains(next, color) && chain.Add(next))
                    stack.Push(next);
            }
        }
    }

    /// <summary>Balls left with no path through touching balls to a fixed ball once <paramref name="removed"/> are gone.</summary>
    public int Dropped(IReadOnlySet<int> removed)
    {
        ArgumentNullException.ThrowIfNull(removed);
        Array.Clear(held);
        stack.Clear();
        for (int i = 0; i < balls.Length; i++)
        {
            if (balls[i].Fixed && !removed.Contains(i))
            {
                held[i] = true;
                stack.Push(i);
            }
        }
        while (stack.Count > 0)
        {
            foreach (int next in neighbours[stack.Pop()])
            {
                if (!held[next] && !removed.Contains(next))
                {
                    held[next] = true;
                    stack.Push(next);
                }
            }
        }
        int dropped = 0;
        for (int i = 0; i < balls.Length; i++)
            dropped += !held[i] && !removed.Contains(i) && balls[i].Colored ? 1 : 0;
        return dropped;
    }

    /// <summary>Every ball, of any kind, left with no path to a fixed ball once <paramref name="removed"/> are gone, added to <paramref name="into"/>.</summary>
    public void DroppedInto(IReadOnlySet<int> removed, HashSet<int> into)
    {
        ArgumentNullException.ThrowIfNull(into);
        Dropped(removed);
        for (int i = 0; i < balls.Length; i++)
        {
            if (!held[i] && !removed.Contains(i))
                into.Add(i);
        }
    }

    /// <summary>Whether ball <paramref name="ball"/> can chain with <paramref name="color"/>.</summary>
    public bool ChainsWith(int ball, BallColor color) => Chains(ball, color);

    /// <summary>Balls of <paramref name="color"/> within <paramref name="radius"/> of a point that could still chain with it.</summary>
    public int NearOfColor(Vector2 pos, BallColor color, float radius)
    {
        int near = 0;
        for (int i = 0; i < balls.Length; i++)
            near += Chains(i, color) && Vector2.Distance(balls[i].Pos, pos) <= radius ? 1 : 0;
        return near;
    }

    /// <summary>An anchored ball holds the field and still chains with its colour; other fixed balls do not chain.</summary>
    private bool Chains(int ball, BallColor color) =>
        balls[ball].Colored && (!balls[ball].Fixed || balls[ball].Type == BallType.Anchored) && balls[ball].Color == color;
}
