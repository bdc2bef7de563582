using System.IO.Compression;
using System.Numerics;
using System.Reflection;
using System.Security.Cryptography;
using System.Text;
using Orbweld.Platform;

namespace Orbweld_Engine;

/// <summary>
/// Everything a game's result depends on beyond the build's own code and levels: the random
/// source and the clock as the game began, every frame's length and every shot, swap and bonus
/// the player made, so that a headless run of the same build plays the game again exactly.
/// Stored as a small deflated binary (frame lengths as runs, so a steady frame rate costs a few bytes).
/// </summary>
public sealed class RunLog
{
    private const string MAGIC = "orbweld-run";
    private const byte FORMAT = 1;

    /// <summary>The most a log may inflate to: about two hours of play at 60 frames a second with a shot a second.</summary>
    public const int MAX_BYTES = 4 << 20;

    public const int MAX_FRAMES = 2_000_000;

    public const int MAX_EVENTS = 200_000;

    public string Build { get; init; } = ThisBuild;

    public RunMode Mode { get; init; }

    /// <summary>The level's number; 0 in the endless game.</summary>
    public int Level { get; init; }

    /// <summary>The digest of the level played (<see cref="LevelDigest"/>); empty in the endless game.</summary>
    public string LevelHash { get; init; } = "";

    public int ScreenWidth { get; init; }

    public int ScreenHeight { get; init; }

    public RandomState Random { get; init; }

    public SceneTiming Timing { get; init; }

    /// <summary>The game began inside a frame (a button's press), so the rest of that frame ran before the first counted one.</summary>
    public bool MidFrame { get; init; }

    public bool LaserEnabled { get; init; }

    public bool Tilting { get; init; }

    /// <summary>The wall-clock seconds of each frame from the game's start, in order.</summary>
    public List<float> FrameSeconds { get; } = new();

    public List<RunEvent> Events { get; } = new();

    /// <summary>
    /// This build's version and a digest of the code that plays a game (engine, game, rules): only
    /// the same code is sure to play a log the same.
    /// </summary>
    public static string ThisBuild { get; } = BuildOf(typeof(Scene).Assembly, typeof(RunLog).Assembly, typeof(Orbweld.Rules.ScoreRules).Assembly);

    private static string BuildOf(params Assembly[] assemblies)
    {
        string version = BuildInfo.VersionOf(typeof(RunLog).Assembly);
        var ids = assemblies.SelectMany(a => a.ManifestModule.ModuleVersionId.ToByteArray()).ToArray();
        return $"{version}-{Convert.ToHexString(SHA256.HashData(ids))[..16].ToLowerInvariant()}";
    }

    /// <summary>A level's identity beyond its number: the digest of its text, so a changed level is not taken for the old one.</summary>
    public static string LevelDigest(Level level) =>
        Convert.ToHexString(SHA256.HashData(Encoding.UTF8.GetBytes(LevelText.Format([level])))).ToLowerInvariant();

    public byte[] ToBytes()
    {
        using var packed = new MemoryStream();
        using (var deflate = new ZLibStream(packed, CompressionLevel.SmallestSize, leaveOpen: true))
        using (var w = new BinaryWriter(deflate, Encoding.UTF8, leaveOpen: true))
        {
            w.Write(MAGIC);
            w.Write(FORMAT);
            w.Write(Build);
            w.Write((byte)Mode);
            w.Write(Level);
            w.Write(LevelHash);
            w.Write(ScreenWidth);
            w.Write(ScreenHeight);
            w.Write(Random.S0);
            w.Write(Random.S1);
            w.Write(Random.S2);
            w.Write(Random.S3);
            var t = Timing;
            w.Write(t.FixedAccumulator);
            w.Write(t.Elapsed);
            w.Write(t.FixedElapsed);
            w.Write(t.SmoothDeltaTime);
            w.Write(t.TimeScale);
            w.Write(t.FixedDeltaTime);
            w.Write(t.MaximumDeltaTime);
            w.Write(t.FrameCount);
            w.Write((byte)((MidFrame ? 1 : 0) | (LaserEnabled ? 2 : 0) | (Tilting ? 4 : 0)));
            WriteFrames(w);
            w.Write7BitEncodedInt(Events.Count);
            int last = 0;
            foreach (var e in Events)
            {
                w.Write7BitEncodedInt(e.Frame - last);
                last = e.Frame;
                w.Write((byte)e.Kind);
                w.Write(e.Point.X);
                w.Write(e.Point.Y);
                w.Write7BitEncodedInt(e.Value + 1);
            }
        }
        return packed.ToArray();
    }

    private void WriteFrames(BinaryWriter w)
    {
        var runs = new List<(int Count, float Seconds)>();
        foreach (float seconds in FrameSeconds)
        {
            if (runs.Count > 0 && BitConverter.SingleToInt32Bits(runs[^1].Seconds) == BitConverter.SingleToInt32Bits(seconds))
                runs[^1] = (runs[^1].Count + 1, seconds);
            else
                runs.Add((1, seconds));
        }
        w.Write7BitEncodedInt(runs.Count);
        foreach (var (count, seconds) in runs)
        {
            w.Write7BitEncodedInt(count);
            w.Write(seconds);
        }
    }

    /// <summary>Reads a log, refusing one that is cut, too large or holds values no game makes.</summary>
    public static RunLog FromBytes(byte[] bytes)
    {
        ArgumentNullException.ThrowIfNull(bytes);
        byte[] plain = Inflate(bytes);
        try
        {
            using var r = new BinaryReader(new MemoryStream(plain), Encoding.UTF8);
            if (r.ReadString() != MAGIC)
                throw new RunLogFormatException("not a run log");
            if (r.ReadByte() is var format && format != FORMAT)
                throw new RunLogFormatException($"run log format {format}, not {FORMAT}");
            string build = r.ReadString();
            var mode = (RunMode)r.ReadByte();
            if (!Enum.IsDefined(mode))
                throw new RunLogFormatException("unknown kind of game");
            int level = r.ReadInt32();
            string levelHash = r.ReadString();
            int width = r.ReadInt32();
            int height = r.ReadInt32();
            var random = new RandomState(r.ReadUInt32(), r.ReadUInt32(), r.ReadUInt32(), r.ReadUInt32());
            var timing = new SceneTiming(r.ReadDouble(), r.ReadDouble(), r.ReadDouble(), r.ReadSingle(), r.ReadSingle(), r.ReadSingle(), r.ReadSingle(), r.ReadInt32());
            byte flags = r.ReadByte();
            var log = new RunLog
            {
                Build = build,
                Mode = mode,
                Level = level,
                LevelHash = levelHash,
                ScreenWidth = width,
                ScreenHeight = height,
                Random = random,
                Timing = timing,
                MidFrame = (flags & 1) != 0,
                LaserEnabled = (flags & 2) != 0,
                Tilting = (flags & 4) != 0,
            };
            log.ReadFrames(r);
            int events = r.Read7BitEncodedInt();
            if (events is < 0 or > MAX_EVENTS)
                throw new RunLogFormatException($"{events} events, more than a game makes");
            int frame = 0;
            for (int i = 0; i < events; i++)
            {
                int step = r.Read7BitEncodedInt();
                if (step < 0 || (frame += step) > log.FrameSeconds.Count)
                    throw new RunLogFormatException($"event {i + 1} lies outside the run's frames");
                var kind = (RunEventKind)r.ReadByte();
                if (!Enum.IsDefined(kind))
                    throw new RunLogFormatException($"event {i + 1} is of an unknown kind");
                var point = new Vector2(r.ReadSingle(), r.ReadSingle());
                if (!float.IsFinite(point.X) || !float.IsFinite(point.Y))
                    throw new RunLogFormatException($"event {i + 1} holds a number that is not finite");
                log.Events.Add(new RunEvent(frame, kind, point, r.Read7BitEncodedInt() - 1));
            }
            if (r.BaseStream.Position != r.BaseStream.Length)
                throw new RunLogFormatException("bytes after the end of the run log");
            log.Check();
            return log;
        }
        catch (EndOfStreamException)
        {
            throw new RunLogFormatException("the run log is cut short");
        }
        catch (FormatException e)
        {
            throw new RunLogFormatException($"the run log is damaged: {e.Message}");
        }
    }

    private void ReadFrames(BinaryReader r)
    {
        int runs = r.Read7BitEncodedInt();
        if (runs is < 0 or > MAX_FRAMES)
            throw new RunLogFormatException("more frame runs than frames a game has");
        for (int i = 0; i < runs; i++)
        {
            int count = r.Read7BitEncodedInt();
            float seconds = r.ReadSingle();
            if (count <= 0 || FrameSeconds.Count + count > MAX_FRAMES)
                throw new RunLogFormatException($"more than {MAX_FRAMES} frames");
            if (!(seconds >= 0f) || !float.IsFinite(seconds))
                throw new RunLogFormatException("a frame of no real length");
            FrameSeconds.AddRange(Enumerable.Repeat(seconds, count));
        }
    }

    private void Check()
    {
        if (ScreenWidth is < 16 or > 16384 || ScreenHeight is < 16 or > 16384)
            throw new RunLogFormatException("a screen no window has");
        if ((Random.S0 | Random.S1 | Random.S2 | Random.S3) == 0)
            throw new RunLogFormatException("a random state of all zeros");
        var t = Timing;
        if (!double.IsFinite(t.FixedAccumulator) || t.FixedAccumulator is < 0 or > Clock.MAX_FIXED_STEP
            || !double.IsFinite(t.Elapsed) || !double.IsFinite(t.FixedElapsed) || !float.IsFinite(t.SmoothDeltaTime)
            || !Clock.IsTimeScale(t.TimeScale) || t.TimeScale > 1f
            || !(t.FixedDeltaTime >= Clock.MIN_FIXED_STEP) || t.FixedDeltaTime > Clock.MAX_FIXED_STEP || !(t.MaximumDeltaTime > 0f) || t.MaximumDeltaTime > 1f)
            throw new RunLogFormatException("a clock no game runs");
        foreach (var e in Events)
        {
            if (e.Kind == RunEventKind.Clock && (!Clock.IsTimeScale(e.Point.X) || e.Point.X > 1f || !(e.Point.Y >= Clock.MIN_FIXED_STEP) || e.Point.Y > Clock.MAX_FIXED_STEP))
                throw new RunLogFormatException($"a clock of scale {e.Point.X} and step {e.Point.Y} on frame {e.Frame}");
        }
    }

    private static byte[] Inflate(byte[] bytes)
    {
        try
        {
            using var inflate = new ZLibStream(new MemoryStream(bytes), CompressionMode.Decompress);
            using var plain = new MemoryStream();
            var buffer = new byte[16384];
            int read;
            while ((read = inflate.Read(buffer)) > 0)
            {
                if (plain.Length + read > MAX_BYTES)
                    throw new RunLogFormatException($"the run log inflates past {MAX_BYTES} bytes");
                plain.Write(buffer, 0, read);
            }
            return plain.ToArray();
        }
        catch (InvalidDataException)
        {
            throw new RunLogFormatException("the run log is not deflated data");
        }
    }
}
