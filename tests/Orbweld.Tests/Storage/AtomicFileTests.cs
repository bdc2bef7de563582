/*
 * Checks that AtomicFile either replaces a target completely or leaves it as it was. The tests
 * write over an existing file, make the writer callback throw part way, or put a folder where the
 * file should go. They then compare the target's contents and list the folder's names, since a
 * temporary file left behind would show up there.
 */
using System.Text;
using Orbweld.Platform;

namespace Orbweld.Tests.Storage;

public sealed class AtomicFileTests : IDisposable
{
    private readonly TempFolder folder = new();

    public void Dispose() => folder.Dispose();

    [Fact]
    public void Each_overload_replaces_the_file_and_leaves_no_temporary_file()
    {
        string path = folder.File("board.bin");
        // Longer than what follows, so a write over the old bytes without truncation would leave a
        // tail and fail the comparison.
        File.WriteAllText(path, "old contents that are longer than the new ones");

        AtomicFile.WriteAllBytes(path, new byte[] { 1, 2, 3 });
        Assert.Equal(new byte[] { 1, 2, 3 }, File.ReadAllBytes(path));

        AtomicFile.WriteAllText(path, "Уровень 5");
        // Compares raw bytes because ReadAllText would swallow a byte order mark and hide it.
        Assert.Equal(Encoding.UTF8.GetBytes("Уровень 5"), File.ReadAllBytes(path));

        AtomicFile.Write(path, s => s.Write("abc"u8));
        Assert.Equal("abc", File.ReadAllText(path));

        Assert.Equal(new[] { "board.bin" }, folder.Names());
    }

    [Fact]
    public void A_writer_that_fails_half_way_leaves_the_old_file_intact()
    {
        string path = folder.File("board.bin");
        File.WriteAllText(path, "good board");

        var thrown = Assert.Throws<InvalidOperationException>(() => AtomicFile.Write(path, s =>
        {
            // Bytes go out before the exception, so the failure hits a write already under way.
            s.Write(new byte[100_000]);
            throw new InvalidOperationException("serializer broke");
        }));

        // An exception that is not an I/O error reaches the caller with its own type and message,
        // unlike the disk failure below, whose message gains the path.
        Assert.Equal("serializer broke", thrown.Message);
        Assert.Equal("good board", File.ReadAllText(path));
        Assert.Equal(new[] { "board.bin" }, folder.Names());
    }

    [Fact]
    public void A_disk_failure_is_an_io_error_naming_the_file_and_cleans_up()
    {
        string path = folder.File("board.bin");
        File.WriteAllText(path, "good board");

        // Assert.Throws accepts the exact type only, so a class derived from IOException would
        // fail here.
        var thrown = Assert.Throws<IOException>(() => AtomicFile.Write(path, s =>
        {
            s.Write("partial"u8);
            throw new IOException("No space left on device");
        }));

        Assert.Contains(path, thrown.Message);
        Assert.Contains("No space left on device", thrown.Message);
        Assert.Equal("good board", File.ReadAllText(path));
        Assert.Equal(new[] { "board.bin" }, folder.Names());
    }

    [Fact]
    public void A_folder_in_the_way_of_the_target_is_an_io_error_and_leaves_no_temporary_file()
    {
        string path = folder.File("taken");
        Directory.CreateDirectory(path);

        Assert.Throws<IOException>(() => AtomicFile.WriteAllText(path, "x"));

        // The folder in the way must survive under its name, with nothing beside it.
        Assert.Equal(new[] { "taken" }, folder.Names());
        Assert.True(Directory.Exists(path));
    }

    [Fact]
    public void A_missing_folder_is_made()
    {
        // The "levels" folder does not exist yet, so the write has to create it first.
        string path = Path.Combine(folder.Path, "levels", "7.bin");
        AtomicFile.WriteAllBytes(path, new byte[] { 7 });
        Assert.Equal(new byte[] { 7 }, File.ReadAllBytes(path));
    }
}
