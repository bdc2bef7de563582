/*
 * Converts the samples to PCM through Pcm16, builds a 44-byte RIFF header in memory, then writes
 * header and data in one go.
 */
using System.Buffers.Binary;

namespace Orbweld.Desktop;

/// <summary>Writes interleaved float samples as a 16-bit PCM wave file, to listen to or measure with sox.</summary>
public static class WaveFile
{
    public static void Write(string path, ReadOnlySpan<float> samples, int channels, int rate)
    {
        ArgumentOutOfRangeException.ThrowIfLessThan(channels, 1);
        var pcm = new byte[samples.Length * 2];
        Pcm16.Write(samples, pcm);
        var header = new byte[44];
        "RIFF"u8.CopyTo(header);
        // The RIFF size leaves out its own tag and size field, 8 bytes: 44 - 8 = 36, plus the
        // data.
        BinaryPrimitives.WriteInt32LittleEndian(header.AsSpan(4), 36 + pcm.Length);
        "WAVEfmt "u8.CopyTo(header.AsSpan(8));
        BinaryPrimitives.WriteInt32LittleEndian(header.AsSpan(16), 16);
        BinaryPrimitives.WriteInt16LittleEndian(header.AsSpan(20), 1);
        BinaryPrimitives.WriteInt16LittleEndian(header.AsSpan(22), (short)channels);
        BinaryPrimitives.WriteInt32LittleEndian(header.AsSpan(24), rate);
        // Bytes per second, two per sample: 44100 Hz stereo gives 44100 * 2 * 2 = 176400.
        BinaryPrimitives.WriteInt32LittleEndian(header.AsSpan(28), rate * channels * 2);
        BinaryPrimitives.WriteInt16LittleEndian(header.AsSpan(32), (short)(channels * 2));
        BinaryPrimitives.WriteInt16LittleEndian(header.AsSpan(34), 16);
        "data"u8.CopyTo(header.AsSpan(36));
        BinaryPrimitives.WriteInt32LittleEndian(header.AsSpan(40), pcm.Length);
        // Replaces an existing file; opened only now, so a rejected channel count leaves the old
        // one untouched.
        using var file = File.Create(path);
        file.Write(header);
        file.Write(pcm);
    }
}
