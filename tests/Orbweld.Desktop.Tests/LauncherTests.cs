/*
 * Runs the desktop launcher in-process with arguments it must answer without starting a game, and
 * checks the exit code and both text streams. Each test writes whatever bad file it needs into a
 * temporary folder, calls Launch, and compares the captured output: help goes to standard output
 * with code 0, refusals go to the error stream with code 2. xUnit builds a new instance for each
 * test case, so the constructor and Dispose give every case its own folder.
 */
namespace Orbweld.Desktop.Tests;

/// <summary>Bad input must end before a window opens; these runs would hang or fail on a machine without a display otherwise.</summary>
public sealed class LauncherTests : IDisposable
{
    /// <summary>
    /// The GUID keeps cases that run side by side from sharing a folder, and so from deleting each
    /// other's files in Dispose.
    /// </summary>
    private readonly string folder = Path.Combine(Path.GetTempPath(), "orbweld-launcher-" + Guid.NewGuid().ToString("N"));

    public LauncherTests() => Directory.CreateDirectory(folder);

    public void Dispose() => Directory.Delete(folder, recursive: true);

    [Fact]
    public void Help_prints_the_usage_and_succeeds()
    {
        var (code, output, errors) = Launch("--help");
        Assert.Equal(0, code);
        Assert.StartsWith("usage: orbweld", output, StringComparison.Ordinal);
        Assert.Empty(errors);
    }

    [Fact]
    public void Unknown_option_is_one_line_and_exit_code_two()
    {
        var (code, output, errors) = Launch("--fast");
        Assert.Equal(2, code);
        Assert.Empty(output);
        Assert.Equal("orbweld: unknown option '--fast'; see --help" + Environment.NewLine, errors);
    }

    [Fact]
    public void Missing_level_file_is_refused()
    {
        // The path lies in the fresh folder and nothing is written there, so the file is sure to
        // be absent.
        string path = Path.Combine(folder, "missing.lvl");
        var (code, _, errors) = Launch("--level-file", path, "--data-dir", folder);
        Assert.Equal(2, code);
        Assert.Equal($"orbweld: level file {path} does not exist" + Environment.NewLine, errors);
    }

    [Fact]
    public void Malformed_level_file_is_refused_with_its_line()
    {
        string path = Path.Combine(folder, "broken.txt");
        File.WriteAllText(path, "level 1 stars 1 2 3 shifted yes floor no grouping none\nR R R\n");
        var (code, _, errors) = Launch("--level-file", path, "--data-dir", folder);
        Assert.Equal(2, code);
        Assert.StartsWith($"orbweld: {path}:2: ", errors, StringComparison.Ordinal);
        // TrimEnd drops the closing line break first; otherwise the split would yield an empty
        // second piece and Single would fail.
        Assert.Single(errors.TrimEnd().Split('\n'));
    }

    [Fact]
    public void Data_folder_that_is_a_file_is_refused()
    {
        string path = Path.Combine(folder, "plain-file");
        File.WriteAllText(path, "x");
        var (code, _, errors) = Launch("--data-dir", path);
        Assert.Equal(2, code);
        Assert.Contains("it is a file, not a folder", errors, StringComparison.Ordinal);
        Assert.Single(errors.TrimEnd().Split('\n'));
    }

    /// <summary>Escape sequences in a script or replay, or in its name, reach the terminal only as text.</summary>
    [Theory]
    [InlineData("--input", "0 \u001b[2J\u001b]0;owned\u0007 5\n")]
    [InlineData("--input", "0 key \u001b[31mred\n")]
    [InlineData("--replay", "# orbweld replay\n# build \u001b[2Jforged\n")]
    [InlineData("--replay", "not a replay \u001b[2J\n")]
    [InlineData("--replay", "")]
    public void A_refused_script_or_replay_prints_no_control_character(string option, string text)
    {
        // The name carries an escape and a carriage return of its own, so even the case with empty
        // text puts control characters into the message.
        string path = Path.Combine(folder, "walk\u001b[1m\r.txt");
        File.WriteAllText(path, text);
        var (code, _, errors) = Launch(option, path, "--data-dir", folder);
        Assert.Equal(2, code);
        string line = Assert.Single(errors.TrimEnd().Split(Environment.NewLine));
        Assert.DoesNotContain(line, char.IsControl);
        // This looks for the six visible characters of the escaped form, which proves the name was
        // spelled out and not merely dropped.
        Assert.Contains("\\u001b", line, StringComparison.Ordinal);
    }

    /// <summary>
    /// String writers stand in for the console, so a test can read what was printed and nothing
    /// reaches the real terminal.
    /// </summary>
    private static (int Code, string Output, string Errors) Launch(params string[] args)
    {
        var output = new StringWriter();
        var errors = new StringWriter();
        int code = DesktopLauncher.Run(args, output, errors);
        return (code, output.ToString(), errors.ToString());
    }
}
