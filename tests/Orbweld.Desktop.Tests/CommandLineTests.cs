/*
 * Hands literal argument arrays to CommandLine.Parse and looks at what comes back, without opening
 * a window. Accepted arguments are judged by the properties of the returned options, refused ones
 * by the message of the UsageException that Parse throws. The rows cover single options as well as
 * pairs that contradict each other or need each other. The help text is held against the parser's
 * own lists of names, so an option added there without a line of help fails a test.
 */
using Orbweld.Platform;

namespace Orbweld.Desktop.Tests;

public sealed class CommandLineTests
{
    /// <summary>
    /// Zero frames can stand for "not given" because a typed "--frames 0" is refused, as a row of
    /// the mistakes below shows. Likewise a null level cannot be confused with a level number.
    /// </summary>
    [Fact]
    public void No_arguments_open_the_menu_with_seed_zero_until_closed()
    {
        var options = CommandLine.Parse([]);
        Assert.Null(options.LevelFile);
        Assert.Null(options.Level);
        Assert.False(options.Endless);
        Assert.False(options.StraightToPlay);
        Assert.Equal(0, options.Seed);
        Assert.Equal(0, options.Frames);
        Assert.False(options.Scripted);
    }

    [Fact]
    public void Every_option_is_read_into_its_field()
    {
        // Each value differs from the default checked above, so a field left unread shows up. The
        // "-3" after --seed is taken as a value although it begins with a dash, whereas
        // "--autoplay" after --frames counts as a missing value.
        var options = CommandLine.Parse(
            ["--level-file", "a.lvl", "--level", "7", "--seed", "-3", "--frames", "300", "--screenshot", "out.png", "--data-dir", "d", "--autoplay", "--state-out", "s.json", "--size", "480x854"]);
        Assert.Equal("a.lvl", options.LevelFile);
        Assert.Equal(7, options.Level);
        Assert.Equal(-3, options.Seed);
        Assert.Equal(300, options.Frames);
        Assert.Equal("out.png", options.ScreenshotPath);
        Assert.Equal("d", options.DataDir);
        Assert.True(options.Autoplay);
        Assert.Equal("s.json", options.StateOutPath);
        Assert.Equal((480, 854), options.WindowSize);
        Assert.True(options.Scripted);
    }

    [Theory]
    [InlineData(new[] { "--endless" }, false, true)]
    [InlineData(new[] { "--input", "walk.txt" }, true, false)]
    [InlineData(new[] { "--bench-frames", "600" }, true, false)]
    [InlineData(new[] { "--help" }, false, false)]
    public void Modes_set_their_flags(string[] args, bool scripted, bool endless)
    {
        var options = CommandLine.Parse(args);
        Assert.Equal(scripted, options.Scripted);
        Assert.Equal(endless, options.Endless);
    }

    /// <summary>
    /// A value is judged by its form first, then by its range: "ten" is no whole number, while "0"
    /// is one but lies below 1. "-5x100" fails as a form, but "100x9000" is well formed and breaks
    /// both limits, 100 being under 160 and 9000 over 8192.
    /// </summary>
    [Theory]
    [InlineData(new[] { "--bogus" }, "unknown option '--bogus'")]
    [InlineData(new[] { "level.txt" }, "unexpected argument 'level.txt'")]
    [InlineData(new[] { "--frames" }, "option --frames needs a value")]
    [InlineData(new[] { "--frames", "--autoplay" }, "option --frames needs a value")]
    [InlineData(new[] { "--frames", "ten" }, "--frames takes a whole number, not 'ten'")]
    [InlineData(new[] { "--frames", "0" }, "--frames takes a number of at least 1, not '0'")]
    [InlineData(new[] { "--level", "-2" }, "--level takes a number of at least 1, not '-2'")]
    [InlineData(new[] { "--seed", "1.5" }, "--seed takes a whole number, not '1.5'")]
    [InlineData(new[] { "--seed", "1", "--seed", "2" }, "option --seed is given twice")]
    [InlineData(new[] { "--endless", "--level", "3" }, "--endless plays no level file")]
    [InlineData(new[] { "--bench-frames", "10", "--frames", "5" }, "--bench-frames plays its own board")]
    [InlineData(new[] { "--bench-frames", "10", "--input", "a.txt" }, "--bench-frames plays its own board")]
    [InlineData(new[] { "--autoplay", "--input", "a.txt" }, "--autoplay and --input both play")]
    [InlineData(new[] { "--bench-screen", "level-list" }, "--bench-screen says what --bench-frames measures")]
    [InlineData(new[] { "--bench-frames", "10", "--bench-screen", "shop" }, "--bench-screen is 'shop', expected one of play, level-list")]
    [InlineData(new[] { "--bench-frames", "10", "--bench-screen", "level-list", "--autoplay" }, "--bench-screen level-list measures the list left open")]
    [InlineData(new[] { "--state-out" }, "option --state-out needs a value")]
    [InlineData(new[] { "--size", "1080" }, "--size takes a width and a height in pixels, as in 1080x1920, not '1080'")]
    [InlineData(new[] { "--size", "-5x100" }, "--size takes a width and a height")]
    [InlineData(new[] { "--size", "100x9000" }, "--size 100x9000: each side must be 160 to 8192 pixels")]
    [InlineData(new[] { "--leaderboard", "ftp://example.org/" }, "--leaderboard takes an http or https address or 'local', not 'ftp://example.org/'")]
    [InlineData(new[] { "--leaderboard", "file:///etc/passwd" }, "--leaderboard takes an http or https address")]
    [InlineData(new[] { "--leaderboard", "example.org" }, "--leaderboard takes an http or https address")]
    [InlineData(new[] { "--write-sounds", "/no/such/folder" }, "the folder '/no/such/folder' for the sounds does not exist")]
    public void Mistakes_are_named_in_one_line(string[] args, string expected)
    {
        // Throws accepts the exact exception type, not a derived one. Comparing the start of the
        // message lets a row leave out its tail, as the shorter --size and --leaderboard rows do.
        var e = Assert.Throws<UsageException>(() => CommandLine.Parse(args));
        Assert.StartsWith(expected, e.Message, StringComparison.Ordinal);
        Assert.DoesNotContain('\n', e.Message);
    }

    [Fact]
    public void Help_lists_every_option_and_switch_the_parser_knows()
    {
        // The name must follow two spaces or a comma and a space, and must end at a space. So a
        // line for --level-file does not pass for --level. The space added to the help text lets a
        // name at its very end match too.
        foreach (string name in CommandLine.Options.Concat(CommandLine.Switches))
            Assert.Matches($"(  |, )--{name} ", CommandLine.HELP + " ");
    }

    [Fact]
    public void Version_help_and_values_after_an_equals_sign_are_read()
    {
        Assert.True(CommandLine.Parse(["--version"]).ShowVersion);
        Assert.True(CommandLine.Parse(["-h"]).ShowHelp);
        Assert.Equal(61, CommandLine.Parse(["--level=61"]).Level);
    }

    /// <summary>
    /// Playing by itself is not what sets a run apart: --autoplay alone stays on the usual
    /// progress, while recording, replaying and benchmarking each leave it.
    /// </summary>
    [Theory]
    [InlineData(new string[0], false)]
    [InlineData(new[] { "--level", "3" }, false)]
    [InlineData(new[] { "--autoplay" }, false)]
    [InlineData(new[] { "--record", "s.replay" }, true)]
    [InlineData(new[] { "--replay", "s.replay" }, true)]
    [InlineData(new[] { "--bench-frames", "900" }, true)]
    [InlineData(new[] { "--bench-frames", "900", "--bench-screen", "level-list" }, true)]
    public void Recordings_replays_and_benchmarks_play_on_progress_of_their_own(string[] args, bool own)
    {
        Assert.Equal(own, CommandLine.Parse(args).OwnProgress);
    }

    [Theory]
    [InlineData(new string[0], false)]
    [InlineData(new[] { "--bench-screen", "play" }, false)]
    [InlineData(new[] { "--bench-screen", "level-list" }, true)]
    public void A_benchmark_plays_a_full_board_or_opens_the_level_list_from_the_menu(string[] screen, bool list)
    {
        // Each row needs --bench-frames in front, since --bench-screen without it is refused. The
        // empty row shows that a benchmark naming no screen behaves as if "play" were given.
        var options = CommandLine.Parse(["--bench-frames", "900", .. screen]);
        Assert.Equal(!list, options.BenchesPlay);
        Assert.Equal(list, options.BenchesLevelList);
        // The level list is reached from the menu, so that benchmark must not skip the menu,
        // though it is still a scripted run.
        Assert.Equal(!list, options.StraightToPlay);
        Assert.True(options.Scripted);
    }

    [Theory]
    [InlineData(null, null)]
    [InlineData("http://127.0.0.1:5080", "http://127.0.0.1:5080/")]
    [InlineData("https://boards.example.org/base/", "https://boards.example.org/base/")]
    [InlineData("local", "")]
    public void The_leaderboard_server_is_read_as_an_address_or_local(string? given, string? stored)
    {
        var options = CommandLine.Parse(given is null ? [] : ["--leaderboard", given]);
        Assert.Equal(stored, options.LeaderboardServer);
    }
}
