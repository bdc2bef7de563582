using System.Numerics;
using Orbweld.Platform;

namespace Orbweld.Bot;

/// <summary>Shoots in a random direction of the upper half-plane along the laser: a baseline for the greedy bot and a fuzzer of the board.</summary>
public sealed class RandomBot(int seed) : IBot
{
    private const float LOWEST_DEGREES = 12f;

    private readonly GameRandom random = new(seed);

    public ShotAim? ChooseShot(Scene scene)
    {
        if (BoardView.Capture(scene) is not BoardView view)
            return null;
        float degrees = random.Range(LOWEST_DEGREES, 180f - LOWEST_DEGREES);
        float radians = degrees * MathF.PI / 180f;
        return view.AimAt(new Vector2(MathF.Cos(radians), MathF.Sin(radians)));
    }
}
