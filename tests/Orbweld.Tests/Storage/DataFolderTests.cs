/*
 * Checks where the game keeps its user data and what happens when no usable place exists. The
 * choice of folder is tested through DataFolder.PathFor, which gets the platform, the environment
 * lookup, the home folder and sometimes an existence check as arguments, so each platform's rule
 * can run on one machine. DataFolder.Prepare is tested on the real disk inside a temporary folder
 * that is removed after each test.
 */
using System.Runtime.InteropServices;
using Orbweld.Platform;

namespace Orbweld.Tests.Storage;

public sealed class DataFolderTests : IDisposable
{
    private readonly TempFolder folder = new();

    public void Dispose() => folder.Dispose();

    /// <summary>
    /// Columns are platform, XDG_DATA_HOME, LOCALAPPDATA and expected folder. A relative or empty
    /// XDG value counts as unset and falls back to the home folder, and OSX ignores XDG even when
    /// it is absolute.
    /// </summary>
    public static TheoryData<string, string?, string?, string> Platforms => new()
    {
        { "Linux", null, null, "/home/ann/.local/share/orbweld" },
        { "Linux", "/data/xdg", null, "/data/xdg/orbweld" },
        { "Linux", "relative/xdg", null, "/home/ann/.local/share/orbweld" },
        { "Linux", "", null, "/home/ann/.local/share/orbweld" },
        { "OSX", "/data/xdg", null, "/home/ann/Library/Application Support/Orbweld" },
        { "Windows", null, "/users/ann/local", "/users/ann/local/Orbweld" },
        { "Windows", null, null, "/home/ann/AppData/Local/Orbweld" },
    };

    [Theory]
    [MemberData(nameof(Platforms))]
    public void The_default_folder_is_the_platforms_place_for_user_data(string os, string? xdgDataHome, string? localAppData, string expected)
    {
        string? environment(string name) => name switch
        {
            "XDG_DATA_HOME" => xdgDataHome,
            "LOCALAPPDATA" => localAppData,
            _ => null,
        };

        // Upper case turns "Linux" into "LINUX", the spelling behind OSPlatform.Linux.
        string path = DataFolder.PathFor(OSPlatform.Create(os.ToUpperInvariant()), environment, "/home/ann");

        // Path joining on Windows puts in backslashes, so they are levelled before comparing.
        Assert.Equal(expected, path.Replace('\\', '/'));
    }

    [Theory]
    [InlineData("Linux", "")]
    [InlineData("Linux", "relative/home")]
    [InlineData("OSX", "")]
    [InlineData("Windows", "")]
    public void Without_an_absolute_home_the_folder_is_refused_and_never_taken_under_the_current_one(string os, string home)
    {
        var e = Assert.Throws<DataFolderException>(() => DataFolder.PathFor(OSPlatform.Create(os.ToUpperInvariant()), _ => null, home));
        Assert.Contains("--data-dir", e.Message);
    }

    [Theory]
    [InlineData("Linux")]
    [InlineData("OSX")]
    [InlineData("Windows")]
    public void A_home_that_does_not_exist_is_named_in_the_refusal_and_not_made(string os)
    {
        // "/nonexistent" is absolute, so only the last argument, which denies that any folder
        // exists, can cause this refusal.
        var e = Assert.Throws<DataFolderException>(() => DataFolder.PathFor(OSPlatform.Create(os.ToUpperInvariant()), _ => null, "/nonexistent", _ => false));
        Assert.Contains("the home folder '/nonexistent' does not exist", e.Message);
        Assert.Contains("--data-dir", e.Message);
        // With an absolute XDG folder the same missing home no longer matters.
        Assert.Equal("/data/xdg/orbweld", DataFolder.PathFor(OSPlatform.Linux, name => name == "XDG_DATA_HOME" ? "/data/xdg" : null, "/nonexistent", _ => false));
    }

    [Fact]
    public void An_absolute_xdg_data_home_serves_without_a_home()
    {
        string path = DataFolder.PathFor(OSPlatform.Linux, name => name == "XDG_DATA_HOME" ? "/data/xdg" : null, "");
        Assert.Equal("/data/xdg/orbweld", path);
    }

    [Fact]
    public void An_override_is_made_and_returned_as_a_full_path()
    {
        string wanted = Path.Combine(folder.Path, "custom", "data");
        string path = DataFolder.Prepare(wanted);
        Assert.Equal(Path.GetFullPath(wanted), path);
        Assert.True(Directory.Exists(path));
        // Prepare must leave nothing behind in the folder, such as a file written to try it out.
        Assert.Empty(Directory.GetFileSystemEntries(path));
    }

    public static TheoryData<string> Unusable => new() { "a file", "under a file" };

    [Theory]
    [MemberData(nameof(Unusable))]
    public void An_unusable_folder_is_one_clear_error(string where)
    {
        string file = folder.File("occupied");
        File.WriteAllText(file, "x");
        // A path below an ordinary file can never become a folder, whatever rights the user has.
        string wanted = where == "a file" ? file : Path.Combine(file, "data");

        var e = Assert.Throws<DataFolderException>(() => DataFolder.Prepare(wanted));

        Assert.Equal(wanted, e.FolderPath);
        Assert.StartsWith($"The data folder '{wanted}' cannot be used: ", e.Message);
        Assert.DoesNotContain('\n', e.Message);
    }
}
