using Orbweld.Platform;

namespace Orbweld.Tests.Serialization;

/// <summary>Small streams that declare arrays far larger than the bytes they hold.</summary>
public static class HugeArrays
{
    /// <summary>An object array member of <paramref name="count"/> entries, all filled by one null-run record.</summary>
    public static byte[] ClassArrayOfNulls(NrbfClass shape, string member, int count)
    {
        var values = Values(shape);
        values[shape.IndexOf(member)] = new NrbfObject?[256];
        byte[] bytes = NrbfWriter.ToBytes(new NrbfObject(shape, values));
        // Single array of rank 1 and length 256 of a class, then the run "0E 00010000".
        Patch(bytes, [0x00, 0x01, 0x00, 0x00, 0x00, 0x00, 0x01, 0x00, 0x00, 0x04], 5, count);
        Patch(bytes, [0x0E, 0x00, 0x01, 0x00, 0x00], 1, count);
        return bytes;
    }

    /// <summary>A primitive Int32 array member that declares <paramref name="count"/> entries and ends right after its header.</summary>
    public static byte[] PrimitiveArrayWithoutData(NrbfClass shape, string member, int count)
    {
        var values = Values(shape);
        values[shape.IndexOf(member)] = new[] { 0x5A5A5A5A };
        byte[] bytes = NrbfWriter.ToBytes(new NrbfObject(shape, values));
        byte[] marker = [0x01, 0x00, 0x00, 0x00, 0x08, 0x5A, 0x5A, 0x5A, 0x5A];
        int at = Patch(bytes, marker, 0, count);
        return bytes[..(at + 5)];
    }

    private static object?[] Values(NrbfClass shape)
    {
        var blank = NrbfAssert.Blank(shape);
        return Enumerable.Range(0, shape.Members.Count).Select(i => blank[i]).ToArray();
    }

    private static int Patch(byte[] bytes, byte[] marker, int offset, int value)
    {
        int at = bytes.AsSpan().LastIndexOf(marker);
        Assert.True(at >= 0, "marker not found in the stream");
        BitConverter.TryWriteBytes(bytes.AsSpan(at + offset, 4), value);
        return at;
    }
}
