using Orbweld_Engine;

namespace Orbweld.Sim;

/// <summary>Where the generator puts each special type: designer data, one list per place in the field.</summary>
public static class TypeRoles
{
    /// <summary>Holders that take an anchor's place in the ceiling.</summary>
    public static readonly BallType[] Ceiling = [BallType.Anchored, BallType.FixedFreeze, BallType.Attractor, BallType.FixedDistance];

    /// <summary>Holders that take a slider's place on its rail.</summary>
    public static readonly BallType[] Rail = [BallType.SliderDistance];

    /// <summary>Balls that act from the open space below the field and join nothing.</summary>
    public static readonly BallType[] BelowField = [BallType.Repulsor, BallType.RepulsorFlat, BallType.AttractorFlat];

    /// <summary>Obstacles that a wall of a walls shape is built from.</summary>
    public static readonly BallType[] Obstacles = [BallType.Bubble, BallType.Crashed, BallType.Rust, BallType.Frozen];

    /// <summary>
    /// Balls that hang at the bottom of the field: an upper ball floats what is above it, a frozen
    /// ball is cleared by a touch, a chameleon at a tip touches the fewest balls whose colours it takes.
    /// </summary>
    public static readonly BallType[] Bottom = [BallType.Upper, BallType.Frozen, BallType.Chameleon];
}
