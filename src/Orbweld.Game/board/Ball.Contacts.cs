using System.Numerics;
using Orbweld.Platform;

namespace Orbweld_Engine;

public partial class Ball
{
    protected override void OnCollisionEnter2D(Collision2D collision) => OnBallCollisionEnter(collision);

    protected override void OnTriggerEnter2D(Collider2D other) => OnBallTriggerEnter(other);

    /// <summary>Tag of this ball's object; balls of the same tag stick together.</summary>
    protected static bool IsBallTag(string tag) => tag == SceneNames.BALL_TAG;

    private void BaseContact(Collision2D contact)
    {
        if (contact.Tag == SceneNames.WALL_TAG)
        {
            // A hard knock is felt: the vibration grows with the squared speed, capped at 40 ms.
            // The speed is the one of the impact: after the step the wall has already taken it.
            var v = contact.RelativeVelocity;
            float x = Math.Min(2f * (v.X * v.X + v.Y * v.Y), 40f);
            if (x > 1f)
            {
                EmitEffect(Board.Effects?.WallCollisionEffect, contact.GetContact(0).Point)?.Emit(this);
                Board.Game?.Vibrate((int)x);
            }
        }
        else if (IsBallTag(contact.Tag) && Moving)
        {
            Moving = false;
        }
        if (frozen)
            Kill(0.02f);
    }

    /// <summary>
    /// Only the waiting ball has a trigger. A ball that still hangs from a base and reaches it has
    /// brought the field down to the launcher: the level is lost. A loose ball falling into it
    /// becomes a coin.
    /// </summary>
    private void LauncherTriggerTest(Collider2D collider)
    {
        if (!gunBall)
            return;
        var other = collider.GetComponent<Ball>();
        if (other is null || other.Moving || other.IsKinematic || other.Destroying)
            return;
        var found = other.GetBaseBall();
        if (found is not null)
        {
            if (!Join(other))
                return;
            EmitEffect(Board.Effects?.JoinEffect, (Pos + other.Pos) * 0.5f)?.Emit(other);
            var arc = Board.Effects?.EmitJointLightning();
            if (arc is not null)
            {
                if (arc.Line is not null)
                    arc.Line.SortingOrder = 10;
                arc.Emit(this, found, 6);
            }
            Board.Lose();
        }
        else
        {
            other.EmitCoin();
        }
    }

    /// <summary>The standard contact of the coloured types: stick, and check the chain when the colours match.</summary>
    protected void StandardContact(Collision2D contact)
    {
        BaseContact(contact);
        if (contact.Tag != Tag)
            return;
        var other = contact.SceneObject.GetComponent<Ball>();
        if (other is null || !Join(other))
            return;
        Vector2 point = contact.GetContact(0).Point;
        if (BallColor == other.BallColor)
        {
            EmitEffect(Board.Effects?.JoinEffect, point)?.Emit(this);
            CheckChain(0.2f);
        }
        else
        {
            EmitEffect(Board.Effects?.BallCollisionEffect, point)?.Emit(this);
        }
    }

    /// <summary>The join without effects or chain check (freeze, rocket, fixed-freeze balls); true if a joint was made.</summary>
    protected bool PlainJoinContact(Collision2D contact)
    {
        BaseContact(contact);
        if (contact.Tag != Tag)
            return false;
        var other = contact.SceneObject.GetComponent<Ball>();
        return other is not null && Join(other);
    }

    /// <summary>The join with a knock whatever the colours (rust, upper balls).</summary>
    protected void QuietJoinContact(Collision2D contact)
    {
        if (PlainJoinContact(contact))
            EmitEffect(Board.Effects?.BallCollisionEffect, contact.GetContact(0).Point)?.Emit(this);
    }
}
