/*
 * Checks how a level profile goes to disk and comes back, and what happens when the file is
 * missing, damaged or cannot be written. Each test builds a level with Designed, saves it or
 * writes bytes at its FileName, then loads into a level of the same Num, because the number picks
 * the file. Snapshot turns a level into one comparable string, so a refused load can be shown to
 * have left it alone. The scene supplies the data folder and collects the log lines that the tests
 * read afterwards.
 */
using Orbweld.Platform;
using Orbweld.Tests.Serialization.Compat;
using Orbweld_Engine;

namespace Orbweld.Tests.Board;

public sealed class LevelFileTests : IDisposable
{
    private readonly Scene scene;
    /// <summary>
    /// xUnit builds a new instance for each test case, so the fresh GUID gives each case its own
    /// folder. Nothing is created here: a test that writes a file itself must first create the
    /// folder.
    /// </summary>
    private readonly string dataPath = Path.Combine(Path.GetTempPath(), "orbweld-levels-" + Guid.NewGuid().ToString("N"));

    public LevelFileTests()
    {
        // The levels are not handed this scene, yet their file names start with its DataPath, so
        // it has to be set up before a test asks a level for its file.
        scene = new Scene { DataPath = dataPath };
    }

    public void Dispose()
    {
        // A case may end without having made the folder, and Directory.Delete throws on a missing
        // one.
        if (Directory.Exists(dataPath))
            Directory.Delete(dataPath, recursive: true);
    }

    /// <summary>
    /// Gives the fields non-zero values, so that one dropped by a save or load shows up as a
    /// difference. The three cells are the first, one in the middle and the last of the grid:
    /// entries 0, 3 * 20 + 5 = 65 and 11 * 20 + 19 = 239.
    /// </summary>
    private static Level Designed(int num)
    {
        var level = new Level
        {
            Num = num,
            FirstStarScore = 1500,
            SecondStarScore = 3000,
            ThirdStarScore = 4500,
            Foldout = true,
            Shifted = true,
            RepulsorFloor = true,
            ColorGrouping = ColorGrouping.Random,
        };
        level.SetBall(0, 0, BallType.Anchor);
        level.SetBall(3, 5, BallType.Bomb);
        level.SetColor(3, 5, BallColor.Red);
        level.SetBall(11, 19, BallType.AttractorFlat);
        level.SetColor(11, 19, BallColor.Violet);
        return level;
    }

    /// <summary>Everything a profile holds, to tell whether a load changed anything.</summary>
    private static string Snapshot(Level level) =>
        $"{level.Num}:{Convert.ToHexString(NrbfWriter.ToBytes(new LevelData(level).ToRecord()))}";

    [Fact]
    public void A_saved_profile_loads_into_another_with_every_field_but_its_number()
    {
        var saved = Designed(7);
        Assert.True(saved.SaveToFile());
        // The number is set by hand because a load does not supply it; it also makes both levels
        // point at the same file.
        var loaded = new Level { Num = 7 };

        Assert.True(loaded.LoadFromFile());

        Assert.Equal($"{dataPath}/Levels/7", saved.FileName);
        Assert.Equal(Snapshot(saved), Snapshot(loaded));
        Assert.Equal(BallType.Bomb, loaded.GetBall(3, 5));
        // The loaded level must own its grid, or editing one level would change the other.
        Assert.NotSame(saved.Balls, loaded.Balls);
        // Exactly one file may remain, so a save that left a temporary file beside the profile
        // would fail here.
        Assert.Equal([Path.Combine(dataPath, "Levels", "7")], Directory.GetFiles(Path.Combine(dataPath, "Levels")));
        Assert.Empty(scene.Log.Entries);
    }

    [Fact]
    public void Loading_a_missing_file_changes_nothing_and_says_nothing()
    {
        // Starts from a filled level, since a load that reset an empty one would go unnoticed.
        var level = Designed(3);
        string before = Snapshot(level);

        Assert.False(level.LoadFromFile());

        Assert.Equal(before, Snapshot(level));
        Assert.Empty(scene.Log.Entries);
    }

    /// <summary>
    /// Pairs a kind understood by BadFile with a piece of the expected log text. The numbers follow
    /// from the damage done there: entry 65 gets the value 99, and the full grid of 12 * 20 = 240
    /// cells is made one shorter or one longer.
    /// </summary>
    public static TheoryData<string, string> BadFiles => new()
    {
        { "empty", "empty" },
        { "garbage", "NRBF header" },
        { "truncated", "malformed" },
        { "foreign root", "not a Orbweld_Engine.LevelData" },
        { "unknown ball type", "Balls[65] is 99, not a ball type" },
        { "short grid", "Colors holds 239 cells, not 240" },
        { "oversized grid", "declares 241 entries" },
    };

    [Theory]
    [MemberData(nameof(BadFiles))]
    public void A_bad_file_leaves_the_profile_unchanged_and_logs_one_line_with_the_reason(string kind, string reason)
    {
        var level = Designed(5);
        string before = Snapshot(level);
        // File.WriteAllBytes does not create folders.
        Directory.CreateDirectory(Path.Combine(dataPath, "Levels"));
        File.WriteAllBytes(level.FileName, BadFile(kind));

        Assert.False(level.LoadFromFile());

        Assert.Equal(before, Snapshot(level));
        // Single fails on no entry as well as on two, so one bad file must give exactly one line.
        var line = Assert.Single(scene.Log.Entries);
        Assert.Equal(LogLevel.Warning, line.Level);
        Assert.Contains("Level 5", line.Text);
        Assert.Contains(reason, line.Text);
    }

    [Fact]
    public void BinaryFormatter_reads_a_saved_profile_field_for_field()
    {
        var saved = Designed(9);
        saved.SaveToFile();

        // Reads the bytes with the compatibility formatter instead of LoadFromFile, so a mistake
        // shared by the level's own writer and reader cannot hide.
        var read = CompatFormatter.Deserialize<CompatLevelData>(File.ReadAllBytes(saved.FileName), CompatLevelData.Binder(SaveFormat.LIBRARY));

        Assert.Equal(
            (saved.FirstStarScore, saved.SecondStarScore, saved.ThirdStarScore, saved.Foldout, saved.Shifted, saved.RepulsorFloor, saved.ColorGrouping),
            (read.FirstStarScore, read.SecondStarScore, read.ThirdStarScore, read.Foldout, read.Shifted, read.RepulsorFloor, read.ColorGrouping));
        Assert.Equal(saved.Balls, read.Balls);
        Assert.Equal(saved.Colors, read.Colors);
    }

    [Fact]
    public void A_profile_written_by_BinaryFormatter_under_another_library_name_loads()
    {
        var design = Designed(4);
        var written = new CompatLevelData
        {
            FirstStarScore = design.FirstStarScore,
            SecondStarScore = design.SecondStarScore,
            ThirdStarScore = design.ThirdStarScore,
            Foldout = design.Foldout,
            Balls = design.Balls,
            Colors = design.Colors,
            Shifted = design.Shifted,
            RepulsorFloor = design.RepulsorFloor,
            ColorGrouping = design.ColorGrouping,
        };
        // Stores the record under this library string while keeping the class name, so the load
        // passes only if it accepts the root without insisting on SaveFormat.LIBRARY.
        var binder = new CompatBinder().Map("Assembly-CSharp, Version=1.2.3.4, Culture=neutral, PublicKeyToken=null", "Orbweld_Engine.LevelData", typeof(CompatLevelData));
        var level = new Level { Num = 4 };
        Directory.CreateDirectory(Path.Combine(dataPath, "Levels"));
        File.WriteAllBytes(level.FileName, CompatFormatter.Serialize(written, binder));

        // The log entries become the failure message, which shows why a load was refused.
        Assert.True(level.LoadFromFile(), string.Join("\n", scene.Log.Entries));

        Assert.Equal(Snapshot(design), Snapshot(level));
    }

    [Fact]
    public void A_failed_save_is_logged_and_does_not_throw()
    {
        Directory.CreateDirectory(dataPath);
        // A plain file now holds the name the folder needs, so the save fails without relying on
        // access rights.
        File.WriteAllText(Path.Combine(dataPath, "Levels"), "a file where the folder should be");

        Assert.False(Designed(2).SaveToFile());

        var line = Assert.Single(scene.Log.Entries);
        Assert.Contains("Level 2 was not saved", line.Text);
    }

    /// <summary>
    /// Makes the damage in one of two ways. The early returns give bytes that are wrong as a stream
    /// or have the wrong root; the other cases alter the record and then write it properly, so only
    /// a check of the contents can refuse it. An unlisted kind falls into the oversized case.
    /// </summary>
    private static byte[] BadFile(string kind)
    {
        byte[] good = NrbfWriter.ToBytes(new LevelData(Designed(5)).ToRecord());
        var data = new LevelData(Designed(5));
        switch (kind)
        {
            case "empty":
                return [];
            case "garbage":
                return "not a level at all"u8.ToArray();
            case "truncated":
                // Only the tail is cut, so the header still reads and the failure comes later than
                // in the garbage case.
                return good[..(good.Length - 40)];
            case "foreign root":
                var other = new NrbfClass("Orbweld_Engine.BallsData", SaveFormat.LIBRARY, new NrbfMember("RowNum", NrbfType.Int32));
                return NrbfWriter.ToBytes(new NrbfObject(other, 3));
            case "unknown ball type":
                data.Balls[65] = (BallType)99;
                break;
            case "short grid":
                data.Colors = data.Colors[..239];
                break;
            default:
                data.Balls = [.. data.Balls, BallType.Simple];
                break;
        }
        return NrbfWriter.ToBytes(data.ToRecord());
    }
}
