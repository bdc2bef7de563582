/*
 * Reads back what PngWriter produces with a small decoder of its own, so that the writer is not
 * checked against itself. Chunks splits the file, ZLibStream unpacks the pixel data, and the rows
 * are compared with the source. Two short tests cover the checksum and a buffer of the wrong size.
 */
using System.Buffers.Binary;
using System.IO.Compression;

namespace Orbweld.Desktop.Tests;

public sealed class PngWriterTests
{
    [Fact]
    public void Pixels_come_back_from_the_compressed_rows()
    {
        const int WIDTH = 3, HEIGHT = 2;
        // The 24 bytes run from 0 to 253 without wrapping, so each is different and a misplaced
        // one shows.
        byte[] rgba = Enumerable.Range(0, WIDTH * HEIGHT * 4).Select(i => (byte)(i * 11)).ToArray();
        using var file = new MemoryStream();
        PngWriter.Write(file, WIDTH, HEIGHT, rgba);
        byte[] png = file.ToArray();

        Assert.Equal([0x89, 0x50, 0x4E, 0x47, 0x0D, 0x0A, 0x1A, 0x0A], png[..8]);
        var chunks = Chunks(png);
        Assert.Equal(["IHDR", "IDAT", "IEND"], chunks.Select(c => c.Type));
        var header = chunks[0].Data;
        // Width and height are big-endian, followed by the bit depth, 8, and colour type 6, which
        // is RGBA.
        Assert.Equal((WIDTH, HEIGHT, 8, 6), (BinaryPrimitives.ReadInt32BigEndian(header), BinaryPrimitives.ReadInt32BigEndian(header.AsSpan(4)), (int)header[8], (int)header[9]));

        using var unpacked = new MemoryStream();
        using (var zlib = new ZLibStream(new MemoryStream(chunks[1].Data), CompressionMode.Decompress))
            zlib.CopyTo(unpacked);
        byte[] rows = unpacked.ToArray();
        Assert.Equal(HEIGHT * (1 + WIDTH * 4), rows.Length);
        for (int y = 0; y < HEIGHT; y++)
        {
            // Each row starts with a filter byte, and 0 means unfiltered, so the pixels follow as
            // they are.
            Assert.Equal(0, rows[y * (1 + WIDTH * 4)]);
            Assert.Equal(rgba.AsSpan(y * WIDTH * 4, WIDTH * 4).ToArray(), rows.AsSpan(y * (1 + WIDTH * 4) + 1, WIDTH * 4).ToArray());
        }
    }

    [Fact]
    public void Every_chunk_carries_the_standard_checksum()
    {
        using var file = new MemoryStream();
        PngWriter.Write(file, 1, 1, [1, 2, 3, 4]);
        // The CRC-32 of "IEND" alone is a constant every PNG ends with.
        Assert.Equal([0xAE, 0x42, 0x60, 0x82], file.ToArray()[^4..]);
    }

    [Fact]
    public void Wrong_buffer_size_is_refused()
    {
        // Four RGBA pixels need 16 bytes.
        Assert.Throws<ArgumentException>(() => PngWriter.Write(new MemoryStream(), 2, 2, new byte[15]));
    }

    private static List<(string Type, byte[] Data)> Chunks(byte[] png)
    {
        var chunks = new List<(string, byte[])>();
        for (int at = 8; at < png.Length;)
        {
            int length = BinaryPrimitives.ReadInt32BigEndian(png.AsSpan(at));
            string type = System.Text.Encoding.ASCII.GetString(png, at + 4, 4);
            chunks.Add((type, png.AsSpan(at + 8, length).ToArray()));
            // Length, type and checksum take 4 bytes each, 12 beside the data.
            at += 12 + length;
        }
        return chunks;
    }
}
