using System.Numerics;
using Orbweld.Platform;

namespace Orbweld_Engine;

/// <summary>
/// The registry of effect templates. Callers create a copy here and then call Emit on it with
/// their ball, through the virtual slot, so each effect adapts itself to that ball.
/// </summary>
public class Effects : Singleton<Effects>
{
    public Template? SimpleBallEffect;
    public Template? AnchoredBallEffect;
    public Template? AnchorBallEffect;
    public Template? BombBallEffect;
    public Template? BrushBallEffect;
    public Template? BubbleBallEffect;
    public Template? ChameleonBallEffect;
    public Template? FreezeBallEffect;
    public Template? FrozenBallEffect;
    public Template? CrashedBallEffect;
    public Template? ExplodedBallEffect;
    public Template? HammerBallEffect;
    public Template? LigthningBallEffect;
    public Template? RocketBallEffect;
    public Template? RustBallEffect;
    public Template? FreezeProcessEffect;
    public Template? BrushProcessEffect;
    public Template? LightningEffect;
    public Template? JointLightning;
    public Template? ChainSegment;
    public Template? Coin;
    public Template? BallCollisionEffect;
    public Template? JoinEffect;
    public Template? WallCollisionEffect;
    public Template? HammerCollisionEffect;
    public Template? BonusEffect;
    public Template? DistanceJoinEffect;
    public Template? NigtogenBallEffect;

    private EffectPool? pool;

    private EffectPool Pool => pool ??= new EffectPool(Transform);

    /// <summary>
    /// A copy of the template offset by the registry's own position, under the given parent; not
    /// yet emitted. The copy is one whose life has ended when there is one, else a new one.
    /// </summary>
    public static Effect? EmitEffect(Template? template, Vector3 pos, Transform? parent)
    {
        var registry = i;
        if (template is null || registry is null)
            return null;
        return registry.Pool.Take(template, pos + registry.Transform.Position, parent);
    }

    /// <summary>Under the board, so that the board's clearing removes it with the level.</summary>
    public static Effect? EmitEffect(Template? template, Vector3 pos) =>
        EmitEffect(template, pos, Balls.i?.Transform);

    public void EmitCoin(Ball ball)
    {
        if (Coin is null)
            return;
        Pool.Take(Coin, new Vector3(ball.Pos, 0f), Transform)?.Emit(ball);
    }

    /// <summary>Copies built ahead, for the effects that are wanted by the hundred before the first of them ends.</summary>
    public void Reserve(Template? template, int count)
    {
        if (template is not null)
            Pool.Reserve(template, count);
    }

    /// <summary>Late in the frame, as the scene's own timed destruction, so a life ends on the same frame.</summary>
    protected override void LateUpdate() => pool?.ParkDue(Time.Elapsed);

    public Lightning? EmitLightning() => EmitArc(LightningEffect);

    public Lightning? EmitJointLightning() => EmitArc(JointLightning);

    public Lightning? EmitChainSegment() => EmitArc(ChainSegment);

    /// <summary>Arcs keep their template's own placement under the registry; the caller starts them.</summary>
    private Lightning? EmitArc(Template? template)
    {
        if (template is null)
            return null;
        var copy = Scene.Instantiate(template, Transform.Position, Transform);
        return copy.GetComponent<Lightning>();
    }
}
