/*
 * Feeds awkward paths to the game's file readers and checks that each is refused with a reason.
 * Make builds the named case in a temporary folder, then the tests read it through RegularFile
 * with a cap of 64 bytes, or through the level and saved-board readers, which must pass the same
 * reason on. The cases need mkfifo and /dev/zero, so they run only on Unix-like systems.
 */
using System.Diagnostics;
using Orbweld.Platform;
using Orbweld_Engine;

namespace Orbweld.Tests.Storage;

/// <summary>Files that are not ordinary files of a sensible size are turned down before anything waits on them.</summary>
public sealed class RegularFileTests : IDisposable
{
    private readonly TempFolder folder = new();

    public void Dispose() => folder.Dispose();

    /// <summary>Each case makes its path and names what the refusal must say.</summary>
    public static TheoryData<string, string> Refused => new()
    {
        { "folder", "is a folder" },
        { "fifo", "is empty or is not an ordinary file" },
        { "/dev/zero", "is empty or is not an ordinary file" },
        { "link to a fifo", "is empty or is not an ordinary file" },
        { "link to the zero device", "is empty or is not an ordinary file" },
        { "empty", "is empty or is not an ordinary file" },
        { "big", "more than the 64 a file of this kind may hold" },
        { "link to a big file", "more than the 64 a file of this kind may hold" },
        { "missing", "there is no file" },
    };

    /// <summary>The same refusals but the size, whose cap differs between kinds of file.</summary>
    public static TheoryData<string, string> RefusedWhateverTheCap => new()
    {
        { "folder", "is a folder" },
        { "fifo", "is empty or is not an ordinary file" },
        { "/dev/zero", "is empty or is not an ordinary file" },
        { "link to a fifo", "is empty or is not an ordinary file" },
        { "link to the zero device", "is empty or is not an ordinary file" },
        { "empty", "is empty or is not an ordinary file" },
    };

    /// <summary>
    /// Returns the path to read for a case. The link cases call it again for their target, which
    /// gets its own name in the same folder. "missing" matches no case, so its path comes back with
    /// nothing there.
    /// </summary>
    private string Make(string what)
    {
        string path = folder.File(what);
        switch (what)
        {
            case "folder":
                Directory.CreateDirectory(path);
                break;
            case "fifo":
                // The pipe must exist before the path is used. No one ever writes to it, so a
                // plain blocking open for reading would hang the test.
                using (var mkfifo = Process.Start("mkfifo", [path]))
                    mkfifo.WaitForExit();
                Assert.True(File.Exists(path), "mkfifo made no pipe");
                break;
            // The device itself is read, not a path in the temporary folder. It yields zeros
            // without end, so reading up to its end would never finish.
            case "/dev/zero":
                return what;
            case "link to a fifo":
                File.CreateSymbolicLink(path, Make("fifo"));
                break;
            case "link to the zero device":
                File.CreateSymbolicLink(path, "/dev/zero");
                break;
            case "link to a big file":
                File.CreateSymbolicLink(path, Make("big"));
                break;
            case "empty":
                File.WriteAllBytes(path, []);
                break;
            case "big":
                // One byte over the cap of 64 that the tests pass.
                File.WriteAllBytes(path, new byte[65]);
                break;
        }
        return path;
    }

    [Theory]
    [MemberData(nameof(Refused))]
    public void What_is_not_an_ordinary_file_of_a_sensible_size_is_refused_with_its_reason(string what, string reason)
    {
        string path = Make(what);

        // ThrowsAny also accepts types derived from IOException, as the kind may differ from case
        // to case.
        var e = Assert.ThrowsAny<IOException>(() => RegularFile.ReadAllBytes(path, 64));

        Assert.Contains(reason, e.Message);
    }

    [Theory]
    [MemberData(nameof(RefusedWhateverTheCap))]
    public void A_level_file_and_a_saved_board_that_are_not_ordinary_files_read_as_bad_files(string what, string reason)
    {
        string path = Make(what);

        // The two readers report differently: the level reader throws, while the board reader
        // returns a result that carries the error.
        var level = Assert.Throws<LevelFormatException>(() => LevelText.LoadFile(path));
        var board = NrbfFile.Read(path, SaveSystem.BallsDataShape);

        Assert.Contains(reason, level.Message);
        Assert.False(board.Succeeded);
        Assert.Contains(reason, board.Error);
    }

    [Fact]
    public void An_ordinary_file_reads_whole_and_text_loses_its_byte_order_mark()
    {
        string path = folder.File("levels.txt");
        File.WriteAllBytes(path, [0xEF, 0xBB, 0xBF, .. "level 1"u8]);

        // Three mark bytes and seven letters make 10, exactly the cap, so a file of the full size
        // is still accepted. The mark counts towards the size, though the text read below leaves
        // it out.
        Assert.Equal(10, RegularFile.ReadAllBytes(path, 10).Length);
        Assert.Equal("level 1", RegularFile.ReadAllText(path, 10));
    }
}
