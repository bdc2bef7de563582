/*
 * Checks how CommandLineReader sorts an argument array into options with values and bare switches,
 * and the exact UsageException text for each mistake. Mistakes of form are thrown by the
 * constructor, while a missing or unfit value is thrown by the accessor that asks for it. The
 * tests share two name tables, one for options and one for switches.
 */
using Orbweld.Platform;

namespace Orbweld.Tests.Platform;

public sealed class CommandLineReaderTests
{
    /// <summary>
    /// The order matters: the unknown-option message lists these names as they stand here, then the
    /// switches.
    /// </summary>
    private static readonly string[] options = ["file", "count"];
    private static readonly string[] switches = ["fast"];

    [Fact]
    public void Options_take_the_next_argument_and_switches_stand_alone_in_any_order()
    {
        // The value after --count starts with a dash and is still taken as its value, not as
        // another option.
        var reader = new CommandLineReader(["--fast", "--count", "-3", "--file", "a b.txt"], options, switches);

        Assert.True(reader.Has("fast"));
        Assert.Equal("a b.txt", reader.Text("file"));
        Assert.Equal(-3, reader.Int("count", int.MinValue));
        Assert.False(new CommandLineReader(["--file", "x"], options, switches).Has("fast"));
        // An absent option gives null, so the minimum of 1 is not applied to it.
        Assert.Null(new CommandLineReader([], options, switches).OptionalInt("count", 1));
    }

    [Fact]
    public void An_option_may_carry_its_value_after_an_equals_sign_and_dash_h_asks_for_help()
    {
        // The first equals sign ends the name and later ones belong to the value. -h counts as
        // help because this reader's switches include it.
        var reader = new CommandLineReader(["--file=a=b.txt", "--count=-2", "-h"], options, ["help"]);

        Assert.Equal("a=b.txt", reader.Text("file"));
        Assert.Equal(-2, reader.Int("count", int.MinValue));
        Assert.True(reader.Has("help"));
    }

    [Theory]
    [InlineData(new[] { "--fast", "yes" }, "run: unexpected argument 'yes'")]
    [InlineData(new[] { "--slow" }, "run: unknown option '--slow'; known are --file, --count, --fast")]
    [InlineData(new[] { "--file" }, "run: option --file needs a value")]
    [InlineData(new[] { "--file", "" }, "run: option --file needs a value")]
    [InlineData(new[] { "--fast", "--fast" }, "run: option --fast is given twice")]
    [InlineData(new[] { "--file=" }, "run: option --file needs a value")]
    [InlineData(new[] { "--fast=1" }, "run: switch --fast takes no value")]
    [InlineData(new[] { "--slow=1" }, "run: unknown option '--slow'; known are --file, --count, --fast")]
    [InlineData(new[] { "--file=a", "--file", "b" }, "run: option --file is given twice")]
    [InlineData(new[] { "-h" }, "run: unexpected argument '-h'")]
    public void A_mistake_in_the_line_names_itself_and_the_command(string[] args, string message)
    {
        // The last argument becomes the "run: " prefix; a reader built without it gives messages
        // with no prefix.
        var e = Assert.Throws<UsageException>(() => new CommandLineReader(args, options, switches, "run"));
        Assert.Equal(message, e.Message);
    }

    [Fact]
    public void Values_are_checked_when_asked_for()
    {
        var reader = new CommandLineReader(["--count", "0"], options, switches);

        Assert.Equal("option --file is required", Assert.Throws<UsageException>(() => reader.Text("file")).Message);
        Assert.Equal("--count takes a number of at least 1, not '0'", Assert.Throws<UsageException>(() => reader.Int("count", 1)).Message);
        Assert.Equal("--count is '0', expected one of 1, 2", Assert.Throws<UsageException>(() => reader.Choice("count", ["1", "2"])).Message);
    }
}
