using Orbweld.Platform;

namespace Orbweld.Desktop;

/// <summary>
/// The physics solver runs ten times slower until the runtime has compiled it: stepping a
/// throwaway lattice of the full board before the game's scene exists keeps that out of the
/// first seconds of play.
/// </summary>
public static class WarmUp
{
    public const int PHYSICS_STEPS = 120;

    /// <summary>Must run before the game's scene is made: the lattice's scene becomes the current one while it lives.</summary>
    public static void Physics()
    {
        var lattice = PhysicsBench2D.BuildLattice();
        for (int i = 0; i < PHYSICS_STEPS; i++)
            lattice.Physics2D.FixedStep(PhysicsBench2D.STEP);
    }
}
