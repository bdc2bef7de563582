namespace Orbweld_Engine;

/// <summary>The ordered list of every level profile: the level numbered n is entry n − 1.</summary>
public sealed class Levels : Singleton<Levels>
{
#pragma warning disable IDE1006 // the board and the menus know these lists by these names
    /// <summary>
    /// The types that take their colour from a profile; every other type is made colourless.
    /// Frozen is coloured in play but not here, so profiles always make it colourless.
    /// </summary>
    public List<BallType> coloredBallTypes = [.. ProfileColoredTypes];

    public List<Level> levels = [];
#pragma warning restore IDE1006

    /// <summary>Whether the profile is the list's own level of its number, not a player's level or a copy.</summary>
    public bool Holds(Level level)
    {
        ArgumentNullException.ThrowIfNull(level);
        return level.Num >= 1 && level.Num <= levels.Count && ReferenceEquals(levels[level.Num - 1], level);
    }

    /// <summary>The types a profile's cell colours, as the board is first given them; the editor reads them without a scene.</summary>
    public static readonly IReadOnlyList<BallType> ProfileColoredTypes =
    [
        BallType.Simple,
        BallType.Chameleon,
        BallType.FreezeColored,
        BallType.BrushColored,
        BallType.BombColored,
        BallType.LightningColored,
        BallType.Anchored,
    ];
}
