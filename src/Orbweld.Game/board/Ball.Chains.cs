using System.Collections;
using Orbweld.Platform;

namespace Orbweld_Engine;

/// <summary>
/// The searches over the joint graph. Both are depth first in joint order and share the
/// ball's <c>ballsInChain</c> stack as their visited set. The start ball is not pushed first:
/// it joins the result only when a neighbour leads back to it, so a lone ball has an empty
/// chain and is never its own base.
/// </summary>
public partial class Ball
{
    /// <summary>The balls of this ball's colour that can chain, reachable through such balls, in push order.</summary>
    public Stack<Ball> GetBallsChain()
    {
        ballsInChain.Clear();
        VisitChain(this, ballColor);
        return ballsInChain;
    }

    private void VisitChain(Ball visited, BallColor reference)
    {
        foreach (var n in visited.Joints.Keys)
        {
            if (n.ballColor != reference || !n.Colored || n.ConnectedWithBase || ballsInChain.Contains(n))
                continue;
            ballsInChain.Push(n);
            VisitChain(n, reference);
        }
    }

    /// <summary>A fixed point the field hangs from, reachable from this ball; when several are, the last one recorded.</summary>
    public Ball? GetBaseBall()
    {
        baseBall = null;
        ballsInChain.Clear();
        SearchBase(this);
        return baseBall;
    }

    private void SearchBase(Ball searched)
    {
        foreach (var n in searched.Joints.Keys)
        {
            if (n.Destroyed || ballsInChain.Contains(n))
                continue;
            ballsInChain.Push(n);
            if (n.Electrified || n.ConnectedWithBase)
            {
                baseBall = n;
                break;
            }
            SearchBase(n);
        }
    }

    public void CheckChain(float delay) => StartBallRoutine(CheckChainRoutine(delay));

    protected IEnumerator CheckChainRoutine(float delay)
    {
        yield return Wait.Seconds(delay);
        if (Destroying || !SceneObject.ActiveInHierarchy)
            yield break;
        var chain = GetBallsChain();
        if (chain.Count > 2)
            Board.DestroyChain(chain);
    }
}
