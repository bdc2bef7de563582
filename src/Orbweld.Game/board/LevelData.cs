/*
 * Carries a level's settings between a Level and the record stored in its binary file. Saving goes
 * from the constructor that copies a Level to ToRecord; loading goes from TryFromRecord to
 * Level.CopyFrom, which takes over the arrays made here. Shape ties the two directions together:
 * ToRecord supplies values in its member order, and TryFromRecord fetches them by its member
 * names.
 */
using Orbweld.Platform;

namespace Orbweld_Engine;

/// <summary>A level profile as it is written to a file: every field of <see cref="Level"/> but its number.</summary>
public sealed class LevelData
{
    public int FirstStarScore;
    public int SecondStarScore;
    public int ThirdStarScore;
    public bool Foldout;
    /// <summary>
    /// Empty until a level or a record fills it; a filled grid has the same column-major layout as
    /// Level.Balls.
    /// </summary>
    public BallType[] Balls = [];
    public BallColor[] Colors = [];
    public bool Shifted;
    public bool RepulsorFloor;
    public ColorGrouping ColorGrouping;

    /// <summary>The record in the stream; member order is the file format.</summary>
    public static readonly NrbfClass Shape = new(
        SaveFormat.NameOf<LevelData>(),
        SaveFormat.LIBRARY,
        new NrbfMember(nameof(FirstStarScore), NrbfType.Int32),
        new NrbfMember(nameof(SecondStarScore), NrbfType.Int32),
        new NrbfMember(nameof(ThirdStarScore), NrbfType.Int32),
        new NrbfMember(nameof(Foldout), NrbfType.Boolean),
        new NrbfMember(nameof(Balls), SaveFormat.EnumArrayOf<BallType>()),
        new NrbfMember(nameof(Colors), SaveFormat.EnumArrayOf<BallColor>()),
        new NrbfMember(nameof(Shifted), NrbfType.Boolean),
        new NrbfMember(nameof(RepulsorFloor), NrbfType.Boolean),
        new NrbfMember(nameof(ColorGrouping), SaveFormat.EnumOf<ColorGrouping>()));

    public LevelData()
    {
    }

    /// <summary>
    /// The arrays are cloned so that later edits to the level do not reach this copy.
    /// </summary>
    public LevelData(Level level)
    {
        ArgumentNullException.ThrowIfNull(level);
        FirstStarScore = level.FirstStarScore;
        SecondStarScore = level.SecondStarScore;
        ThirdStarScore = level.ThirdStarScore;
        Foldout = level.Foldout;
        Balls = (BallType[])level.Balls.Clone();
        Colors = (BallColor[])level.Colors.Clone();
        Shifted = level.Shifted;
        RepulsorFloor = level.RepulsorFloor;
        ColorGrouping = level.ColorGrouping;
    }

    /// <summary>
    /// Values are matched to Shape by position, so both lists must change together. Swapping two
    /// star scores here would still fit the types but store each under the other's name. Enums are
    /// passed as their int values.
    /// </summary>
    public NrbfObject ToRecord() => new(
        Shape,
        FirstStarScore,
        SecondStarScore,
        ThirdStarScore,
        Foldout,
        Array.ConvertAll(Balls, static b => (int)b),
        Array.ConvertAll(Colors, static c => (int)c),
        Shifted,
        RepulsorFloor,
        (int)ColorGrouping);

    /// <summary>
    /// Takes a record the reader has checked against <see cref="Shape"/>, and checks what the
    /// stream cannot say: a full grid, and only values the game knows, so that a bad file can
    /// never put an unknown ball type in front of the board.
    /// </summary>
    public static bool TryFromRecord(NrbfObject record, out LevelData data, out string error)
    {
        ArgumentNullException.ThrowIfNull(record);
        data = new LevelData();
        // 12 columns of 20 rows make 240 cells. Level's accessors index the arrays without a check
        // of their own, so a shorter array must not get through.
        const int CELLS = Level.MAX_COLS * Level.MAX_ROWS;
        // A null array is reported as holding 0 cells. The length checks come before the value
        // checks, which need an array to walk.
        var balls = record.GetInt32Array(nameof(Balls));
        var colors = record.GetInt32Array(nameof(Colors));
        int grouping = record.GetInt32(nameof(ColorGrouping));
        if (balls is null || balls.Length != CELLS)
            error = $"Balls holds {balls?.Length ?? 0} cells, not {CELLS}";
        else if (colors is null || colors.Length != CELLS)
            error = $"Colors holds {colors?.Length ?? 0} cells, not {CELLS}";
        else if (FirstUnknown<BallType>(balls) is int badBall)
            error = $"Balls[{badBall}] is {balls[badBall]}, not a ball type";
        else if (FirstUnknown<BallColor>(colors) is int badColor)
            error = $"Colors[{badColor}] is {colors[badColor]}, not a colour";
        else if (!Enum.IsDefined((ColorGrouping)grouping))
            error = $"ColorGrouping is {grouping}, not a colour grouping";
        else
            error = string.Empty;
        // The error text doubles as the verdict: empty means every check passed. On failure data
        // stays a fresh object with empty arrays, because its fields are filled only below.
        if (error.Length > 0)
            return false;
        data.FirstStarScore = record.GetInt32(nameof(FirstStarScore));
        data.SecondStarScore = record.GetInt32(nameof(SecondStarScore));
        data.ThirdStarScore = record.GetInt32(nameof(ThirdStarScore));
        data.Foldout = record.GetBoolean(nameof(Foldout));
        // ConvertAll builds new arrays, so the Level that takes them over shares nothing with the
        // record.
        data.Balls = Array.ConvertAll(balls!, static b => (BallType)b);
        data.Colors = Array.ConvertAll(colors!, static c => (BallColor)c);
        data.Shifted = record.GetBoolean(nameof(Shifted));
        data.RepulsorFloor = record.GetBoolean(nameof(RepulsorFloor));
        data.ColorGrouping = (ColorGrouping)grouping;
        return true;
    }

    /// <summary>
    /// Returns the index, not the value, so that the message can give both: if 99 is undefined, {0,
    /// 99} gives 1 and "Balls[1] is 99". Null means all values are known, which keeps index 0
    /// distinct from success. T must have int as its underlying type, or Enum.IsDefined throws.
    /// </summary>
    private static int? FirstUnknown<T>(int[] values) where T : struct, Enum
    {
        for (int i = 0; i < values.Length; i++)
        {
            if (!Enum.IsDefined(typeof(T), values[i]))
                return i;
        }
        return null;
    }
}
