/*
 * Checks what the desktop build hands to the operating system: links, folders and shared pictures.
 * The link tests cover both a refused scheme and the start info built for an accepted address, so
 * no browser is launched. The picture tests write through a share target rooted in a temp folder
 * unique to the test instance, which is removed afterwards.
 */
using Orbweld.Platform;

namespace Orbweld.Desktop.Tests;

public sealed class DesktopServicesTests : IDisposable
{
    private readonly string folder = Path.Combine(Path.GetTempPath(), "orbweld-share-" + Guid.NewGuid().ToString("N"));

    public void Dispose()
    {
        // The constructor only makes up the path, so a test that saved nothing has no folder here,
        // and deleting a missing folder throws.
        if (Directory.Exists(folder))
            Directory.Delete(folder, recursive: true);
    }

    [Theory]
    [InlineData("file:///etc/passwd")]
    [InlineData("javascript:alert(1)")]
    [InlineData("ftp://example.org/")]
    [InlineData("ssh://example.org/")]
    [InlineData("smb://server/share")]
    public void The_opener_refuses_every_other_scheme_before_starting_anything(string text)
    {
        var log = new Log();
        Assert.False(new DesktopLinkOpener(log).OpenAddress(new Uri(text)));
        Assert.Equal(["Refused to open an address that is not http, https or mailto."], log.Entries.Select(e => e.Text));
    }

    [Fact]
    public void An_address_is_one_argument_of_the_systems_opener_and_no_shell_reads_it()
    {
        const string ADDRESS = "https://example.org/a?b=1;rm -rf ~&c=$(id)";
        var start = DesktopLinkOpener.StartInfoFor(ADDRESS);
        // On Windows the address itself is the file to start, so the checks of the argument list
        // below do not apply there.
        if (OperatingSystem.IsWindows())
        {
            Assert.Equal(ADDRESS, start.FileName);
            return;
        }
        Assert.False(start.UseShellExecute);
        Assert.Equal(OperatingSystem.IsMacOS() ? "open" : "xdg-open", start.FileName);
        // The spaces, semicolon and $(id) must arrive inside a single list item; split at the
        // spaces it would be three.
        Assert.Equal([ADDRESS], start.ArgumentList);
        Assert.Equal("", start.Arguments);
    }

    [Fact]
    public void A_folder_that_does_not_exist_is_not_opened()
    {
        Assert.False(new DesktopLinkOpener(new Log()).OpenFolder(Path.Combine(folder, "missing")));
    }

    [Fact]
    public void A_picture_is_written_whole_into_the_games_folder_of_the_pictures_folder()
    {
        var target = new DesktopShareTarget(new Log(), folder);
        byte[] jpeg = [0xFF, 0xD8, 1, 2, 3, 0xFF, 0xD9];
        string? path = target.SavePicture(jpeg, "orbweld-2026-12-25 07.30.00.jpg");
        Assert.Equal(Path.Combine(folder, DesktopShareTarget.PICTURES_SUBFOLDER, "orbweld-2026-12-25 07.30.00.jpg"), path);
        Assert.Equal(jpeg, File.ReadAllBytes(path!));
        // One file in the folder means no temporary or partial copy stays beside the picture.
        Assert.Single(Directory.GetFiles(Path.GetDirectoryName(path)!));
    }

    [Theory]
    [InlineData("../escape.jpg")]
    [InlineData("a/b.jpg")]
    [InlineData("c:evil.jpg")]
    [InlineData("")]
    public void A_picture_name_that_would_leave_the_folder_is_refused(string name)
    {
        var target = new DesktopShareTarget(new Log(), folder);
        Assert.Null(target.SavePicture([1], name));
        // Searches from the root down, so a name that climbed out of the pictures subfolder is
        // caught too. The existence check comes first because enumerating a missing folder throws.
        Assert.False(Directory.Exists(folder) && Directory.EnumerateFiles(folder, "*", SearchOption.AllDirectories).Any());
    }
}
