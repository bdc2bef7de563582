/*
 * Checks what the game manager hands to the platform when a player opens an address, writes a mail
 * or shares. Start connects a recording shell to a headless scene, and the tests compare the
 * addresses, copied texts, pictures and folders it collected. Sharing a picture takes a few
 * frames, during which ShareProcessing is true, so those tests run frames before they look at the
 * result. The last test leaves the shell out to show what happens with no platform behind the
 * game.
 */
using Orbweld.Platform;
using Orbweld_Engine;

namespace Orbweld.Tests.Services;

public sealed class SharingTests
{
    private static (HeadlessHost Host, GameManager Manager, RecordingShell Shell) Start()
    {
        var host = new HeadlessHost(seed: 1);
        var shell = new RecordingShell();
        // The one shell fills all three platform roles, so whatever the game asks for ends up in
        // the same record.
        host.Scene.AddSystem(new ShellServices(host.Scene, shell, shell, shell));
        return (host, GameManager.i!, shell);
    }

    /// <summary>
    /// Store addresses are rewritten to web ones with the id escaped as a single value:
    /// "x&amp;evil=1" becomes "x%26evil%3D1" and cannot add a parameter of its own. A null means
    /// the address is refused, as happens to plain paths, other schemes, a store search and empty
    /// text.
    /// </summary>
    [Theory]
    [InlineData("https://example.org/page", "https://example.org/page")]
    [InlineData("http://example.org/", "http://example.org/")]
    [InlineData("mailto:someone@example.org", "mailto:someone@example.org")]
    [InlineData("market://details?id=com.orbweld.game", "https://play.google.com/store/apps/details?id=com.orbweld.game")]
    [InlineData("market://dev?id=Orbweld Games", "https://play.google.com/store/apps/developer?id=Orbweld%20Games")]
    [InlineData("market://details?id=x&evil=1", "https://play.google.com/store/apps/details?id=x%26evil%3D1")]
    [InlineData("file:///etc/passwd", null)]
    [InlineData("javascript:alert(1)", null)]
    [InlineData("ftp://example.org/", null)]
    [InlineData("smb://server/share", null)]
    [InlineData("data:text/html,hi", null)]
    [InlineData("/usr/bin/xterm", null)]
    [InlineData("calc.exe", null)]
    [InlineData("market://search?q=x", null)]
    [InlineData("", null)]
    public void Only_http_https_and_mailto_reach_the_opener(string text, string? opened)
    {
        var (host, manager, shell) = Start();
        bool done = manager.OpenAddress(text);
        Assert.Equal(opened is not null, done);
        // AbsoluteUri is the escaped form, so the blank in "Orbweld Games" must show up as %20.
        Assert.Equal(opened is null ? [] : [opened], shell.Opened.Select(u => u.AbsoluteUri));
        if (opened is null)
            Assert.Contains(host.Scene.Log.Entries, e => e.Text == "Refused to open an address that is not http, https or mailto.");
    }

    [Fact]
    public void Like_and_the_paid_edition_open_their_store_pages()
    {
        var (_, manager, shell) = Start();
        manager.Like();
        manager.GoToApp(ShareSettings.PAID_EDITION_ID);
        manager.GoToFacebook();
        // OriginalString gives the address exactly as the game built it, before Uri normalises
        // anything.
        Assert.Equal(
            ["https://play.google.com/store/apps/details?id=com.orbweld.game", "https://play.google.com/store/apps/details?id=com.orbweld.game.pro", ShareSettings.SOCIAL_PAGE],
            shell.Opened.Select(u => u.OriginalString));
    }

    /// <summary>
    /// Escaping "&amp;" and "=" keeps "a&amp;cc=..." inside the body, where it would otherwise
    /// start a new mail header. A line break becomes %0A. A plus in the subject comes out as %20,
    /// while one in the body stays a plus.
    /// </summary>
    [Theory]
    [InlineData("x+y", "p+q", "mailto:me@example.org?subject=x%20y&body=p+q")]
    [InlineData("Hi there", "a&cc=evil@example.org", "mailto:me@example.org?subject=Hi%20there&body=a%26cc%3Devil%40example.org")]
    [InlineData("100%", "line 1\nline 2", "mailto:me@example.org?subject=100%25&body=line%201%0Aline%202")]
    public void A_mail_has_its_subject_and_body_escaped(string subject, string body, string expected)
    {
        var (_, manager, shell) = Start();
        manager.SendEmail("me@example.org", subject, body);
        Assert.Equal([expected], shell.Opened.Select(u => u.OriginalString));
    }

    [Fact]
    public void A_mail_address_that_would_add_its_own_headers_is_refused()
    {
        var (_, manager, shell) = Start();
        manager.SendEmail("me@example.org?bcc=evil@example.org", "s", "b");
        manager.SendEmail("me@example.org&body=x", "s", "b");
        // The plain address goes last to show that the two refusals, one for "?" and one for "&",
        // opened nothing and did not block later mails.
        manager.SendEmail("me@example.org", "s", "b");
        Assert.Equal(["mailto:me@example.org?subject=s&body=b"], shell.Opened.Select(u => u.OriginalString));
    }

    [Theory]
    [InlineData("a b", "a%20b")]
    [InlineData("a+b", "a%2Bb")]
    [InlineData("x&y=z", "x%26y%3Dz")]
    public void MyEscapeURL_form_escapes_and_writes_blanks_as_percent_20(string text, string expected)
    {
        var (_, manager, _) = Start();
        Assert.Equal(expected, manager.MyEscapeURL(text));
    }

    [Fact]
    public void Sharing_the_game_copies_its_name_and_store_address_and_says_so()
    {
        var (host, manager, shell) = Start();
        manager.ShareGame();
        Assert.Equal(["Orbweld\nhttps://play.google.com/store/apps/details?id=com.orbweld.game"], shell.Copied);
        Assert.Equal(ToastTexts.Copied.For(GameData.Language), Toast.Of(host.Scene).Shown);
        // Sixty frames make a second, and the two extra carry the run past the moment the toast
        // ends.
        host.Frames((int)(ShareSettings.TOAST_SECONDS * 60) + 2);
        Assert.Equal("", Toast.Of(host.Scene).Shown);
    }

    [Fact]
    public void Two_screenshot_shares_in_one_frame_start_one_and_it_saves_shows_and_opens_the_folder()
    {
        var (host, manager, shell) = Start();
        manager.ShareGameOver("Orbweld", "My score");
        // The first call has already set ShareProcessing, so this one is dropped, and a single
        // capture and a single saved picture follow.
        manager.ShareGameOver("Orbweld", "My score");
        Assert.True(manager.ShareProcessing);
        host.Frames(3);

        Assert.Equal(1, shell.Captures);
        string name = Assert.Single(shell.Saved);
        // The time is written with dots because Windows does not allow a colon in a file name.
        Assert.Matches(@"^orbweld-\d{4}-\d{2}-\d{2} \d{2}\.\d{2}\.\d{2}\.jpg$", name);
        Assert.DoesNotContain(':', name);
        Assert.Equal([shell.PictureFolder], shell.Folders);
        Assert.Equal(ToastTexts.Saved.For(GameData.Language).Replace("{0}", shell.PictureFolder + "\n" + name, StringComparison.Ordinal), Toast.Of(host.Scene).Shown);
        Assert.False(manager.ShareProcessing);

        // Once the first share has ended and cleared the flag, a new one is accepted, which brings
        // the captures to 2.
        manager.ShareGameOver("Orbweld", "Again");
        host.Frames(3);
        Assert.Equal(2, shell.Captures);
    }

    [Fact]
    public void Without_a_platform_a_headless_run_refuses_nothing_it_may_open_and_saves_no_picture()
    {
        var host = new HeadlessHost(seed: 1);
        var manager = GameManager.i!;
        // Opening reports true even with no shell attached, so the result tells whether the
        // address was allowed, not whether a page appeared.
        Assert.True(manager.OpenAddress("https://example.org/"));
        Assert.False(manager.OpenAddress("file:///etc/passwd"));
        manager.ShareGameOver("s", "t");
        host.Frames(3);
        Assert.Equal(ToastTexts.SaveFailed.For(GameData.Language), Toast.Of(host.Scene).Shown);
        // A failed save must clear the flag too, or no later share could start.
        Assert.False(manager.ShareProcessing);
    }
}
