/*
 * Feeds NrbfReader damaged copies of two valid streams, a demo crate and a level, and checks each
 * answer. One Random per seed drives Mutate through the whole run, so the same seed leads to the
 * same mutants again. A refused mutant must carry a reason, and an accepted one must survive being
 * written and read once more. The number accepted and the largest allocation are judged after the
 * loop.
 */
using System.Diagnostics;
using Orbweld.Platform;
using Orbweld_Engine;
using Xunit.Abstractions;

namespace Orbweld.Tests.Serialization;

/// <summary>
/// Thousands of seeded mutations of valid streams: the reader must answer every one without
/// throwing, within a bounded allocation, and whatever it accepts must be a sound object.
/// </summary>
public sealed class NrbfFuzzTests(ITestOutputHelper output)
{
    private const int MUTANTS_PER_SEED = 3000;
    /// <summary>
    /// This is 33,554,432 bytes. For a level, the conversion by TryFromRecord counts towards it as
    /// well as the read.
    /// </summary>
    private const long MAX_ALLOCATION_PER_READ = 32 * 1024 * 1024;

    /// <summary>
    /// Mutate writes one of these over four bytes of the stream. Where one lands on a length or
    /// count, it declares a negative, borderline or huge size.
    /// </summary>
    private static readonly int[] interestingInts = [0, 1, -1, 255, 256, 65536, int.MaxValue, int.MinValue, 0x40000000, 100_000_000];

    public static TheoryData<string, int> Seeds() => new()
    {
        { "demo", 1 },
        { "demo", 2 },
        { "level", 3 },
        { "level", 4 },
    };

    [Theory]
    [MemberData(nameof(Seeds))]
    public void Mutated_streams_never_throw_and_what_is_accepted_is_sound(string model, int seed)
    {
        var shape = model == "demo" ? DemoShapes.Crate : LevelData.Shape;
        byte[] valid = model == "demo" ? NrbfWriter.ToBytes(DemoShapes.Sample()) : NrbfWriter.ToBytes(new LevelData(SampleLevel()).ToRecord());
        var random = new Random(seed);
        int accepted = 0;
        long worstAllocation = 0;
        var clock = Stopwatch.StartNew();

        for (int i = 0; i < MUTANTS_PER_SEED; i++)
        {
            byte[] mutant = Mutate(valid, random);
            // The counter covers the current thread only, so tests running in parallel do not
            // disturb it. It is read after Mutate, which keeps the mutant's own buffers out of the
            // figure.
            long before = GC.GetAllocatedBytesForCurrentThread();
            var result = NrbfReader.Read(mutant, shape);
            bool levelAccepted = result.Succeeded && model == "level" && LevelData.TryFromRecord(result.Value!, out _, out _);
            worstAllocation = Math.Max(worstAllocation, GC.GetAllocatedBytesForCurrentThread() - before);

            Assert.True(result.Status is NrbfReadStatus.Read or NrbfReadStatus.Invalid, $"mutant {i}: {result}");
            if (!result.Succeeded)
            {
                Assert.False(string.IsNullOrEmpty(result.Error), $"mutant {i} failed without a reason");
                continue;
            }
            accepted++;
            // Whatever was accepted holds only values of its declared kinds: it writes and reads back unchanged.
            var again = NrbfReader.Read(NrbfWriter.ToBytes(result.Value!), shape);
            Assert.True(again.Succeeded, $"mutant {i} re-read: {again}");
            NrbfAssert.Same(result.Value, again.Value);
            // TryFromRecord must have refused a level holding a ball number that BallType does not
            // define. The && also keeps GetInt32Array("Balls") from being called on a demo crate,
            // whose shape has no such member.
            Assert.False(levelAccepted && result.Value!.GetInt32Array("Balls")!.Any(b => !Enum.IsDefined((BallType)b)));
        }

        output.WriteLine($"{model} seed {seed}: {MUTANTS_PER_SEED} mutants of {valid.Length} bytes, {accepted} accepted, worst allocation {worstAllocation / 1024} KiB, {clock.ElapsedMilliseconds} ms");
        // Between 1 and 2999 mutants must be accepted: with 0 the soundness checks would never
        // have run, and with 3000 the refusal check would not have.
        Assert.InRange(accepted, 1, MUTANTS_PER_SEED - 1);
        Assert.True(worstAllocation < MAX_ALLOCATION_PER_READ, $"one read allocated {worstAllocation} bytes");
    }

    private static Level SampleLevel()
    {
        var level = new Level { Num = 12, FirstStarScore = 100, SecondStarScore = 200, ThirdStarScore = 400, Shifted = true, ColorGrouping = ColorGrouping.NoChain };
        for (int col = 0; col < Level.MAX_COLS; col++)
        {
            for (int row = 0; row < 6; row++)
            {
                // Types run through 1 to 5 and colors through 1 to 8: column 2, row 4 gives type 1
                // + 6 % 5 = 2 and color 1 + 10 % 8 = 3.
                level.SetBall(col, row, (BallType)(1 + (col + row) % 5));
                level.SetColor(col, row, (BallColor)(1 + (col * 3 + row) % 8));
            }
        }
        return level;
    }

    private static byte[] Mutate(byte[] valid, Random random)
    {
        var bytes = new List<byte>(valid);
        // Gives one to four edits, as the upper bound is excluded. Each edit works on the result
        // of the one before, and the loop stops once the list is empty, because no index would be
        // valid then.
        int edits = random.Next(1, 5);
        for (int e = 0; e < edits && bytes.Count > 0; e++)
        {
            int at = random.Next(bytes.Count);
            switch (random.Next(7))
            {
                case 0:
                    bytes[at] ^= (byte)(1 << random.Next(8));
                    break;
                case 1:
                    bytes[at] = (byte)random.Next(256);
                    break;
                case 2:
                    int value = interestingInts[random.Next(interestingInts.Length)];
                    // Writes the low byte first, so 256 becomes 00 01 00 00. Near the end the
                    // value is cut short instead of lengthening the stream.
                    for (int k = 0; k < 4 && at + k < bytes.Count; k++)
                        bytes[at + k] = (byte)(value >> (8 * k));
                    break;
                case 3:
                    bytes.RemoveRange(at, bytes.Count - at);
                    break;
                case 4:
                    var inserted = new byte[random.Next(1, 9)];
                    random.NextBytes(inserted);
                    bytes.InsertRange(at, inserted);
                    break;
                case 5:
                    bytes.RemoveRange(at, Math.Min(random.Next(1, 17), bytes.Count - at));
                    break;
                default:
                    // Repeats a stretch of up to 32 bytes at a random place, clipped at the end of
                    // the list. GetRange returns a copy, so the insertion does not disturb its own
                    // source.
                    int length = Math.Min(random.Next(1, 33), bytes.Count - at);
                    bytes.InsertRange(random.Next(bytes.Count), bytes.GetRange(at, length));
                    break;
            }
        }
        return bytes.ToArray();
    }
}
