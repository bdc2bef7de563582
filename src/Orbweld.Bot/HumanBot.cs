using System.Numerics;
using Orbweld.Platform;

namespace Orbweld.Bot;

/// <summary>
/// Plays as a fair human player does: the greedy bot's choices, aimed by a hand that misses by
/// a degree or two and taken after a moment's look. Its pass rate is the measure of a level's
/// difficulty, so its parameters are fixed and stated here.
/// </summary>
public sealed class HumanBot : IBot
{
    /// <summary>Standard deviation of the aim, in degrees: a finger on a phone lands within a few pixels of the point it means, about this much at the launcher.</summary>
    public const float AIM_NOISE_DEGREES = 1.5f;

    /// <summary>Frames between seeing the shot and taking it: a third of a second at sixty frames a second.</summary>
    public const int REACTION_FRAMES = 20;

    /// <summary>The bottom of the fan: a hand does not aim flatter than the greedy bot would.</summary>
    private const float LOWEST_DEGREES = 12f;

    private readonly GameRandom random;
    private readonly GreedyBot greedy;
    private ShotAim? decided;
    private int waited;

    public HumanBot(int seed)
    {
        random = new GameRandom(seed);
        greedy = new GreedyBot(GreedyBot.DIRECTIONS_PER_CALL, Wobble);
    }

    public ShotAim? ChooseShot(Scene scene)
    {
        if (decided is null)
        {
            decided = greedy.ChooseShot(scene);
            waited = 0;
            return null;
        }
        if (++waited < REACTION_FRAMES)
            return null;
        var shot = decided;
        decided = null;
        return shot;
    }

    private Vector2 Wobble(Vector2 direction)
    {
        // Box–Muller: a normal error from two uniform draws.
        float u = MathF.Max(random.Value, 1e-6f);
        float v = random.Value;
        float error = AIM_NOISE_DEGREES * MathF.Sqrt(-2f * MathF.Log(u)) * MathF.Cos(2f * MathF.PI * v);
        float degrees = Math.Clamp(MathF.Atan2(direction.Y, direction.X) * 180f / MathF.PI + error, LOWEST_DEGREES, 180f - LOWEST_DEGREES);
        float radians = degrees * MathF.PI / 180f;
        return new Vector2(MathF.Cos(radians), MathF.Sin(radians));
    }
}
