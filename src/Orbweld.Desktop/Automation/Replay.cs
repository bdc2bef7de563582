using System.Globalization;
using System.Reflection;
using System.Security.Cryptography;
using System.Text;
using Orbweld.Platform;
using Orbweld_Engine;

namespace Orbweld.Desktop;

/// <summary>
/// A recorded session (<c>--record FILE</c>, played back with <c>--replay FILE</c>): a header of
/// comment lines saying which build recorded it, its seed, what it opened on and the window's
/// size, then the input in the <c>--input</c> script form. Only the build that recorded a
/// session is sure to play it the same, so another build's replay is refused.
/// </summary>
public sealed class Replay
{
    public const string MARK = "# orbweld replay";

    private const string START_MENU = "menu";
    private const string START_ENDLESS = "endless";
    private const string START_LEVEL = "level";

    private Replay(string build, int seed, string start, int? level, string? levelFile, string? levelHash, (int Width, int Height) size, int frames, TimedInput input)
    {
        Build = build;
        Seed = seed;
        Start = start;
        Level = level;
        LevelFile = levelFile;
        LevelHash = levelHash;
        Size = size;
        Frames = frames;
        Input = input;
    }

    /// <summary>
    /// This build's version and a digest of its game and engine: the assemblies are built
    /// deterministically, so the digest changes exactly when their code does.
    /// </summary>
    public static string BuildVersion { get; } = Version();

    public string Build { get; }

    public int Seed { get; }

    /// <summary>"menu", "endless" or "level".</summary>
    public string Start { get; }

    public int? Level { get; }

    public string? LevelFile { get; }

    /// <summary>SHA-256 of the level file as it was recorded, so that an edited file is not replayed as if it were the same.</summary>
    public string? LevelHash { get; }

    public (int Width, int Height) Size { get; }

    public int Frames { get; }

    public TimedInput Input { get; }

    /// <summary>The launch options the recording ran with, for the replay: its seed, start, window size and length.</summary>
    public LaunchOptions Apply(LaunchOptions options)
    {
        ArgumentNullException.ThrowIfNull(options);
        return options with
        {
            Seed = Seed,
            Endless = Start == START_ENDLESS,
            LevelFile = LevelFile,
            Level = Level,
            WindowSize = Size,
            Frames = options.Frames > 0 ? Math.Min(options.Frames, Frames) : Frames,
        };
    }

    /// <summary>Reads and checks a replay; every fault is a <see cref="UsageException"/> naming the file.</summary>
    public static Replay Load(string path) => Parse(TimedInput.ReadText(path, "replay file"), path);

    /// <summary>Reads and checks a replay's text; <paramref name="path"/> names it in every message.</summary>
    public static Replay Parse(string text, string path)
    {
        ArgumentNullException.ThrowIfNull(text);
        string shown = PrintableText.Of(path);
        var header = new Dictionary<string, string>(StringComparer.Ordinal);
        var lines = text.Split('\n');
        if (lines[0].TrimEnd() != MARK)
            throw new UsageException($"replay file {shown} is not an Orbweld replay (its first line is not '{MARK}'; --record makes one)");
        for (int i = 1; i < lines.Length && lines[i].StartsWith("# ", StringComparison.Ordinal); i++)
        {
            string line = lines[i][2..].TrimEnd();
            int space = line.IndexOf(' ', StringComparison.Ordinal);
            if (space > 0)
                header[line[..space]] = line[(space + 1)..];
        }
        string field(string name) => header.TryGetValue(name, out var v) ? v : throw new UsageException($"replay file {shown} has no '# {name}' line in its header");
        int number(string name, int min)
        {
            string v = field(name);
            return int.TryParse(v, NumberStyles.AllowLeadingSign, CultureInfo.InvariantCulture, out int n) && n >= min
                ? n
                : throw new UsageException($"replay file {shown}: '# {name}' takes a whole number from {min}, not '{PrintableText.Of(v)}'");
        }

        string build = field("build");
        if (build != BuildVersion)
            throw new UsageException($"replay file {shown} was recorded by build {PrintableText.Of(build)}; this is build {BuildVersion}, which may play it differently: replay it with the build that recorded it");
        int seed = number("seed", int.MinValue);
        int frames = number("frames", 1);
        var size = SizeOf(field("size"), shown);
        string start = field("start");
        int? level = null;
        string? levelFile = null, levelHash = null;
        if (start == START_LEVEL)
        {
            level = number("level", 1);
            levelFile = field("level-file");
            levelHash = field("level-sha256");
            string? now = HashOf(levelFile);
            if (now != levelHash)
                throw new UsageException(now is null
                    ? $"replay file {shown} plays level file {PrintableText.Of(levelFile)}, which cannot be read here"
                    : $"replay file {shown} plays level file {PrintableText.Of(levelFile)}, which has changed since the recording");
        }
        else if (start is not (START_MENU or START_ENDLESS))
        {
            throw new UsageException($"replay file {shown}: '# start' is menu, endless or level, not '{PrintableText.Of(start)}'");
        }
        return new Replay(build, seed, start, level, levelFile, levelHash, size, frames, TimedInput.Parse(text, path));
    }

    /// <summary>Writes a recording: the header of the run it was, then its input.</summary>
    public static void Write(string path, LaunchOptions options, LevelChoice choice, (int Width, int Height) size, int frames, InputScript input)
    {
        ArgumentNullException.ThrowIfNull(options);
        ArgumentNullException.ThrowIfNull(choice);
        ArgumentNullException.ThrowIfNull(input);
        var text = new StringBuilder();
        text.Append(MARK).Append('\n');
        void field(string name, string value) => text.Append("# ").Append(name).Append(' ').Append(value).Append('\n');
        field("build", BuildVersion);
        field("seed", options.Seed.ToString(CultureInfo.InvariantCulture));
        field("frames", frames.ToString(CultureInfo.InvariantCulture));
        field("size", FormattableString.Invariant($"{size.Width}x{size.Height}"));
        if (choice.Level is Level level)
        {
            string file = Path.GetFullPath(options.LevelFile ?? LevelChoice.DefaultFile);
            field("start", START_LEVEL);
            field("level", level.Num.ToString(CultureInfo.InvariantCulture));
            field("level-file", file);
            field("level-sha256", HashOf(file) ?? "");
        }
        else
        {
            field("start", choice.Menu ? START_MENU : START_ENDLESS);
        }
        foreach (var step in input.Steps)
            text.Append(InputScript.Line(step)).Append('\n');
        AtomicFile.WriteAllText(path, text.ToString());
    }

    private static (int Width, int Height) SizeOf(string text, string shown)
    {
        var parts = text.Split('x');
        if (parts.Length == 2
            && int.TryParse(parts[0], NumberStyles.None, CultureInfo.InvariantCulture, out int width)
            && int.TryParse(parts[1], NumberStyles.None, CultureInfo.InvariantCulture, out int height)
            && width is >= CommandLine.MIN_SIDE and <= CommandLine.MAX_SIDE && height is >= CommandLine.MIN_SIDE and <= CommandLine.MAX_SIDE)
            return (width, height);
        throw new UsageException($"replay file {shown}: '# size' takes the window's width and height, as in 720x1280, not '{PrintableText.Of(text)}'");
    }

    private static string? HashOf(string file)
    {
        try
        {
            return Convert.ToHexString(SHA256.HashData(RegularFile.ReadAllBytes(file, LevelText.MAX_FILE_BYTES)));
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            return null;
        }
    }

    private static string Version()
    {
        var desktop = typeof(Replay).Assembly;
        string version = desktop.GetCustomAttribute<AssemblyInformationalVersionAttribute>()?.InformationalVersion ?? "unversioned";
        var modules = new[] { typeof(Scene).Assembly, typeof(GameScene).Assembly, desktop }
            .SelectMany(a => a.ManifestModule.ModuleVersionId.ToByteArray()).ToArray();
        return $"{version} ({Convert.ToHexString(SHA256.HashData(modules))[..16].ToLowerInvariant()})";
    }
}
