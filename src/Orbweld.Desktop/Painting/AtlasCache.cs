using System.Runtime.InteropServices;
using System.Text;
using Orbweld.Platform;

namespace Orbweld.Desktop;

/// <summary>
/// The painted atlas kept in the data folder, so that a start-up reads it back instead of
/// painting every picture again. The file is named after the build that painted it: a build
/// that paints differently is a different compilation, so it never reads an older build's
/// pictures. A file that is missing, damaged or from an older build is painted over; the
/// others' files are removed, so one atlas at most stays behind.
/// </summary>
public static class AtlasCache
{
    public const string PREFIX = "atlas-";
    public const string SUFFIX = ".bin";

    /// <summary>
    /// The most a kept atlas may hold: pixels 16384 rows high, taller than any texture a graphics
    /// chip of ours takes, and room for the names. The file is read only through the size-checked
    /// reader, so a pipe or a device in its place is turned down instead of hanging or filling memory.
    /// </summary>
    public const long MAX_FILE_BYTES = (long)AtlasImage.WIDTH * 16384 * 4 + (1 << 20);

    private static readonly byte[] magic = "ORBATLAS"u8.ToArray();
    private const int FORMAT = 2;

    /// <summary>This build: the painting code's compilation, which changes with any change to it.</summary>
    public static Guid Build { get; } = typeof(AtlasCache).Assembly.ManifestModule.ModuleVersionId;

    public static string PathFor(string folder, Guid build) => Path.Combine(folder, $"{PREFIX}{build:N}{SUFFIX}");

    /// <summary>The atlas of <paramref name="recipes"/> from the folder's file for <paramref name="build"/>, or painted and stored there.</summary>
    /// <param name="painted">Told whether the pictures had to be painted.</param>
    public static AtlasImage Load(string folder, Guid build, IReadOnlyList<PictureRecipe> recipes, Action<string> warn, Action<bool>? painted = null)
    {
        ArgumentNullException.ThrowIfNull(recipes);
        ArgumentNullException.ThrowIfNull(warn);
        string path = PathFor(folder, build);
        if (File.Exists(path) || Directory.Exists(path))
        {
            try
            {
                var kept = Read(RegularFile.ReadAllBytes(path, MAX_FILE_BYTES), build);
                if (kept is not null)
                {
                    painted?.Invoke(false);
                    return kept;
                }
                warn($"the painted pictures in '{path}' are damaged; they are painted again");
            }
            catch (Exception e) when (e is IOException or UnauthorizedAccessException)
            {
                warn($"the painted pictures in '{path}' are damaged or cannot be read ({e.Message}); they are painted again");
            }
        }
        var atlas = AtlasImage.Paint(recipes);
        painted?.Invoke(true);
        Store(folder, path, atlas, build, warn);
        return atlas;
    }

    public static byte[] Write(AtlasImage atlas, Guid build)
    {
        ArgumentNullException.ThrowIfNull(atlas);
        using var bytes = new MemoryStream(atlas.Pixels.Length + 4096);
        using (var writer = new BinaryWriter(bytes, Encoding.UTF8, leaveOpen: true))
        {
            writer.Write(magic);
            writer.Write(FORMAT);
            writer.Write(build.ToByteArray());
            writer.Write(atlas.Height);
            writer.Write(atlas.Regions.Count);
            foreach (var (name, r) in atlas.Regions.OrderBy(r => r.Key, StringComparer.Ordinal))
            {
                writer.Write(name);
                writer.Write(r.X);
                writer.Write(r.Y);
                writer.Write(r.Width);
                writer.Write(r.Height);
                writer.Write(r.Slice);
            }
            writer.Write(atlas.Pixels);
        }
        bytes.Write(BitConverter.GetBytes(Checksum(bytes.GetBuffer().AsSpan(0, (int)bytes.Length))));
        return bytes.ToArray();
    }

    /// <summary>The atlas in <paramref name="file"/>, or null when it is not a whole atlas of <paramref name="build"/>.</summary>
    public static AtlasImage? Read(byte[] file, Guid build)
    {
        ArgumentNullException.ThrowIfNull(file);
        if (file.Length < magic.Length + sizeof(ulong) || !file.AsSpan(0, magic.Length).SequenceEqual(magic))
            return null;
        var body = file.AsSpan(0, file.Length - sizeof(ulong));
        if (Checksum(body) != BitConverter.ToUInt64(file, body.Length))
            return null;
        try
        {
            using var reader = new BinaryReader(new MemoryStream(file, 0, body.Length, writable: false), Encoding.UTF8);
            reader.ReadBytes(magic.Length);
            if (reader.ReadInt32() != FORMAT || new Guid(reader.ReadBytes(16)) != build)
                return null;
            int height = reader.ReadInt32();
            int count = reader.ReadInt32();
            if (height < 1 || count < 1)
                return null;
            var regions = new List<KeyValuePair<string, AtlasRegion>>();
            for (int i = 0; i < count; i++)
                regions.Add(new(reader.ReadString(), new AtlasRegion(reader.ReadInt32(), reader.ReadInt32(), reader.ReadInt32(), reader.ReadInt32(), reader.ReadInt32())));
            long pixels = (long)AtlasImage.WIDTH * height * 4;
            if (reader.BaseStream.Length - reader.BaseStream.Position != pixels)
                return null;
            return AtlasImage.FromParts(height, reader.ReadBytes((int)pixels), regions);
        }
        catch (EndOfStreamException)
        {
            return null;
        }
        catch (ArgumentException)
        {
            return null;
        }
    }

    private static void Store(string folder, string path, AtlasImage atlas, Guid build, Action<string> warn)
    {
        try
        {
            Directory.CreateDirectory(folder);
            foreach (string old in Directory.EnumerateFiles(folder, $"{PREFIX}*{SUFFIX}"))
            {
                if (!string.Equals(old, path, StringComparison.Ordinal))
                    File.Delete(old);
            }
            AtomicFile.WriteAllBytes(path, Write(atlas, build));
        }
        catch (IOException e)
        {
            warn($"the painted pictures cannot be kept in '{folder}' ({e.Message}); the next start paints them again");
        }
        catch (UnauthorizedAccessException e)
        {
            warn($"the painted pictures cannot be kept in '{folder}' ({e.Message}); the next start paints them again");
        }
    }

    /// <summary>FNV-1a over the file's 8-byte words and then its last bytes: quick over megabytes, and it notices a torn or altered file.</summary>
    private static ulong Checksum(ReadOnlySpan<byte> bytes)
    {
        const ulong PRIME = 1099511628211UL;
        ulong hash = 14695981039346656037UL;
        var words = MemoryMarshal.Cast<byte, ulong>(bytes);
        foreach (ulong word in words)
            hash = (hash ^ word) * PRIME;
        foreach (byte b in bytes[(words.Length * sizeof(ulong))..])
            hash = (hash ^ b) * PRIME;
        return hash;
    }
}
