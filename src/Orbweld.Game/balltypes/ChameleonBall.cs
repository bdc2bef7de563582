using System.Collections;
using Orbweld.Platform;

namespace Orbweld_Engine;

/// <summary>
/// The colour-cycling ball: it takes on the colours of the balls it is joined to in turn, about
/// half a second each, and checks for a chain each time it settles on one.
/// </summary>
public class ChameleonBall : Ball
{
    public override BallType BallType => BallType.Chameleon;

    public override bool Colored => true;

    public override void Init(bool gunBall, BallStyle style, BallColor ballColor)
    {
        DestroyEffectTemplate = Board.Effects?.SimpleBallEffect;
        base.Init(gunBall, style, ballColor);
        StartBallRoutine(ColorCycle());
    }

    /// <summary>Tinted in both looks: the figure picture would not follow the cycle.</summary>
    public override void SetBallColor(BallColor ballColor)
    {
        base.SetBallColor(ballColor);
        Tint();
    }

    public override void OnBallCollisionEnter(Collision2D contact)
    {
        base.OnBallCollisionEnter(contact);
        if (contact.Tag != Tag)
            return;
        var other = contact.SceneObject.GetComponent<Ball>();
        if (other is not null && Join(other) && BallColor == other.BallColor)
            CheckChain(0.1f);
    }

    public override void Freeze() => StandardFreeze(Board.Sprites?.Frozen);

    public override void Kill(float delay)
    {
        if (BeginKill())
            StartRemoval(delay, push: false);
    }

    /// <summary>Frozen or dying stops the cycle, but only at the start of a pass. One colour list serves every pass.</summary>
    private IEnumerator ColorCycle()
    {
        var colors = new List<BallColor>();
        while (!frozen && !Destroying)
        {
            colors.Clear();
            foreach (var joined in Joints.Keys)
            {
                if (!colors.Contains(joined.BallColor))
                    colors.Add(joined.BallColor);
            }
            yield return null;
            foreach (var color in colors)
                yield return ColorChange(color);
            yield return null;
        }
    }

    private IEnumerator ColorChange(BallColor color)
    {
        var from = RealColor;
        var to = ToColor(Board.GetBallColor(color));
        yield return Wait.EndOfFrame;
        float t = 0f;
        Paint(Color.LerpUnclamped(from, to, t));
        yield return null;
        while (true)
        {
            t += 2f * Time.DeltaTime;
            if (t > 1f)
                break;
            Paint(Color.LerpUnclamped(from, to, t));
            yield return null;
        }
        SetBallColor(color);
        CheckChain(0f);
    }

    private void Paint(Color color)
    {
        if (ballRenderer is not null)
            ballRenderer.Color = color;
    }
}
