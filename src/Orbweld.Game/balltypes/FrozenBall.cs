using System.Collections;
using Orbweld.Platform;

namespace Orbweld_Engine;

/// <summary>
/// A ball of ice. It counts as coloured, so a level is not complete while one remains; it
/// shatters when a ball or a wall touches it, unless it is held in the fixed top row.
/// </summary>
public class FrozenBall : Ball
{
    public override BallType BallType => BallType.Frozen;

    public override bool Colored => true;

    public override void Init(bool gunBall, BallStyle style, BallColor ballColor)
    {
        DestroyEffectTemplate = Board.Effects?.FrozenBallEffect;
        base.Init(gunBall, style, ballColor);
    }

    /// <summary>Ice tinted the ball's colour; in the colour-blind look, the colour's figure under the ice.</summary>
    public override void SetBallColor(BallColor ballColor)
    {
        base.SetBallColor(ballColor);
        if (style == BallStyle.ColorBlind && Sprites.GetFrozenFigureSprite(ballColor) is string figure && ballRenderer is not null)
            ballRenderer.Sprite = figure;
        else
            Tint();
    }

    public override void OnBallCollisionEnter(Collision2D contact)
    {
        if ((contact.Tag == SceneNames.WALL_TAG || IsBallTag(contact.Tag)) && !ConnectedWithBase)
            Kill(0f);
    }

    public override void Crash()
    {
        if (!Destroyed)
            StartBallRoutine(ShatterNextFrame());
    }

    public override void Freeze()
    {
        base.Freeze();
        Kill(0.02f);
    }

    public override void Kill(float delay)
    {
        if (BeginKill())
            StartRemoval(delay, push: false);
    }

    private IEnumerator ShatterNextFrame()
    {
        yield return null;
        Kill(0f);
    }
}
