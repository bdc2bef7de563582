using System.Numerics;
using Orbweld_Engine;

namespace Orbweld.Bot;

/// <summary>A shot the strong plan plays forward: its option and direction, where it rests, its worth now, the field it leaves, the colours the next shot may have, and its best outcomes on that field, one per direction aimed.</summary>
internal sealed class LookaheadCandidate(int option, int dir, Vector2 landing, float worth, List<BoardBall> field, IReadOnlyList<BallColor> nextColors, (int Removed, int Dropped, float Score)?[] next)
{
    public int Option { get; } = option;

    public int Dir { get; } = dir;

    public Vector2 Landing { get; } = landing;

    public float Worth { get; } = worth;

    public List<BoardBall> Field { get; } = field;

    public IReadOnlyList<BallColor> NextColors { get; } = nextColors;

    public (int Removed, int Dropped, float Score)?[] Next { get; } = next;

    public FieldGraph? Graph { get; set; }
}
