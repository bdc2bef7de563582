using Orbweld.Platform;

namespace Orbweld_Engine;

/// <summary>The area below the field: a loose ball falling into it becomes a coin. Fixed (kinematic) balls pass.</summary>
public class BallsCollector : Behaviour
{
    protected override void OnTriggerEnter2D(Collider2D other)
    {
        var ball = other.GetComponent<Ball>();
        if (ball is not null && !ball.IsKinematic)
            ball.EmitCoin();
    }
}
