using System.Buffers.Binary;
using System.IO.Compression;

namespace Orbweld.Platform;

/// <summary>
/// Writes 8-bit RGBA or RGB pictures as PNG: unfiltered rows in one compressed data chunk. Our
/// own and small, so that a screenshot or a chart needs no image library: the host's frame read
/// back from the GPU and the tools' charts are written here.
/// </summary>
public static class PngWriter
{
    private const byte COLOUR_RGB = 2;
    private const byte COLOUR_RGBA = 6;

    private static readonly byte[] signature = [0x89, (byte)'P', (byte)'N', (byte)'G', 0x0D, 0x0A, 0x1A, 0x0A];
    private static readonly uint[] crcTable = MakeCrcTable();

    /// <summary>Writes <paramref name="rgba"/> (rows top to bottom, four bytes a pixel) as a PNG.</summary>
    public static void Write(Stream output, int width, int height, ReadOnlySpan<byte> rgba, CompressionLevel level = CompressionLevel.Fastest) =>
        Write(output, width, height, rgba, 4, level);

    /// <summary>Writes <paramref name="rgb"/> (rows top to bottom, three bytes a pixel) as a PNG.</summary>
    public static void WriteRgb(Stream output, int width, int height, ReadOnlySpan<byte> rgb, CompressionLevel level = CompressionLevel.Fastest) =>
        Write(output, width, height, rgb, 3, level);

    /// <summary>Writes the RGBA picture to a file atomically, so that a failed write leaves no half picture.</summary>
    public static void WriteFile(string path, int width, int height, ReadOnlySpan<byte> rgba)
    {
        // The writing callback cannot hold a span; a screenshot is rare enough for one copy.
        byte[] pixels = rgba.ToArray();
        AtomicFile.Write(path, file => Write(file, width, height, pixels));
    }

    private static void Write(Stream output, int width, int height, ReadOnlySpan<byte> pixels, int channels, CompressionLevel level)
    {
        ArgumentNullException.ThrowIfNull(output);
        if (width <= 0 || height <= 0)
            throw new ArgumentOutOfRangeException(nameof(width), $"picture size {width}x{height} must be positive");
        if (pixels.Length != (long)width * height * channels)
            throw new ArgumentException($"{pixels.Length} bytes do not make a {width}x{height} picture of {channels} bytes a pixel", nameof(pixels));

        output.Write(signature);
        Span<byte> header = stackalloc byte[13];
        BinaryPrimitives.WriteInt32BigEndian(header, width);
        BinaryPrimitives.WriteInt32BigEndian(header[4..], height);
        header[8] = 8; // bits per channel
        header[9] = channels == 4 ? COLOUR_RGBA : COLOUR_RGB;
        header[10] = 0;
        header[11] = 0;
        header[12] = 0;
        WriteChunk(output, "IHDR", header);

        using var packed = new MemoryStream();
        using (var zlib = new ZLibStream(packed, level, leaveOpen: true))
        {
            int stride = width * channels;
            for (int y = 0; y < height; y++)
            {
                zlib.WriteByte(0); // no row filter
                zlib.Write(pixels.Slice(y * stride, stride));
            }
        }
        WriteChunk(output, "IDAT", packed.GetBuffer().AsSpan(0, (int)packed.Length));
        WriteChunk(output, "IEND", ReadOnlySpan<byte>.Empty);
    }

    private static void WriteChunk(Stream output, string type, ReadOnlySpan<byte> data)
    {
        Span<byte> word = stackalloc byte[4];
        BinaryPrimitives.WriteInt32BigEndian(word, data.Length);
        output.Write(word);
        Span<byte> typeBytes = stackalloc byte[4];
        for (int i = 0; i < 4; i++)
            typeBytes[i] = (byte)type[i];
        output.Write(typeBytes);
        output.Write(data);
        uint crc = Crc(Crc(0xFFFFFFFFu, typeBytes), data) ^ 0xFFFFFFFFu;
        BinaryPrimitives.WriteUInt32BigEndian(word, crc);
        output.Write(word);
    }

    private static uint Crc(uint crc, ReadOnlySpan<byte> data)
    {
        foreach (byte b in data)
            crc = crcTable[(crc ^ b) & 0xFF] ^ (crc >> 8);
        return crc;
    }

    private static uint[] MakeCrcTable()
    {
        var table = new uint[256];
        for (uint n = 0; n < 256; n++)
        {
            uint c = n;
            for (int k = 0; k < 8; k++)
                c = (c & 1) != 0 ? 0xEDB88320u ^ (c >> 1) : c >> 1;
            table[n] = c;
        }
        return table;
    }
}
