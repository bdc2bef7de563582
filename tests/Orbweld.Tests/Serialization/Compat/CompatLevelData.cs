/*
 * Pairs a serializable copy of the level record with a binder that gives it and its three enums
 * their engine names.
 */
using Orbweld_Engine;

namespace Orbweld.Tests.Serialization.Compat;

/// <summary>The level file's record as BinaryFormatter sees it: the same field names, in the same order.</summary>
[Serializable]
public sealed class CompatLevelData
{
    public int FirstStarScore;
    public int SecondStarScore;
    public int ThirdStarScore;
    public bool Foldout;
    public BallType[] Balls = [];
    public BallColor[] Colors = [];
    public bool Shifted;
    public bool RepulsorFloor;
    public ColorGrouping ColorGrouping;

    /// <summary>
    /// Writing looks a type up to get its library and name, while reading goes by the name alone,
    /// so library affects only what is written.
    /// </summary>
    public static CompatBinder Binder(string library) => new CompatBinder()
        .Map(library, "Orbweld_Engine.LevelData", typeof(CompatLevelData))
        .Map(library, "Orbweld_Engine.BallType", typeof(BallType))
        .Map(library, "Orbweld_Engine.BallColor", typeof(BallColor))
        .Map(library, "Orbweld_Engine.ColorGrouping", typeof(ColorGrouping));
}
