namespace Orbweld_Engine;

/// <summary>The rocket ball's launch: its sound at the template's pitch; the rocket itself flies on its own.</summary>
public class RocketBallEffect : Effect
{
}
