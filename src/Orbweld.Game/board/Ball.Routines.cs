using System.Collections;
using Orbweld.Platform;

namespace Orbweld_Engine;

/// <summary>
/// The timed reactions of the base and the common removal the types build on. Several may be
/// pending on one ball at once; they coordinate only through Destroying, Destroyed and frozen,
/// and all stop when the ball's object goes.
/// </summary>
public partial class Ball
{
    // Waits hold no state, so the fixed ones are made once rather than at every freeze or discharge.
    private static readonly Wait freezeDelay = Wait.Seconds(0.5f);
    private static readonly Wait dischargeDelay = Wait.Seconds(0.1f);

    /// <summary>Starts a routine while the ball is on an active object; a ball already on its way out starts none.</summary>
    protected void StartBallRoutine(IEnumerator routine)
    {
        if (this.Alive() && SceneObject.ActiveInHierarchy)
            StartRoutine(routine);
    }

    /// <summary>The first step of every Kill: false when a kill has already started.</summary>
    protected bool BeginKill()
    {
        if (Destroying)
            return false;
        Destroying = true;
        return true;
    }

    /// <summary>The standard removal; with a push, the bodies within 1 unit are thrown off as the ball goes.</summary>
    protected void StartRemoval(float delay, bool push) => StartBallRoutine(RemovalRoutine(delay, push));

    private IEnumerator RemovalRoutine(float delay, bool push)
    {
        yield return Wait.Seconds(delay);
        ClearJoints();
        yield return null;
        if (push)
            ForceBodies(1f, 5f);
        EmitDestroyEffect();
        Destroy();
    }

    /// <summary>
    /// The standard freeze of the types that can freeze: the freeze look starts now and the ball
    /// is frozen half a second later, unless it has left the board by then.
    /// </summary>
    protected void StandardFreeze(string? frozenSprite, bool keepDestroyEffect = false, Action? onFrozen = null)
    {
        FreezeProcess();
        if (Destroyed || frozen)
            return;
        StartBallRoutine(FreezeRoutine(frozenSprite, keepDestroyEffect, onFrozen));
    }

    private void FreezeProcess()
    {
        if (this.Alive() && !frozen && !Destroyed)
            EmitEffect(Board.Effects?.FreezeProcessEffect, SceneObject)?.Emit(this);
    }

    private IEnumerator FreezeRoutine(string? frozenSprite, bool keepDestroyEffect, Action? onFrozen)
    {
        yield return freezeDelay;
        if (!this.Alive() || Destroyed)
            yield break;
        if (!keepDestroyEffect)
            DestroyEffectTemplate = Board.Effects?.FrozenBallEffect;
        if (ballRenderer is not null && frozenSprite is not null)
            ballRenderer.Sprite = FrozenLook(frozenSprite);
        onFrozen?.Invoke();
        frozen = true;
    }

    /// <summary>In the colour-blind look a coloured ball freezes with its figure under the ice, so its colour still shows.</summary>
    private string FrozenLook(string frozenSprite) =>
        style == BallStyle.ColorBlind && frozenSprite == Board.Sprites?.Frozen && Sprites.GetFrozenFigureSprite(ballColor) is string figure
            ? figure
            : frozenSprite;

    private IEnumerator ElectricityRoutine()
    {
        yield return dischargeDelay;
        if (Destroyed)
            yield break;
        EmitEffect(Board.Effects?.LigthningBallEffect)?.Emit(this);
        Kill(0.1f);
    }

    private IEnumerator CrashRoutine()
    {
        yield return null;
        ClearJoints();
        if (!frozen)
            DestroyEffectTemplate = Board.Effects?.CrashedBallEffect;
        yield return null;
        Kill(0.01f);
    }

    private IEnumerator ExplodeRoutine(float delay)
    {
        yield return Wait.Seconds(delay);
        ClearJoints();
        if (!frozen)
            DestroyEffectTemplate = Board.Effects?.ExplodedBallEffect;
        yield return null;
        Kill(0.01f);
    }

    /// <summary>Painting never checks the chain itself: the brush decides when to.</summary>
    private IEnumerator BrushRoutine(Ball brushBall)
    {
        EmitEffect(Board.Effects?.BrushProcessEffect, SceneObject)?.Emit(brushBall);
        yield return ColorFade(brushBall.ballColor, checkChain: false);
    }

    /// <summary>In the colour-blind look the figure changes at once; otherwise the tint fades over about half a second.</summary>
    public void ChangeColor(BallColor destColor)
    {
        if (style == BallStyle.ColorBlind)
            SetBallColor(destColor);
        else
            StartBallRoutine(ColorFade(destColor, checkChain: true));
    }

    /// <summary>The colour itself changes only when the fade ends, so the chain rules see the old colour meanwhile.</summary>
    private IEnumerator ColorFade(BallColor destColor, bool checkChain)
    {
        if (ballRenderer is null)
            yield break;
        var from = RealColor;
        var to = ToColor(Board.GetBallColor(destColor));
        yield return Wait.EndOfFrame;
        float f = 0f;
        do
        {
            ballRenderer.Color = Color.Lerp(from, to, f);
            yield return null;
            f += 2f * Time.DeltaTime;
        }
        while (f <= 1f);
        SetBallColor(destColor);
        yield return null;
        if (checkChain)
            CheckChain(0.1f);
    }
}
