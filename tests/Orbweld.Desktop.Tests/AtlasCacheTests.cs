/*
 * Checks that a painted atlas is kept on disk under a build key, read back for the same key, and
 * painted anew when what lies at its path cannot be used. Tests go through Load, which runs the
 * cache on a private folder and reports whether it painted. The warnings list and the painting
 * counter add up over the loads of one test. xUnit makes a new instance for each test, so both
 * start empty there.
 */
using System.Numerics;

namespace Orbweld.Desktop.Tests;

public sealed class AtlasCacheTests : IDisposable
{
    /// <summary>
    /// Shared by the tests of a run; they do not meet on disk because each instance has its own
    /// folder.
    /// </summary>
    private static readonly Guid build = Guid.NewGuid();

    private readonly string folder = Path.Combine(Path.GetTempPath(), "orbweld-atlas-" + Guid.NewGuid().ToString("N"));
    private readonly List<string> warnings = new();
    private int paintings;

    public void Dispose()
    {
        // Directory.Delete throws on a missing folder, which would hide the failure of a test that
        // stopped before creating it.
        if (Directory.Exists(folder))
            Directory.Delete(folder, recursive: true);
    }

    private IReadOnlyList<PictureRecipe> Recipes() =>
    [
        new("dot", 16, 16, c =>
        {
            // Only this recipe counts, so one painting of the whole set adds 1, not 2.
            paintings++;
            c.Fill(p => Shapes.Circle(p, Shapes.Centre, 0.4f), new Vector4(0.2f, 0.6f, 0.9f, 1f));
        }),
        new("bar", 40, 8, c => c.Fill(p => Shapes.Box(p, Shapes.Centre, new Vector2(0.45f, 0.3f)), new Vector4(1f, 0.5f, 0.1f, 0.7f))),
    ];

    private (AtlasImage Atlas, bool Painted) Load(Guid key)
    {
        bool painted = false;
        var atlas = AtlasCache.Load(folder, key, Recipes(), warnings.Add, p => painted = p);
        return (atlas, painted);
    }

    private static void AssertSame(AtlasImage expected, AtlasImage actual)
    {
        Assert.Equal(expected.Height, actual.Height);
        // Sorted by name, so the order in which the regions are enumerated does not matter.
        Assert.Equal(expected.Regions.OrderBy(r => r.Key), actual.Regions.OrderBy(r => r.Key));
        Assert.True(expected.Pixels.AsSpan().SequenceEqual(actual.Pixels));
    }

    [Fact]
    public void A_second_start_reads_back_the_pictures_the_first_painted()
    {
        var first = Load(build);
        var second = Load(build);
        Assert.True(first.Painted);
        Assert.False(second.Painted);
        Assert.Equal(1, paintings);
        AssertSame(first.Atlas, second.Atlas);
        Assert.Empty(warnings);
    }

    [Fact]
    public void Another_build_paints_anew_and_leaves_only_its_own_file()
    {
        Load(build);
        var other = Guid.NewGuid();
        var again = Load(other);
        Assert.True(again.Painted);
        Assert.Equal(2, paintings);
        // The pattern takes in the first build's file too, so the test fails if that one is left
        // behind.
        Assert.Equal([AtlasCache.PathFor(folder, other)], Directory.GetFiles(folder, $"{AtlasCache.PREFIX}*"));
    }

    public static TheoryData<string> Damages => new() { "torn", "one byte changed", "empty", "not an atlas" };

    [Theory]
    [MemberData(nameof(Damages))]
    public void A_damaged_file_is_painted_over_with_a_warning(string damage)
    {
        var painted = Load(build).Atlas;
        string path = AtlasCache.PathFor(folder, build);
        byte[] file = File.ReadAllBytes(path);
        // Flipping one bit always changes the byte and keeps the length: in a 300-byte file, only
        // byte 100 differs.
        byte[] damaged = damage switch
        {
            "torn" => file[..(file.Length / 2)],
            "one byte changed" => file.Select((b, i) => i == file.Length / 3 ? (byte)(b ^ 0x10) : b).ToArray(),
            "empty" => [],
            _ => "not an atlas at all"u8.ToArray(),
        };
        File.WriteAllBytes(path, damaged);

        var again = Load(build);
        Assert.True(again.Painted);
        AssertSame(painted, again.Atlas);
        Assert.Contains(warnings, w => w.Contains("damaged", StringComparison.Ordinal));
        // Painted over, so the next start reads it again.
        Assert.False(Load(build).Painted);
    }

    /// <summary>What can stand in the atlas's place: each must be refused at once and painted over, never read without end.</summary>
    public static TheoryData<string> NotFiles => new() { "a pipe", "a link to an endless device", "a folder" };

    [Theory]
    [MemberData(nameof(NotFiles))]
    public async Task Something_that_is_not_a_file_in_the_atlas_place_is_painted_over(string what)
    {
        Directory.CreateDirectory(folder);
        string path = AtlasCache.PathFor(folder, build);
        switch (what)
        {
            case "a pipe":
                // Opening a pipe to read normally blocks until a writer comes, and none does here.
                using (var mkfifo = System.Diagnostics.Process.Start("mkfifo", path))
                    mkfifo.WaitForExit();
                break;
            case "a link to an endless device":
                File.CreateSymbolicLink(path, "/dev/zero");
                break;
            default:
                Directory.CreateDirectory(path);
                break;
        }

        var load = Task.Run(() => Load(build));
        // WhenAny returns whichever task ends first, so a load that hangs fails here after 30
        // seconds instead of stalling the run.
        Assert.Same(load, await Task.WhenAny(load, Task.Delay(TimeSpan.FromSeconds(30))));
        Assert.True((await load).Painted, what);
        Assert.True(warnings.Exists(w => w.Contains("cannot be read", StringComparison.Ordinal)), string.Join("\n", warnings));
    }

    [Fact]
    public void A_file_of_another_build_under_this_builds_name_is_not_read()
    {
        var painted = Load(build).Atlas;
        // The file is well formed and only the key written into it differs, so a matching file
        // name alone must not be enough.
        File.WriteAllBytes(AtlasCache.PathFor(folder, build), AtlasCache.Write(painted, Guid.NewGuid()));
        Assert.True(Load(build).Painted);
    }
}
