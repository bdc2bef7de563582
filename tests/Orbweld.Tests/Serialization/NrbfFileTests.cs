/*
 * Checks NrbfFile against the real file system, judging a write by what is left on disk as well as
 * by its result. xUnit makes a new instance for each test, so each gets a uniquely named folder
 * under the temporary directory, and Dispose removes it afterwards.
 */
using Orbweld.Platform;

namespace Orbweld.Tests.Serialization;

public sealed class NrbfFileTests : IDisposable
{
    private readonly string folder = Path.Combine(Path.GetTempPath(), "orbweld-nrbf-" + Guid.NewGuid().ToString("N"));

    public void Dispose()
    {
        // The folder is made by the tests or by TryWrite, so it may not exist if a test stops
        // early.
        if (Directory.Exists(folder))
            Directory.Delete(folder, recursive: true);
    }

    [Fact]
    public void A_write_makes_its_folder_replaces_the_old_file_and_leaves_no_temporary_file()
    {
        string path = Path.Combine(folder, "deep", "crate");
        Assert.True(NrbfFile.TryWrite(path, DemoShapes.Empty(), out _));

        Assert.True(NrbfFile.TryWrite(path, DemoShapes.Sample(), out string error), error);

        var read = NrbfFile.Read(path, DemoShapes.Crate);
        Assert.True(read.Succeeded, read.ToString());
        NrbfAssert.Same(DemoShapes.Sample(), read.Value);
        // The listing must be exactly the target, so a leftover file beside it fails the test.
        Assert.Equal([path], Directory.GetFiles(Path.Combine(folder, "deep")));
    }

    [Fact]
    public void A_missing_file_is_told_apart_from_a_bad_one()
    {
        Directory.CreateDirectory(folder);
        string bad = Path.Combine(folder, "bad");
        File.WriteAllBytes(bad, [1, 2, 3]);

        Assert.Equal(NrbfReadStatus.Missing, NrbfFile.Read(Path.Combine(folder, "absent"), DemoShapes.Crate).Status);
        // .NET reports a missing parent folder with a different exception than a missing file, so
        // this case needs its own check.
        Assert.Equal(NrbfReadStatus.Missing, NrbfFile.Read(Path.Combine(folder, "no", "such", "folder"), DemoShapes.Crate).Status);
        Assert.Equal(NrbfReadStatus.Invalid, NrbfFile.Read(bad, DemoShapes.Crate).Status);
    }

    [Fact]
    public void A_failed_write_reports_why_and_leaves_what_was_there()
    {
        Directory.CreateDirectory(folder);
        // Two targets that cannot be written: below blocker, which is a file where a folder is
        // needed, and at occupied, which is a folder that is not empty.
        string blocker = Path.Combine(folder, "blocker");
        File.WriteAllText(blocker, "not a folder");
        string occupied = Path.Combine(folder, "occupied");
        Directory.CreateDirectory(Path.Combine(occupied, "inside"));

        Assert.False(NrbfFile.TryWrite(Path.Combine(blocker, "crate"), DemoShapes.Sample(), out string underFile));
        Assert.False(NrbfFile.TryWrite(occupied, DemoShapes.Sample(), out string overFolder));

        Assert.Contains("could not be written", underFile);
        Assert.Contains("could not be written", overFolder);
        Assert.Equal("not a folder", File.ReadAllText(blocker));
        Assert.True(Directory.Exists(Path.Combine(occupied, "inside")));
        // GetFiles leaves out folders, so occupied does not appear and a stray temporary file
        // would.
        Assert.Equal([blocker], Directory.GetFiles(folder));
    }
}
