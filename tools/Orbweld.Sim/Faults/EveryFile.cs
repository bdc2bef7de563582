using System.Globalization;
using System.Numerics;
using System.Security.Cryptography;
using Orbweld.Bot;
using Orbweld.Desktop;
using Orbweld.Platform;
using Orbweld_Engine;

namespace Orbweld.Sim;

/// <summary>
/// Every file the game writes, written through the game's own writers with one number in each:
/// the preferences, the local boards, the endless board, the window's size, the painted
/// pictures, a recording and an install key (one profile's a round). <see cref="Check"/> reads
/// them all back and says what does not hold the number written, or the one before it.
/// </summary>
public sealed class EveryFile : IDisposable
{
    public const string RECORDING = "recording.txt";
    public const string BOARD = "total";
    public const string PROFILE = "ann";
    private const int KEY_ROUNDS = 20;


    private static readonly LaunchOptions recorded = CommandLine.Parse(["--endless", "--seed", "3"]);
    private static readonly InputScript script = InputScript.Parse("0 move 270 300\n1 move 280 320\n", "faults", TimedInput.Format);

    private readonly string folder;
    private readonly SqlitePreferenceStore preferences;
    private readonly SqliteScoreTable scores;
    private readonly BotGame game;

    public EveryFile(string folder, Action<string> log)
    {
        this.folder = folder;
        preferences = new SqlitePreferenceStore(folder, log, TimeSpan.FromSeconds(1));
        scores = new SqliteScoreTable(folder, log, TimeSpan.FromSeconds(1));
        game = new BotGame(1, folder, new GreedyBot(), scene => scene.Preferences = preferences);
        game.StartEndless(newBoard: true);
    }

    public SqlitePreferenceStore Preferences => preferences;

    public SqliteScoreTable Scores => scores;

    /// <summary>Writes <paramref name="n"/> into every file; the problems of writers that refuse (a full disk, a read-only folder), each said as the game says it.</summary>
    public List<string> Write(int n)
    {
        var refused = new List<string>();
        preferences.SetInt("written", n);
        scores.SubmitBest(BOARD, PROFILE, n);
        game.Frame();
        Balls.Score = n;
        game.Game.Board.SaveBalls();
        if (!new WindowSettings(WidthOf(n), 900, false).TrySave(folder))
            refused.Add("window.txt");
        // Pictures of another build each round, so each round paints them and writes a new file over the last.
        AtlasCache.Load(folder, PicturesBuild(n), Pictures(n), refused.Add);
        try
        {
            Replay.Write(Path.Combine(folder, RECORDING), recorded, LevelChoice.From(recorded), (720, 1280), n, script);
        }
        catch (IOException e)
        {
            refused.Add(e.Message);
        }
        // A key is made once for a profile, so a new profile's every so many rounds.
        if (n % KEY_ROUNDS == 1)
        {
            try
            {
                InstallIdentity.For(preferences, folder, "p" + n.ToString(CultureInfo.InvariantCulture)).PublicKey();
            }
            catch (IOException e)
            {
                refused.Add(e.Message);
            }
        }
        return refused;
    }

    public void Dispose()
    {
        scores.Dispose();
        preferences.Dispose();
    }

    /// <summary>What in <paramref name="folder"/> does not hold one of <paramref name="allowed"/> (or is not whole), or nothing.</summary>
    public static List<string> Check(string folder, IReadOnlyCollection<int> allowed, Action<string> log)
    {
        var wrong = new List<string>();
        void expect(bool holds, string what)
        {
            if (!holds)
                wrong.Add(what);
        }
        string shown = string.Join(" or ", allowed);
        using (var preferences = new SqlitePreferenceStore(folder, log, TimeSpan.FromSeconds(1)))
            expect(allowed.Contains(preferences.GetInt("written", -1)), $"prefs.db holds {preferences.GetInt("written", -1)}, not {shown}");
        using (var scores = new SqliteScoreTable(folder, log, TimeSpan.FromSeconds(1)))
        {
            long best = scores.RowOf(BOARD, PROFILE)?.Value ?? -1;
            expect(allowed.Contains((int)best), $"scores.db holds {best}, not {shown}");
        }
        var host = new HeadlessHost(1);
        host.Scene.DataPath = folder;
        host.Scene.MakeCurrent();
        int? board = SaveSystem.LoadBalls()?.Score;
        expect(board is int b && allowed.Contains(b), $"the endless board holds score {board?.ToString(CultureInfo.InvariantCulture) ?? "nothing"}, not {shown}");
        int? width = WindowSettings.Load(folder, log)?.Width;
        expect(width is int w && allowed.Any(n => WidthOf(n) == w), $"window.txt holds width {width?.ToString(CultureInfo.InvariantCulture) ?? "nothing"}");
        // A kill between removing the last round's pictures and keeping this round's leaves none: they are painted again.
        foreach (int n in allowed)
        {
            string pictures = AtlasCache.PathFor(folder, PicturesBuild(n));
            if (File.Exists(pictures))
                expect(AtlasCache.Read(RegularFile.ReadAllBytes(pictures, AtlasCache.MAX_FILE_BYTES), PicturesBuild(n)) is not null, $"the pictures kept in round {n} are not a whole atlas");
        }
        try
        {
            int frames = Replay.Load(Path.Combine(folder, RECORDING)).Frames;
            expect(allowed.Contains(frames), $"the recording holds {frames} frames, not {shown}");
        }
        catch (UsageException e)
        {
            wrong.Add("the recording does not read: " + e.Message);
        }
        foreach (string key in Directory.GetFiles(folder, InstallIdentity.KEY_FILE_PREFIX + "*" + InstallIdentity.KEY_FILE_EXTENSION))
        {
            using var ecdsa = ECDsa.Create();
            try
            {
                ecdsa.ImportPkcs8PrivateKey(File.ReadAllBytes(key), out _);
            }
            catch (CryptographicException)
            {
                wrong.Add($"the install key {Path.GetFileName(key)} is not a whole key");
            }
        }
        if (Directory.GetFiles(folder).Any(f => f.Contains(".corrupt-", StringComparison.Ordinal)))
            wrong.Add("a file was moved aside as damaged");
        return wrong;
    }

    private static int WidthOf(int n) => 400 + n % 1000;

    private static Guid PicturesBuild(int n) => new(n, 0x4f52, 0x4257, 0, 0, 0, 0, 0, 0, 0, 1);

    /// <summary>A small atlas whose one picture's colour follows the number, so each write is a different file.</summary>
    private static PictureRecipe[] Pictures(int n) =>
        [new("dot", 16, 16, c => c.Fill(p => Shapes.Circle(p, Shapes.Centre, 0.4f), new Vector4(n % 256 / 255f, 0.5f, 0.2f, 1f)))];
}
