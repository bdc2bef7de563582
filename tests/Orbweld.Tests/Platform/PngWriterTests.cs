/*
 * Checks PNG output by taking it apart independently of the writer. Chunks splits the bytes after
 * the signature into typed blocks, the platform's zlib stream unpacks the pixel rows, and
 * BitwiseCrc recomputes a checksum one bit at a time. The tests write into memory streams and
 * share no state.
 */
using System.Buffers.Binary;
using System.IO.Compression;
using Orbweld.Platform;

namespace Orbweld.Tests.Platform;

public sealed class PngWriterTests
{
    [Theory]
    [InlineData(4, 6)]
    [InlineData(3, 2)]
    public void Pixels_come_back_from_the_compressed_rows(int channels, int colourType)
    {
        const int WIDTH = 3, HEIGHT = 2;
        // The larger case has 3 * 2 * 4 = 24 bytes, so the last value is 23 * 11 = 253. Nothing
        // wraps, and a swapped or shifted byte shows up as a mismatch.
        byte[] pixels = Enumerable.Range(0, WIDTH * HEIGHT * channels).Select(i => (byte)(i * 11)).ToArray();
        using var file = new MemoryStream();
        if (channels == 4)
            PngWriter.Write(file, WIDTH, HEIGHT, pixels);
        else
            PngWriter.WriteRgb(file, WIDTH, HEIGHT, pixels, CompressionLevel.Optimal);
        byte[] png = file.ToArray();

        Assert.Equal([0x89, 0x50, 0x4E, 0x47, 0x0D, 0x0A, 0x1A, 0x0A], png[..8]);
        var chunks = Chunks(png);
        Assert.Equal(["IHDR", "IDAT", "IEND"], chunks.Select(c => c.Type));
        var header = chunks[0].Data;
        Assert.Equal((WIDTH, HEIGHT, 8, colourType), (BinaryPrimitives.ReadInt32BigEndian(header), BinaryPrimitives.ReadInt32BigEndian(header.AsSpan(4)), (int)header[8], (int)header[9]));

        using var unpacked = new MemoryStream();
        using (var zlib = new ZLibStream(new MemoryStream(chunks[1].Data), CompressionMode.Decompress))
            zlib.CopyTo(unpacked);
        byte[] rows = unpacked.ToArray();
        int stride = WIDTH * channels;
        // One filter byte precedes each row: 2 * (1 + 12) = 26 bytes with four channels, 2 * (1 +
        // 9) = 20 with three.
        Assert.Equal(HEIGHT * (1 + stride), rows.Length);
        for (int y = 0; y < HEIGHT; y++)
        {
            // Filter 0 stores the row unchanged, which lets the next check compare it with the
            // pixels directly.
            Assert.Equal(0, rows[y * (1 + stride)]);
            Assert.Equal(pixels.AsSpan(y * stride, stride).ToArray(), rows.AsSpan(y * (1 + stride) + 1, stride).ToArray());
        }
    }

    [Fact]
    public void Every_chunk_carries_the_standard_checksum()
    {
        using var file = new MemoryStream();
        PngWriter.Write(file, 1, 1, [1, 2, 3, 4]);
        byte[] png = file.ToArray();
        // The CRC-32 of "IEND" alone is a constant every PNG ends with; IHDR's is computed here bit by bit.
        Assert.Equal([0xAE, 0x42, 0x60, 0x82], png[^4..]);
        // The checksum covers type and data but not the length, so it starts at 8 + 4 = 12 and is
        // stored at 29.
        Assert.Equal(BitwiseCrc(png.AsSpan(12, 4 + 13)), BinaryPrimitives.ReadUInt32BigEndian(png.AsSpan(8 + 8 + 13)));
    }

    [Fact]
    public void Wrong_buffer_sizes_are_refused()
    {
        // Four channels need 16 bytes and three need 12. Assert.Throws wants the exact exception
        // type, so a derived one would fail here.
        Assert.Throws<ArgumentException>(() => PngWriter.Write(new MemoryStream(), 2, 2, new byte[15]));
        Assert.Throws<ArgumentException>(() => PngWriter.WriteRgb(new MemoryStream(), 2, 2, new byte[16]));
        Assert.Throws<ArgumentOutOfRangeException>(() => PngWriter.Write(new MemoryStream(), 0, 2, []));
    }

    private static uint BitwiseCrc(ReadOnlySpan<byte> data)
    {
        uint crc = 0xFFFFFFFFu;
        foreach (byte b in data)
        {
            crc ^= b;
            for (int k = 0; k < 8; k++)
                crc = (crc & 1) != 0 ? 0xEDB88320u ^ (crc >> 1) : crc >> 1;
        }
        return crc ^ 0xFFFFFFFFu;
    }

    private static List<(string Type, byte[] Data)> Chunks(byte[] png)
    {
        var chunks = new List<(string, byte[])>();
        for (int at = 8; at < png.Length;)
        {
            int length = BinaryPrimitives.ReadInt32BigEndian(png.AsSpan(at));
            string type = System.Text.Encoding.ASCII.GetString(png, at + 4, 4);
            chunks.Add((type, png.AsSpan(at + 8, length).ToArray()));
            // Length, type and checksum take 4 bytes each, so an empty chunk still advances by 12.
            at += 12 + length;
        }
        return chunks;
    }
}
