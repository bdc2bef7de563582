using System.Globalization;
using System.IO.Compression;
using System.Security.Cryptography;
using System.Text;

namespace Orbweld_Engine;

/// <summary>
/// A level as a short text a player can paste into a message: "OWL", the code's version, '-',
/// then URL-safe Base64 of the packed level's length (2 bytes), the first 4 bytes of its SHA-256
/// and the packed bytes themselves (deflate). The level inside is its name, grid kind, floor,
/// grouping, star scores, shots and every cell's type and colour. The length and the checksum
/// tell a cut code from one with a character changed; a code that passes both is still read
/// strictly, since anyone can make one. A full grid of random cells stays under 1 KB.
/// </summary>
public static class LevelCode
{
    public const string PREFIX = "OWL";
    public const int VERSION = 1;

    /// <summary>Far above the longest level's code; a paste longer than this is not one.</summary>
    public const int MAX_LENGTH = 2048;

    private const int HEADER_BYTES = 6;
    private const int CELLS = Level.MAX_COLS * Level.MAX_ROWS;

    /// <summary>Flags, four numbers, a longest name and two bytes a cell: nothing real unpacks to more.</summary>
    private const int MAX_PAYLOAD = 1 + 4 * 5 + 1 + 4 * LevelName.MAX_LENGTH * 3 + 2 * CELLS;

    public static string Encode(EditedLevel level)
    {
        ArgumentNullException.ThrowIfNull(level);
        byte[] packed = Deflate(Payload(level));
        var body = new byte[HEADER_BYTES + packed.Length];
        body[0] = (byte)(packed.Length >> 8);
        body[1] = (byte)packed.Length;
        Checksum(packed).CopyTo(body.AsSpan(2));
        packed.CopyTo(body.AsSpan(HEADER_BYTES));
        return $"{PREFIX}{VERSION}-{Convert.ToBase64String(body).TrimEnd('=').Replace('+', '-').Replace('/', '_')}";
    }

    /// <summary>Reads a code; on failure <paramref name="problem"/> says what is wrong and <paramref name="detail"/> the reason in words.</summary>
    public static bool TryDecode(string? code, out EditedLevel? level, out LevelCodeProblem problem, out string detail)
    {
        level = null;
        detail = string.Empty;
        problem = Unwrap(code, out byte[] packed, ref detail);
        if (problem != LevelCodeProblem.None)
            return false;
        byte[]? payload = Inflate(packed);
        if (payload is null)
        {
            problem = LevelCodeProblem.Altered;
            return false;
        }
        if (payload.Length > MAX_PAYLOAD)
        {
            problem = LevelCodeProblem.TooLong;
            return false;
        }
        if (!TryRead(payload, out level, out detail))
        {
            problem = LevelCodeProblem.BadLevel;
            return false;
        }
        return true;
    }

    /// <summary>The English message for a problem, as the command line prints it.</summary>
    public static string Describe(LevelCodeProblem problem, string detail = "") => problem switch
    {
        LevelCodeProblem.Empty => "the code is empty",
        LevelCodeProblem.NotACode => $"this is not a level code: a level code starts with {PREFIX}{VERSION}-",
        LevelCodeProblem.OtherVersion => $"the code is of version {detail}; this game reads codes of version {VERSION}",
        LevelCodeProblem.TooLong => $"the code is longer than any level's code (at most {MAX_LENGTH} characters)",
        LevelCodeProblem.Cut => "the code is cut short: part of it is missing",
        LevelCodeProblem.Altered => "the code is damaged: a character in it was changed",
        LevelCodeProblem.BadLevel => $"the code's level cannot be played: {detail}",
        _ => "the code is fine",
    };

    private static LevelCodeProblem Unwrap(string? code, out byte[] packed, ref string detail)
    {
        packed = [];
        // A code pasted from a message may have been wrapped or padded with blanks.
        string text = new((code ?? string.Empty).Where(c => !char.IsWhiteSpace(c)).ToArray());
        if (text.Length == 0)
            return LevelCodeProblem.Empty;
        if (text.Length > MAX_LENGTH)
            return LevelCodeProblem.TooLong;
        int dash = text.IndexOf('-', StringComparison.Ordinal);
        if (!text.StartsWith(PREFIX, StringComparison.Ordinal) || dash < 0)
            return LevelCodeProblem.NotACode;
        string version = text[PREFIX.Length..dash];
        if (version.Length == 0 || version.Length > 6 || !version.All(char.IsAsciiDigit))
            return LevelCodeProblem.NotACode;
        if (int.Parse(version, CultureInfo.InvariantCulture) != VERSION)
        {
            detail = version;
            return LevelCodeProblem.OtherVersion;
        }
        string data = text[(dash + 1)..];
        if (data.Any(c => !char.IsAsciiLetterOrDigit(c) && c != '-' && c != '_'))
            return LevelCodeProblem.Altered;
        if (data.Length % 4 == 1)
            return LevelCodeProblem.Cut;
        byte[] body;
        try
        {
            body = Convert.FromBase64String(data.Replace('-', '+').Replace('_', '/') + new string('=', (4 - data.Length % 4) % 4));
        }
        catch (FormatException)
        {
            return LevelCodeProblem.Altered;
        }
        if (body.Length < HEADER_BYTES)
            return LevelCodeProblem.Cut;
        int length = body[0] << 8 | body[1];
        int have = body.Length - HEADER_BYTES;
        if (have < length)
            return LevelCodeProblem.Cut;
        if (have > length)
            return LevelCodeProblem.Altered;
        packed = body[HEADER_BYTES..];
        return Checksum(packed).AsSpan().SequenceEqual(body.AsSpan(2, 4)) ? LevelCodeProblem.None : LevelCodeProblem.Altered;
    }

    private static byte[] Payload(EditedLevel edited)
    {
        var level = edited.Level;
        using var bytes = new MemoryStream();
        bytes.WriteByte((byte)((level.Shifted ? 1 : 0) | (level.RepulsorFloor ? 2 : 0) | (int)level.ColorGrouping << 2));
        foreach (int number in (int[])[level.FirstStarScore, level.SecondStarScore, level.ThirdStarScore, level.Shots])
            WriteNumber(bytes, number);
        byte[] name = Encoding.UTF8.GetBytes(edited.Name);
        WriteNumber(bytes, name.Length);
        bytes.Write(name);
        // Row by row, so the runs of a colour across a row sit together for the packing.
        for (int row = 0; row < Level.MAX_ROWS; row++)
        {
            for (int col = 0; col < Level.MAX_COLS; col++)
            {
                bytes.WriteByte((byte)level.GetBall(col, row));
                bytes.WriteByte((byte)level.GetColor(col, row));
            }
        }
        return bytes.ToArray();
    }

    /// <summary>Reads the packed level and puts it through the level format's own checks, which a code must pass like any file.</summary>
    private static bool TryRead(byte[] payload, out EditedLevel? edited, out string reason)
    {
        edited = null;
        int at = 0;
        int flags = payload.Length > 0 ? payload[at++] : -1;
        if (flags < 0 || flags >> 4 != 0 || (flags >> 2 & 3) > (int)ColorGrouping.Random)
        {
            reason = "its settings are not ones a level has";
            return false;
        }
        var level = new Level { Num = 1, Shifted = (flags & 1) != 0, RepulsorFloor = (flags & 2) != 0, ColorGrouping = (ColorGrouping)(flags >> 2 & 3) };
        int[] numbers = new int[5];
        for (int i = 0; i < numbers.Length; i++)
        {
            if (!TryReadNumber(payload, ref at, out numbers[i]))
            {
                reason = "it ends in the middle of its settings";
                return false;
            }
        }
        (level.FirstStarScore, level.SecondStarScore, level.ThirdStarScore, level.Shots) = (numbers[0], numbers[1], numbers[2], numbers[3]);
        int nameBytes = numbers[4];
        if (payload.Length - at != nameBytes + 2 * CELLS)
        {
            reason = "its grid is not the size of a level's";
            return false;
        }
        string name;
        try
        {
            name = new UTF8Encoding(false, throwOnInvalidBytes: true).GetString(payload, at, nameBytes);
        }
        catch (DecoderFallbackException)
        {
            reason = "its name is not text";
            return false;
        }
        at += nameBytes;
        if (LevelName.Check(name, out string clean) is var problem && (problem != LevelNameProblem.None || clean != name))
        {
            reason = LevelName.Describe(problem == LevelNameProblem.None ? LevelNameProblem.BadCharacter : problem);
            return false;
        }
        for (int row = 0; row < Level.MAX_ROWS; row++)
        {
            for (int col = 0; col < Level.MAX_COLS; col++)
            {
                var type = (BallType)payload[at++];
                var color = (BallColor)payload[at++];
                if (!LevelCellCodes.IsPlaceable(type) || !Enum.IsDefined(color))
                {
                    reason = string.Create(CultureInfo.InvariantCulture, $"the cell at column {col + 1}, row {row + 1} holds no ball a level may hold");
                    return false;
                }
                level.SetBall(col, row, type);
                level.SetColor(col, row, color);
            }
        }
        try
        {
            // Star order, shots and a grouped level's colours: the same rules as a file's.
            var checkedLevel = LevelText.Parse(LevelText.Format([level]), "code", 1)[0];
            edited = new EditedLevel(checkedLevel, name);
        }
        catch (LevelFormatException e)
        {
            reason = e.Reason;
            return false;
        }
        reason = string.Empty;
        return true;
    }

    private static void WriteNumber(Stream bytes, int number)
    {
        uint rest = (uint)number;
        while (rest >= 0x80)
        {
            bytes.WriteByte((byte)(rest | 0x80));
            rest >>= 7;
        }
        bytes.WriteByte((byte)rest);
    }

    private static bool TryReadNumber(byte[] bytes, ref int at, out int number)
    {
        number = 0;
        for (int shift = 0; shift < 32; shift += 7)
        {
            if (at >= bytes.Length)
                return false;
            byte b = bytes[at++];
            number |= (b & 0x7F) << shift;
            if ((b & 0x80) == 0)
                return number >= 0;
        }
        return false;
    }

    private static byte[] Deflate(byte[] payload)
    {
        using var packed = new MemoryStream();
        using (var deflate = new DeflateStream(packed, CompressionLevel.SmallestSize, leaveOpen: true))
            deflate.Write(payload);
        return packed.ToArray();
    }

    /// <summary>Unpacks at most a little past the largest level, so a crafted code cannot fill the memory; null when the bytes are not deflate.</summary>
    private static byte[]? Inflate(byte[] packed)
    {
        try
        {
            using var deflate = new DeflateStream(new MemoryStream(packed), CompressionMode.Decompress);
            var buffer = new byte[MAX_PAYLOAD + 1];
            int total = 0;
            int read;
            while (total < buffer.Length && (read = deflate.Read(buffer, total, buffer.Length - total)) > 0)
                total += read;
            return buffer[..total];
        }
        catch (InvalidDataException)
        {
            return null;
        }
    }

    private static byte[] Checksum(byte[] packed) => SHA256.HashData(packed)[..4];
}
