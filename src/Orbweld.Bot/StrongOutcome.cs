using System.Numerics;
using Orbweld_Engine;

namespace Orbweld.Bot;

/// <summary>
/// The strong bot's worth of one landing: what the greedy weighing sees, and also what the
/// special balls do when the shot touches them or its chain takes them (a bomb's blast, a
/// lightning ball's discharge through its colour), the anchored balls a chain cuts loose, and
/// the last coloured ball, whose shot ends the level.
/// </summary>
internal static class StrongOutcome
{
    private const float CHAIN_WORTH = 10f;

    /// <summary>An obstacle taken away opens the field a little; it does not count towards the end.</summary>
    private const float OBSTACLE_WORTH = 0.3f;

    /// <summary>Emptying the field of coloured balls wins: nothing else comes near.</summary>
    private const float CLEAR_WORTH = 60f;

    /// <summary>A colour that leaves the field leaves the launcher too, so every later ball is of a colour still there.</summary>
    private const float COLOR_GONE_WORTH = 6f;

    // Reaches of the blasts, as the blast templates set them.
    private const float BOMB_REACH = 2.5f;
    private const float BOMB_COLORED_REACH = 2f;

    public static (int Removed, int Dropped, float Score) Weigh(
        IReadOnlyList<BoardBall> balls, FieldGraph graph, Landing landing, ReadyOption option, BallType readyType, int coloredLeft, HashSet<int> chain, HashSet<int> gone)
    {
        graph.Chain(landing.Joined, option.Color, chain);
        gone.Clear();
        bool chained = chain.Count >= 2;
        if (chained)
        {
            gone.UnionWith(chain);
            if (readyType == BallType.LightningColored)
                AllOfColor(graph, balls.Count, option.Color, gone);
            foreach (int i in chain)
            {
                if (balls[i].Type == BallType.BombColored)
                    Within(balls, balls[i].Pos, BOMB_COLORED_REACH, gone);
                else if (balls[i].Type == BallType.LightningColored)
                    AllOfColor(graph, balls.Count, balls[i].Color, gone);
            }
            if (readyType == BallType.BombColored)
                Within(balls, landing.Pos, BOMB_COLORED_REACH, gone);
        }
        foreach (int i in landing.Joined)
        {
            if (balls[i].Type == BallType.Bomb)
            {
                gone.Add(i);
                Within(balls, balls[i].Pos, BOMB_REACH, gone);
            }
            else if (balls[i].Type == BallType.Lightning)
            {
                gone.Add(i);
                AllOfColor(graph, balls.Count, balls[i].Color, gone);
            }
        }
        if (gone.Count == 0)
            return GreedyAim.Outcome(balls, graph, landing, option, chain);
        int colored = chained ? 1 : 0;
        int obstacles = 0;
        foreach (int i in gone)
        {
            if (balls[i].Colored)
                colored++;
            else
                obstacles++;
        }
        int dropped = graph.Dropped(gone);
        float score = CHAIN_WORTH + colored + dropped + OBSTACLE_WORTH * obstacles + COLOR_GONE_WORTH * ColorsGone(balls, graph, gone);
        // The shot ball stays when it made no chain, so the field is never empty after that shot.
        if (chained && colored - 1 + dropped >= coloredLeft)
            score += CLEAR_WORTH;
        return (colored, dropped, score);
    }

    /// <summary>Colours of which no ball is left once <paramref name="gone"/> and what falls with them have left.</summary>
    private static int ColorsGone(IReadOnlyList<BoardBall> balls, FieldGraph graph, HashSet<int> gone)
    {
        var left = new HashSet<int>(gone);
        graph.DroppedInto(gone, left);
        Span<bool> stays = stackalloc bool[9];
        Span<bool> went = stackalloc bool[9];
        for (int i = 0; i < balls.Count; i++)
        {
            if (!balls[i].Colored || balls[i].Color == BallColor.None)
                continue;
            if (left.Contains(i))
                went[(int)balls[i].Color] = true;
            else
                stays[(int)balls[i].Color] = true;
        }
        int colors = 0;
        for (int c = 1; c < 9; c++)
            colors += went[c] && !stays[c] ? 1 : 0;
        return colors;
    }

    private static void Within(IReadOnlyList<BoardBall> balls, Vector2 at, float reach, HashSet<int> gone)
    {
        for (int i = 0; i < balls.Count; i++)
        {
            if (Vector2.Distance(balls[i].Pos, at) < reach)
                gone.Add(i);
        }
    }

    private static void AllOfColor(FieldGraph graph, int count, BallColor color, HashSet<int> gone)
    {
        if (color == BallColor.None)
            return;
        for (int i = 0; i < count; i++)
        {
            if (graph.ChainsWith(i, color))
                gone.Add(i);
        }
    }
}
