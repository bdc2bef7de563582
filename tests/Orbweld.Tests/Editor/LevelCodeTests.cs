/*
 * Tests the text code that carries an edited level: LevelCode.Encode writes it, and TryDecode
 * gives back the level or a LevelCodeProblem with a detail. FullRandomGrid supplies a level that
 * packs badly, for the round trip and as the source of the broken codes. BrokenCodes damages the
 * text itself, while CraftedPayloads builds raw level bytes that Wrap turns into a code with a
 * correct length and checksum. That split lets the tests reach the outer checks and the level's
 * own rules separately.
 */
using System.IO.Compression;
using System.Security.Cryptography;
using Orbweld_Engine;

namespace Orbweld.Tests.Editor;

public sealed class LevelCodeTests
{
    /// <summary>The worst case for the packing: every cell a different-looking ball, drawn at random.</summary>
    internal static EditedLevel FullRandomGrid(int seed = 3)
    {
        // A fixed seed makes the same grid on every call, so a failure can be repeated.
        var random = new Random(seed);
        // Empty cells and types that may not be placed are left out, since a level holding them
        // would not test a full, valid grid.
        var types = Enum.GetValues<BallType>().Where(t => t != BallType.None && LevelCellCodes.IsPlaceable(t)).ToArray();
        var level = new Level { Num = 1, Shifted = true, RepulsorFloor = true, ColorGrouping = ColorGrouping.NoChain, FirstStarScore = 1200, SecondStarScore = 5400, ThirdStarScore = 98000, Shots = 45 };
        for (int cell = 0; cell < level.Balls.Length; cell++)
        {
            level.Balls[cell] = types[random.Next(types.Length)];
            // The upper bound of Next is exclusive, so colours run from 1 to 8 and no cell is left
            // without one.
            level.Colors[cell] = (BallColor)random.Next(1, 9);
        }
        // The Cyrillic name takes more bytes than characters in UTF-8, so a mix-up between the two
        // lengths would show.
        return new EditedLevel(level, "Чудесный уровень №1");
    }

    private static string Valid => LevelCode.Encode(FullRandomGrid());

    [Fact]
    public void A_code_gives_back_the_same_level_and_a_full_grid_s_code_is_under_a_kilobyte()
    {
        foreach (int seed in (int[])[1, 2, 3])
        {
            var level = FullRandomGrid(seed);
            string code = LevelCode.Encode(level);

            Assert.True(code.Length < 1024, $"{code.Length} characters");
            Assert.True(LevelCode.TryDecode(code, out var back, out var problem, out string detail), LevelCode.Describe(problem, detail));
            Assert.True(back!.SameAs(level));
            // Wrapped over lines and padded in a message, it still reads.
            Assert.True(LevelCode.TryDecode("  " + string.Join("\n", code.Chunk(60).Select(c => new string(c))) + " \r\n", out back, out _, out _));
            Assert.True(back!.SameAs(level));
        }
        // The opposite extreme to the full grid: no balls and untouched settings must survive the
        // trip as well.
        var empty = EditedLevel.New("Empty");
        Assert.True(LevelCode.TryDecode(LevelCode.Encode(empty), out var emptyBack, out _, out _));
        Assert.True(emptyBack!.SameAs(empty));
    }

    public static TheoryData<string, string, LevelCodeProblem> BrokenCodes()
    {
        string valid = Valid;
        // Cuts at the first hyphen only; the URL-safe alphabet has a hyphen of its own, so later
        // ones can belong to the data.
        string data = valid[(valid.IndexOf('-') + 1)..];
        int middle = valid.Length / 2;
        // Picks a letter that differs from the one there but is still in the alphabet, so the
        // damage is in the value and not in the character set.
        char changed = valid[middle] == 'A' ? 'B' : 'A';
        // Missing characters must be told apart from changed ones: a shortened code is Cut, one
        // with wrong or extra characters is Altered. The header row keeps 9 characters, the 5 of
        // the prefix and 4 of data, which hold just 3 bytes. The oversized row passes MAX_LENGTH
        // by those 5 prefix characters.
        return new()
        {
            { "empty", "   ", LevelCodeProblem.Empty },
            { "garbage", "hello, this is my level!", LevelCodeProblem.NotACode },
            { "no version", "OWL-" + data, LevelCodeProblem.NotACode },
            { "other version", "OWL2-" + data, LevelCodeProblem.OtherVersion },
            { "oversized", "OWL1-" + new string('A', LevelCode.MAX_LENGTH), LevelCodeProblem.TooLong },
            { "cut in half", valid[..middle], LevelCodeProblem.Cut },
            { "last character cut", valid[..^1], LevelCodeProblem.Cut },
            { "cut to its header", valid[..9], LevelCodeProblem.Cut },
            { "one character changed", valid[..middle] + changed + valid[(middle + 1)..], LevelCodeProblem.Altered },
            { "a character no code holds", valid[..middle] + "*" + valid[(middle + 1)..], LevelCodeProblem.Altered },
            { "characters added", valid + "AAAA", LevelCodeProblem.Altered },
        };
    }

    [Theory]
    [MemberData(nameof(BrokenCodes))]
    public void A_broken_code_gives_its_own_message_and_no_level(string what, string code, LevelCodeProblem expected)
    {
        Assert.False(LevelCode.TryDecode(code, out var level, out var problem, out string detail), what);
        Assert.Null(level);
        Assert.Equal(expected, problem);
        // The message must differ from the one for no problem, so a refusal cannot read like
        // success.
        Assert.NotEqual(LevelCode.Describe(LevelCodeProblem.None), LevelCode.Describe(problem, detail));
    }

    [Fact]
    public void Each_problem_has_a_message_of_its_own()
    {
        // The enum values include None, so its text is held to be distinct too.
        var messages = Enum.GetValues<LevelCodeProblem>().Select(p => LevelCode.Describe(p, "x")).ToList();
        Assert.Equal(messages.Count, messages.Distinct().Count());
        Assert.Contains("version 7", LevelCode.Describe(LevelCodeProblem.OtherVersion, "7"));
    }

    /// <summary>Codes made by hand with a right checksum: whole, but not levels the game may play.</summary>
    public static TheoryData<string, byte[], string> CraftedPayloads()
    {
        // Two bytes per cell, type then colour, over 240 cells: 480 bytes of the same pair.
        byte[] cells(byte type, byte color) => Enumerable.Range(0, 240).SelectMany(_ => (byte[])[type, color]).ToArray();
        // The flags, the three star scores and the shots, then a one-letter name.
        byte[] settings(byte flags, params byte[] numbers) => [flags, .. numbers, 1, (byte)'x'];
        // Each row breaks one rule, and its last column is a piece of the expected detail. The
        // colour grouping sits from bit 2 of the flags, hence the shifts. A number may take more
        // than one byte, so the row with too many shots passes five bytes for four numbers. In the
        // row that is not text, 0xC3 opens a two-byte UTF-8 sequence that 0x28 cannot continue.
        return new()
        {
            { "a rocket in a cell", [.. settings(0, 0, 0, 0, 0), .. cells((byte)BallType.Rocket, 0)], "column 1, row 1" },
            { "a type past the last", [.. settings(0, 0, 0, 0, 0), .. cells(31, 0)], "column 1, row 1" },
            { "a colour past the last", [.. settings(0, 0, 0, 0, 0), .. cells(1, 9)], "column 1, row 1" },
            { "stars going down", [.. settings(0, 9, 5, 1, 0), .. cells(1, 5)], "must not go down" },
            { "grouped with no colour", [.. settings(1 << 2, 0, 0, 0, 0), .. cells(1, 0)], "no cell holds both" },
            { "a grouping that does not exist", [.. settings(3 << 2, 0, 0, 0, 0), .. cells(1, 5)], "settings" },
            { "a grid too short", [.. settings(0, 0, 0, 0, 0), .. cells(1, 5)[..100]], "size" },
            { "too many shots", [.. settings(0, 0, 0, 0, 0xE8, 0x07), .. cells(1, 5)], "shots" },
            { "no name", [0, 0, 0, 0, 0, 0, .. cells(1, 5)], "empty" },
            { "a name with a line break", [0, 0, 0, 0, 0, 3, (byte)'a', (byte)'\n', (byte)'b', .. cells(1, 5)], "line break" },
            { "a name that is not text", [0, 0, 0, 0, 0, 2, 0xC3, 0x28, .. cells(1, 5)], "not text" },
        };
    }

    [Theory]
    [MemberData(nameof(CraftedPayloads))]
    public void A_whole_code_whose_level_the_format_refuses_says_why(string what, byte[] payload, string reason)
    {
        Assert.False(LevelCode.TryDecode(Wrap(payload), out var level, out var problem, out string detail), what);
        Assert.Null(level);
        // BadLevel, not Altered: the wrapping is correct, so the refusal has to come from reading
        // the level.
        Assert.Equal(LevelCodeProblem.BadLevel, problem);
        Assert.Contains(reason, detail);
    }

    [Fact]
    public void A_code_that_unpacks_to_far_more_than_a_level_is_refused()
    {
        // A million equal bytes pack down to a very short code, so the size has to be watched
        // while unpacking.
        Assert.False(LevelCode.TryDecode(Wrap(new byte[1_000_000]), out _, out var problem, out _));
        Assert.Equal(LevelCodeProblem.TooLong, problem);
    }

    /// <summary>A code as the encoder would wrap these bytes.</summary>
    private static string Wrap(byte[] payload)
    {
        using var packed = new MemoryStream();
        // Disposing the deflate stream writes its last block, so the packed bytes are read only
        // after this block; leaveOpen keeps the memory stream usable.
        using (var deflate = new DeflateStream(packed, CompressionLevel.SmallestSize, leaveOpen: true))
            deflate.Write(payload);
        byte[] p = packed.ToArray();
        // Two length bytes, high one first, then the first four bytes of the SHA-256 of the packed
        // data, then the data. A packed length of 300 is written as 1, 44. The length must fit in
        // 16 bits.
        byte[] body = [(byte)(p.Length >> 8), (byte)p.Length, .. SHA256.HashData(p)[..4], .. p];
        // URL-safe Base64 without padding: plus becomes a hyphen and slash an underscore.
        return "OWL1-" + Convert.ToBase64String(body).TrimEnd('=').Replace('+', '-').Replace('/', '_');
    }
}
