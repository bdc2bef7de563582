/*
 * Starts from one valid stream per model, a demo crate or a filled level, and has CsCheck apply
 * one to four random edits to it for each sample. A mutant comes out of Mutate, goes through
 * NrbfReader.Read, and is then judged on status, allocation and error text; an accepted one is
 * also written and read back. Samples may run on several threads, so the counters they share
 * change only through Interlocked, and the valid bytes are copied before an edit touches them.
 */
using System.Diagnostics;
using Orbweld.Platform;
using Orbweld_Engine;
using CsCheck;
using Xunit.Abstractions;

namespace Orbweld.Tests.Serialization;

/// <summary>
/// Thousands of mutations of valid streams, as property tests: the reader must answer every one
/// without throwing, within a bounded allocation, and whatever it accepts must be a sound object.
/// A failing mutant shrinks to its fewest, smallest edits, and the failure prints the seed that
/// makes it again.
/// </summary>
public sealed class NrbfFuzzTests(ITestOutputHelper output)
{
    private const int MUTANTS = 6000;
    private const long MAX_ALLOCATION_PER_READ = 32 * 1024 * 1024;

    /// <summary>
    /// Kind 2 edits write one of these over four bytes. Where that hits a length or a count, the
    /// stream claims a negative size or one far beyond its bytes.
    /// </summary>
    private static readonly int[] interestingInts = [0, 1, -1, 255, 256, 65536, int.MaxValue, int.MinValue, 0x40000000, 100_000_000];

    /// <summary>One change to a stream: what kind, where (a share of its length), and a value the kind uses.</summary>
    private readonly record struct Edit(int Kind, double At, int Value);

    private static readonly Gen<Edit[]> edits = Gen.Select(Gen.Int[0, 6], Gen.Double[0, 1], Gen.Int, (kind, at, value) => new Edit(kind, at, value)).Array[1, 4];

    [Theory]
    [InlineData("demo")]
    [InlineData("level")]
    public void Mutated_streams_never_throw_and_what_is_accepted_is_sound(string model)
    {
        var shape = model == "demo" ? DemoShapes.Crate : LevelData.Shape;
        byte[] valid = model == "demo" ? NrbfWriter.ToBytes(DemoShapes.Sample()) : NrbfWriter.ToBytes(new LevelData(SampleLevel()).ToRecord());
        int accepted = 0;
        long worstAllocation = 0;
        var clock = Stopwatch.StartNew();

        // The mutant is built before the first allocation reading, so only the reader and the
        // level conversion are charged. The reading is per thread, which keeps samples on other
        // threads out of it.
        edits.Sample(changes =>
        {
            byte[] mutant = Mutate(valid, changes);
            long before = GC.GetAllocatedBytesForCurrentThread();
            var result = NrbfReader.Read(mutant, shape);
            bool levelAccepted = result.Succeeded && model == "level" && LevelData.TryFromRecord(result.Value!, out _, out _);
            long allocated = GC.GetAllocatedBytesForCurrentThread() - before;
            InterlockedMax(ref worstAllocation, allocated);

            Assert.True(result.Status is NrbfReadStatus.Read or NrbfReadStatus.Invalid, result.ToString());
            Assert.True(allocated < MAX_ALLOCATION_PER_READ, $"one read allocated {allocated} bytes");
            if (!result.Succeeded)
            {
                Assert.False(string.IsNullOrEmpty(result.Error), "refused without a reason");
                return;
            }
            Interlocked.Increment(ref accepted);
            // Whatever was accepted holds only values of its declared kinds: it writes and reads back unchanged.
            var again = NrbfReader.Read(NrbfWriter.ToBytes(result.Value!), shape);
            Assert.True(again.Succeeded, $"re-read: {again}");
            NrbfAssert.Same(result.Value, again.Value);
            // A record can be sound for the reader and still be no level; only when TryFromRecord
            // took it must each ball be a defined BallType.
            Assert.False(levelAccepted && result.Value!.GetInt32Array("Balls")!.Any(b => !Enum.IsDefined((BallType)b)));
        }, iter: MUTANTS);

        output.WriteLine($"{model}: {MUTANTS} mutants of {valid.Length} bytes, {accepted} accepted, worst allocation {worstAllocation / 1024} KiB, {clock.ElapsedMilliseconds} ms");
        // The mutations reach both sides of the reader's judgement.
        Assert.InRange(accepted, 1, MUTANTS - 1);
    }

    private static void InterlockedMax(ref long target, long value)
    {
        // Retries when another thread changed the target between the read and the swap, and stops
        // once the target is at least the value, so a smaller maximum cannot overwrite a larger
        // one.
        long seen;
        while (value > (seen = Interlocked.Read(ref target)) && Interlocked.CompareExchange(ref target, value, seen) != seen)
        {
        }
    }

    private static Level SampleLevel()
    {
        var level = new Level { Num = 12, FirstStarScore = 100, SecondStarScore = 200, ThirdStarScore = 400, Shifted = true, ColorGrouping = ColorGrouping.NoChain };
        for (int col = 0; col < Level.MAX_COLS; col++)
        {
            // Fills the first six rows with balls 1 to 5 and colors 1 to 8; column 1, row 2 gets
            // ball 4 and color 6.
            for (int row = 0; row < 6; row++)
            {
                level.SetBall(col, row, (BallType)(1 + (col + row) % 5));
                level.SetColor(col, row, (BallColor)(1 + (col * 3 + row) % 8));
            }
        }
        return level;
    }

    private static byte[] Mutate(byte[] valid, Edit[] changes)
    {
        var bytes = new List<byte>(valid);
        foreach (var (kind, share, value) in changes)
        {
            // A cut at index 0 empties the list, and the later edits then have no byte to work on.
            if (bytes.Count == 0)
                break;
            // The cap keeps the index valid when the share reaches the full length: 100 bytes and
            // a share of 1 give 100, capped to 99.
            int at = Math.Min(bytes.Count - 1, (int)(share * bytes.Count));
            // The unsigned cast keeps the remainder between 0 and 32 for negative values too; -1
            // gives 3.
            int small = (int)((uint)value % 33);
            switch (kind)
            {
                case 0:
                    bytes[at] ^= (byte)(1 << (small % 8));
                    break;
                case 1:
                    bytes[at] = (byte)value;
                    break;
                case 2:
                    int chosen = interestingInts[(int)((uint)value % interestingInts.Length)];
                    // Writes the lowest byte first and stops at the end of the list, so 65536
                    // becomes 00 00 01 00, or fewer bytes near the end.
                    for (int k = 0; k < 4 && at + k < bytes.Count; k++)
                        bytes[at + k] = (byte)(chosen >> (8 * k));
                    break;
                case 3:
                    bytes.RemoveRange(at, bytes.Count - at);
                    break;
                case 4:
                    bytes.InsertRange(at, BitConverter.GetBytes(value).Take(1 + small % 4));
                    break;
                case 5:
                    bytes.RemoveRange(at, Math.Min(1 + small % 16, bytes.Count - at));
                    break;
                default:
                    // Repeats 1 to 33 bytes at another place. GetRange copies them first, so the
                    // insertion may fall inside the copied range.
                    int length = Math.Min(1 + small, bytes.Count - at);
                    bytes.InsertRange((int)((uint)value % bytes.Count), bytes.GetRange(at, length));
                    break;
            }
        }
        return bytes.ToArray();
    }
}
