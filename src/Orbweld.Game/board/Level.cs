using System.Globalization;
using Orbweld.Platform;

namespace Orbweld_Engine;

/// <summary>
/// A level profile: a designer asset, not a scene component. The grid is column-major: the
/// cell at (col, row) is entry row + col × MAX_ROWS. The running game only reads cells; the
/// other operations serve the design tools.
/// </summary>
public sealed class Level
{
    public const int MAX_COLS = 12;
    public const int MAX_ROWS = 20;

    /// <summary>More shots than the launcher's display shows are not a level but a sandbox.</summary>
    public const int MAX_SHOTS = 999;

    /// <summary>Level files are a few kilobytes; anything far larger is not one.</summary>
    private static readonly NrbfReadLimits fileLimits = new()
    {
        MaxBytes = 256 * 1024,
        MaxArrayLength = MAX_COLS * MAX_ROWS,
        MaxTotalElements = 2 * MAX_COLS * MAX_ROWS,
    };

    public int Num;
    public int FirstStarScore;
    public int SecondStarScore;
    public int ThirdStarScore;
    public bool Foldout;
    public BallType[] Balls = new BallType[MAX_COLS * MAX_ROWS];
    public BallColor[] Colors = new BallColor[MAX_COLS * MAX_ROWS];
    public bool Shifted;
    public bool RepulsorFloor;
    public ColorGrouping ColorGrouping;

    /// <summary>The shots a game of the level gives; 0 leaves them to the board's count of colour groups.</summary>
    public int Shots;

    public int Cols => MAX_COLS;

    public int Rows => MAX_ROWS;

    /// <summary>The profile's file in the data folder. A design tool without a scene works in the current folder.</summary>
    public string FileName => string.Format(CultureInfo.InvariantCulture, "{0}/Levels/{1}", Scene.Current?.DataPath ?? ".", Num);

    public BallType GetBall(int col, int row) => Balls[row + col * MAX_ROWS];

    public BallColor GetColor(int col, int row) => Colors[row + col * MAX_ROWS];

    public void SetBall(int col, int row, BallType type) => Balls[row + col * MAX_ROWS] = type;

    public void SetColor(int col, int row, BallColor color) => Colors[row + col * MAX_ROWS] = color;

    /// <summary>A copy that shares no array with this profile.</summary>
    public Level Copy()
    {
        var copy = (Level)MemberwiseClone();
        copy.Balls = (BallType[])Balls.Clone();
        copy.Colors = (BallColor[])Colors.Clone();
        return copy;
    }

    public void Clear()
    {
        Array.Clear(Balls);
        Array.Clear(Colors);
    }

    /// <summary>Writes the profile to <see cref="FileName"/>; a failure is logged and leaves any old file as it was.</summary>
    public bool SaveToFile()
    {
        string path = FileName;
        if (NrbfFile.TryWrite(path, new LevelData(this).ToRecord(), out string error))
            return true;
        Scene.Current?.Log.Warning($"Level {Num} was not saved: {error}");
        return false;
    }

    /// <summary>
    /// Copies the profile stored in <see cref="FileName"/> into this one, all but <see cref="Num"/>.
    /// A missing file changes nothing; a bad one changes nothing and is logged once with the reason.
    /// </summary>
    public bool LoadFromFile()
    {
        string path = FileName;
        var result = NrbfFile.Read(path, LevelData.Shape, fileLimits);
        if (result.Status == NrbfReadStatus.Missing)
            return false;
        string error = result.Error ?? string.Empty;
        if (result.Succeeded && LevelData.TryFromRecord(result.Value!, out var data, out error))
        {
            CopyFrom(data);
            return true;
        }
        Scene.Current?.Log.Warning($"Level {Num}: {path} was not loaded, the profile is unchanged: {error}");
        return false;
    }

    private void CopyFrom(LevelData data)
    {
        FirstStarScore = data.FirstStarScore;
        SecondStarScore = data.SecondStarScore;
        ThirdStarScore = data.ThirdStarScore;
        Foldout = data.Foldout;
        Balls = data.Balls;
        Colors = data.Colors;
        Shifted = data.Shifted;
        RepulsorFloor = data.RepulsorFloor;
        ColorGrouping = data.ColorGrouping;
    }
}
