/*
 * Pins down how many random numbers each effect takes, in which order and from which ranges. A
 * test first builds the effect and the ball, then calls Reseed, emits, and replays the same draws
 * on the returned source. Pitches, clips and velocities are compared with the replayed values, and
 * a final NextUInt on both sources shows whether they are still in step. A changed draw order
 * inside an effect has to be matched here.
 */
using System.Numerics;
using Orbweld.Platform;
using Orbweld_Engine;

namespace Orbweld.Tests.Effects;

/// <summary>
/// Each effect draws its random numbers in a fixed order. The scene's source is reseeded just
/// before Emit and a same-seeded source replays the stated draws: the effect's results must be
/// those draws, and the next number of both sources must agree (no draw more, none fewer).
/// </summary>
public sealed class EffectDrawTests
{
    /// <summary>
    /// No result for this seed is written down; expected values are replayed from a second source,
    /// so the assertions do not lean on this number.
    /// </summary>
    private const int SEED = 20240;

    /// <summary>
    /// The template name with the lower and upper bound of its pitch. nameof ties each name to a
    /// real member, so a rename breaks the build rather than the lookup.
    /// </summary>
    public static TheoryData<string, float, float> PitchOnly => new()
    {
        { nameof(EffectTemplates.SimpleBall), 0.9f, 1.1f },
        { nameof(EffectTemplates.BallKnock), 1.1f, 1.2f },
        { nameof(EffectTemplates.Join), 1.1f, 1.2f },
        { nameof(EffectTemplates.BrushBall), 1f, 1.1f },
        { nameof(EffectTemplates.NitrogenBall), 1f, 1.1f },
        { nameof(EffectTemplates.FreezeProcess), 1.1f, 1.2f },
        { nameof(EffectTemplates.LightningBall), 1.1f, 1.2f },
    };

    [Theory]
    [MemberData(nameof(PitchOnly))]
    public void Effects_with_only_a_pitch_draw_exactly_that_pitch(string templateName, float min, float max)
    {
        var fx = new EffectFixture();
        var effect = fx.Place<Effect>(TemplateNamed(templateName), Vector3.Zero);
        var ball = fx.MakeBall(Vector2.Zero, new Vector2(1f, -2f), BallColor.Red);
        // Reseeding comes after the effect and the ball are made, so anything drawn while building
        // them cannot shift the sequence.
        var reference = Reseed(fx);

        effect.Emit(ball);

        // Exact equality is right here: the same seed and the same range give the same float, bit
        // for bit.
        Assert.Equal(reference.Range(min, max), effect.Sound!.Pitch);
        Assert.Equal(reference.NextUInt(), fx.Scene.Random.NextUInt());
    }

    [Fact]
    public void Rocket_effect_draws_nothing_and_keeps_the_template_pitch()
    {
        var fx = new EffectFixture();
        var effect = fx.Place<RocketBallEffect>(EffectTemplates.RocketBall, Vector3.Zero);
        var reference = Reseed(fx);
        effect.Emit(fx.MakeBall(Vector2.Zero, Vector2.Zero, BallColor.Red));
        // The pitch stays at 1 because Emit leaves it alone, and the check below proves that
        // nothing was drawn and thrown away.
        Assert.Equal(1f, effect.Sound!.Pitch);
        Assert.Equal(reference.NextUInt(), fx.Scene.Random.NextUInt());
    }

    [Fact]
    public void Bubble_draws_its_pitch_then_its_pop()
    {
        var fx = new EffectFixture();
        var effect = fx.Place<BubbleBallEffect>(EffectTemplates.BubbleBall, Vector3.Zero);
        var reference = Reseed(fx);
        effect.Emit(fx.MakeBall(Vector2.Zero, Vector2.Zero, BallColor.Red));

        Assert.Equal(reference.Range(1.1f, 1.2f), effect.Sound!.Pitch);
        // For whole numbers the upper bound is excluded, so Count can be passed as it is and the
        // draw is a valid index.
        Assert.Equal(effect.Pops[reference.Range(0, effect.Pops.Count)], effect.Sound.Clip);
        Assert.Equal(reference.NextUInt(), fx.Scene.Random.NextUInt());
    }

    [Fact]
    public void Anchored_draws_pitch_velocity_then_torque()
    {
        var fx = new EffectFixture();
        var effect = fx.Place<AnchoredBallEffect>(EffectTemplates.AnchoredBall, Vector3.Zero);
        var reference = Reseed(fx);
        effect.Emit(fx.MakeBall(Vector2.Zero, Vector2.Zero, BallColor.Red));

        Assert.Equal(reference.Range(1.1f, 1.2f), effect.Sound!.Pitch);
        // C# evaluates arguments from left to right, so this replays the draws as x, y, z. Pulling
        // them into separate statements in another order would break the match.
        var v = new Vector3(reference.Range(-1f, 1f), reference.Range(3f, 5f), reference.Range(-5f, -2f));
        Assert.Equal(v, effect.AnchorBody!.Velocity);
        // The three torque draws are taken only to keep the sources in step; their values are not
        // checked.
        for (int k = 0; k < 3; k++)
            reference.Range(-100f, 100f);
        Assert.Equal(reference.NextUInt(), fx.Scene.Random.NextUInt());
    }

    /// <summary>
    /// The upward part is the ball's fall speed turned round and held between 10 and 15: a fall of
    /// 20 gives 15, a fall of 12 gives 12, and a ball rising at 3 gives 10.
    /// </summary>
    [Theory]
    [InlineData(-20f, 15f)]
    [InlineData(-12f, 12f)]
    [InlineData(3f, 10f)]
    public void Coin_jumps_with_its_drawn_impulse_after_its_torque(float fallSpeed, float upward)
    {
        var fx = new EffectFixture();
        var coin = fx.Place<Coin>(EffectTemplates.CoinDrop, new Vector3(2f, 0f, 0f));
        var reference = Reseed(fx);
        coin.Emit(fx.MakeBall(new Vector2(2f, 0f), new Vector2(0f, fallSpeed), BallColor.Red));

        Assert.Equal(reference.Range(1.1f, 1.2f), coin.Sound!.Pitch);
        // The torque's three draws come before the impulse's, so they must be used up first or the
        // impulse below would be built from the wrong numbers.
        for (int k = 0; k < 3; k++)
            reference.Range(-300f, 300f);
        // Again drawn as x, y, z. For a coin at x = 2 the sideways part is shifted by -2, towards
        // the middle, and z is negated after its draw.
        var impulse = new Vector3(reference.Range(-1f, 1f) - 2f, reference.Range(-2f, 2f) + upward, -reference.Range(2f, 5f));
        Assert.Equal(reference.NextUInt(), fx.Scene.Random.NextUInt());

        // The impulse lands in the next physics step, with that step's gravity and drag.
        var body = coin.Body!;
        float dt = fx.Scene.Time.FixedDeltaTime;
        fx.OnePhysicsStep();
        // The step adds the impulse over the mass and one step of gravity, then damps the sum by
        // dividing by 1 + drag × dt. Damping before adding would give another result.
        var expected = (impulse / body.Mass + new Vector3(0f, -9.81f, 0f) * dt) / (1f + body.Drag * dt);
        Assert.True(Vector3.Distance(expected, body.Velocity) < 1e-4f, $"{expected} vs {body.Velocity}");
    }

    [Fact]
    public void Crash_draws_its_count_then_spin_and_push_per_piece_then_its_crash_pitch()
    {
        var fx = new EffectFixture();
        var effect = fx.Place<CrashedBallEffect>(EffectTemplates.CrashedBall, Vector3.Zero);
        // The crash pitch is set on CrashSound, so the effect's own sound is put there to have
        // something to read it back from.
        effect.CrashSound = effect.Sound;
        var reference = Reseed(fx);
        effect.Emit(fx.MakeBall(Vector2.Zero, new Vector2(20f, 0f), BallColor.Green));

        // The count has to be replayed first, as it decides how many pairs of draws follow: 4
        // pieces mean 8 more numbers before the crash pitch.
        int count = reference.Range(3, effect.bodies.Count);
        for (int k = 0; k < count; k++)
        {
            // Spin and then push, piece by piece; drawing all spins first would take as many
            // numbers but hand them to the wrong pieces.
            reference.Range(0f, 600f);
            reference.Range(0.5f, 1f);
        }
        Assert.Equal(reference.Range(1.25f, 1.5f), effect.CrashSound!.Pitch);
        Assert.Equal(reference.NextUInt(), fx.Scene.Random.NextUInt());
        Assert.Equal(count, effect.bodies.Count(b => b.SceneObject.ActiveSelf));
    }

    [Fact]
    public void Hammer_draws_a_second_count_for_its_second_burst()
    {
        var fx = new EffectFixture();
        var effect = fx.Place<HammerBallEffect>(EffectTemplates.HammerBall, Vector3.Zero);
        var reference = Reseed(fx);
        effect.Emit(fx.MakeBall(Vector2.Zero, new Vector2(0f, -6f), BallColor.Green));

        Assert.Equal(reference.Range(1.1f, 1.2f), effect.Sound!.Pitch);
        int first = reference.Range(3, effect.bodies.Count);
        for (int k = 0; k < first; k++)
        {
            reference.Range(0f, 600f);
            reference.Range(0.5f, 1f);
        }
        // Drawn only after the last piece of the first burst, so the two loops cannot be merged.
        // The second burst also spins its pieces less, up to 100 instead of 600.
        int second = reference.Range(3, effect.bodies.Count);
        for (int k = 0; k < second; k++)
        {
            reference.Range(0f, 100f);
            reference.Range(0.5f, 1f);
        }
        Assert.Equal(reference.NextUInt(), fx.Scene.Random.NextUInt());
        // Both bursts use the same pieces from the start of the list, so the larger count decides:
        // 3 and then 5 leave 5 active, not 8.
        Assert.Equal(Math.Max(first, second), effect.bodies.Count(b => b.SceneObject.ActiveSelf));
    }

    [Fact]
    public void Two_effects_emitted_in_one_frame_get_their_own_pitches()
    {
        var fx = new EffectFixture();
        var ball = fx.MakeBall(Vector2.Zero, Vector2.Zero, BallColor.Red);
        var first = fx.Place<Effect>(EffectTemplates.SimpleBall, Vector3.Zero);
        var second = fx.Place<Effect>(EffectTemplates.SimpleBall, Vector3.Zero);
        first.Emit(ball);
        second.Emit(ball);
        // Both effects draw from the scene's one source, so the second gets the next number even
        // though no frame has passed in between.
        Assert.NotEqual(first.Sound!.Pitch, second.Sound!.Pitch);
    }

    /// <summary>
    /// Puts the scene's source at the start of the sequence and returns a separate one at the same
    /// point. Call it directly before Emit, since a draw by anything else in between would part the
    /// two.
    /// </summary>
    private static GameRandom Reseed(EffectFixture fx)
    {
        fx.Scene.Random.Reseed(SEED);
        return new GameRandom(SEED);
    }

    /// <summary>
    /// Finds the template as a public static field, hence the null target for GetValue. A name that
    /// matches no such field makes GetField return null and the test fails there.
    /// </summary>
    private static Template TemplateNamed(string name) =>
        (Template)typeof(EffectTemplates).GetField(name)!.GetValue(null)!;
}
