using System.Runtime.InteropServices;

namespace Orbweld.Bot;

/// <summary>The field's balls as a span for the searches that run over all of them many times a plan: a span is read without a call per ball.</summary>
internal static class BoardBalls
{
    public static ReadOnlySpan<BoardBall> AsSpan(IReadOnlyList<BoardBall> balls) => balls switch
    {
        BoardBall[] array => array,
        List<BoardBall> list => CollectionsMarshal.AsSpan(list),
        _ => balls.ToArray(),
    };
}
