using Orbweld.Platform;

namespace Orbweld_Engine;

/// <summary>
/// The endless board's file, "balls" in the data folder, in MS-NRBF with the record classes
/// <see cref="BallsData"/> and <see cref="BallData"/>. A save replaces the file only once the
/// new one is fully written, so a failed save leaves the previous board in place. A board that
/// cannot be saved or read just means a new board next time; the game goes on either way, and
/// says so once in its log.
/// </summary>
public static class SaveSystem
{
    /// <summary>The member order of both records is the file format.</summary>
    public static readonly NrbfClass BallDataShape = new(
        SaveFormat.NameOf<BallData>(),
        SaveFormat.LIBRARY,
        new NrbfMember(nameof(BallData.Type), NrbfType.Int32),
        new NrbfMember(nameof(BallData.Color), NrbfType.Int32),
        new NrbfMember(nameof(BallData.Pos), NrbfType.SingleArray),
        new NrbfMember(nameof(BallData.Anchored), NrbfType.Boolean));

    public static readonly NrbfClass BallsDataShape = new(
        SaveFormat.NameOf<BallsData>(),
        SaveFormat.LIBRARY,
        new NrbfMember(nameof(BallsData.Balls), NrbfType.ClassArray(BallDataShape)),
        new NrbfMember(nameof(BallsData.RowNum), NrbfType.Int32),
        new NrbfMember(nameof(BallsData.Score), NrbfType.Int32));

    public static string FilePath => (Scene.Current?.DataPath ?? ".") + "/balls";

    public static void SaveBalls(IReadOnlyList<Ball> balls, int rowNum, int score)
    {
        try
        {
            var record = ToRecord(new BallsData(balls, rowNum, score));
            AtomicFile.Write(FilePath, stream => NrbfWriter.Write(stream, record));
        }
        catch (Exception e)
        {
            // Whatever went wrong, building the record or writing it, the board goes unsaved; the
            // previous file is still whole, and the board in play is the game's own copy.
            Scene.Current?.Log.WarningOnce("endless-save", $"The endless board could not be saved ({e.Message}); play goes on, and the last board saved before is the one a restart finds.");
        }
    }

    /// <summary>The saved board, or null when there is none or it cannot be read as one.</summary>
    public static BallsData? LoadBalls()
    {
        var result = NrbfFile.Read(FilePath, BallsDataShape);
        if (result.Status == NrbfReadStatus.Invalid)
            Scene.Current?.Log.Warning($"The saved endless board cannot be read ({result.Error}); a new board is built.");
        return result.Succeeded ? FromRecord(result.Value!) : null;
    }

    public static NrbfObject ToRecord(BallsData data) => new(
        BallsDataShape,
        Array.ConvertAll(data.Balls, static b => b is null ? null : new NrbfObject(BallDataShape, b.Type, b.Color, b.Pos, b.Anchored)),
        data.RowNum,
        data.Score);

    private static BallsData? FromRecord(NrbfObject record)
    {
        var entries = record.GetObjectArray(nameof(BallsData.Balls));
        if (entries is null)
            return null;
        return new BallsData
        {
            Balls = Array.ConvertAll(entries, static e => e is null ? null : new BallData
            {
                Type = e.GetInt32(nameof(BallData.Type)),
                Color = e.GetInt32(nameof(BallData.Color)),
                Pos = e.GetSingleArray(nameof(BallData.Pos)) ?? [],
                Anchored = e.GetBoolean(nameof(BallData.Anchored)),
            }),
            RowNum = record.GetInt32(nameof(BallsData.RowNum)),
            Score = record.GetInt32(nameof(BallsData.Score)),
        };
    }
}
