using System.Globalization;
using System.Reflection;
using System.Text;
using Orbweld.Bot;
using Orbweld.Platform;
using Orbweld_Engine;

namespace Orbweld.Sim;

/// <summary>
/// One fuzz case of each kind: the level files, the endless board, the stored preferences (at
/// random, and one progress value at a time at its extremes through the level list and the
/// completed screen), the input scripts, recordings, kept pictures and window size of the desktop. A case returns null when the game coped (read the input, or
/// refused it with a clear reason and went on with a fallback), or what went wrong.
/// </summary>
public sealed partial class FuzzCases(int seed, string dataPath)
{
    public static readonly string[] KINDS =
        ["level-text", "level-nrbf", "endless-board", "preference", "extreme-progress", "input-script", "replay", "atlas", "window-settings"];

    /// <summary>Words and numbers a damaged or hostile file might hold where the format expects others.</summary>
    private static readonly string[] tokens =
    [
        "level", "stars", "shifted", "floor", "grouping", "foldout", "yes", "no", "none", "random", "nochain",
        "0", "-1", "1", "2147483647", "-2147483648", "99999999999999999999", "1e9", "NaN", "∞", "R", "B", ".", "#",
        "\u0000", "\u001b[2J", "\r", "\t", "\uFEFF", "ß", new string('x', 5000),
    ];

    private static readonly int[] extremes = [int.MinValue, int.MinValue + 1, -1_000_000, -1, 0, 1, 2, 3, 42, 999, 1_000_000, int.MaxValue - 1, int.MaxValue];

    private static readonly float[] extremeFloats =
        [float.NaN, float.PositiveInfinity, float.NegativeInfinity, float.MaxValue, float.MinValue, float.Epsilon, -0f, 0f, 1e30f, -1e30f, 5f, 9.25f];

    private readonly System.Random random = new(seed);
    private readonly string levelText = File.ReadAllText(Path.Combine(LevelText.BundledFolder, "test-levels.txt"));

    /// <summary>Inputs the game turned down with its own clear reason.</summary>
    public int Refused { get; private set; }

    public string? Run(string kind, int index) => kind switch
    {
        "level-text" => LevelTextCase(),
        "level-nrbf" => LevelNrbfCase(),
        "endless-board" => EndlessBoardCase(index),
        "preference" => PreferenceCase(index),
        "extreme-progress" => ExtremeProgressCase(index),
        "input-script" => InputScriptCase(),
        "replay" => ReplayCase(),
        "atlas" => AtlasCase(),
        "window-settings" => WindowSettingsCase(),
        _ => throw new ArgumentOutOfRangeException(nameof(kind), kind, "no such kind of case"),
    };

    private string? LevelTextCase()
    {
        string text = MutateText(levelText);
        try
        {
            LevelText.Parse(text, "fuzz.txt");
        }
        catch (LevelFormatException e)
        {
            Refused++;
            return e.Message.Any(char.IsControl) ? "the refusal prints a control character raw" : null;
        }
        return null;
    }

    private string? LevelNrbfCase()
    {
        var levels = LevelText.Parse(levelText, "test-levels.txt");
        var level = levels[random.Next(levels.Count)];
        byte[] bytes = NrbfWriter.ToBytes(new LevelData(level).ToRecord());
        byte[] bent = MutateBytes(bytes);
        var result = NrbfReader.Read(bent, LevelData.Shape);
        if (!result.Succeeded || !LevelData.TryFromRecord(result.Value!, out _, out _))
            Refused++;
        return null;
    }

    /// <summary>
    /// Most cases meet a running scene, as a player's restart does; a fresh one every so many
    /// cases covers a first start too.
    /// </summary>
    private const int CASES_PER_SCENE = 50;

    private BotGame? boardGame;
    private BotGame? preferenceGame;
    private int boardCases;
    private int preferenceCases;

    /// <summary>A board our own writer makes from extreme values, or a real one's bytes bent; the endless game must start on it or on a new board.</summary>
    private string? EndlessBoardCase(int index)
    {
        if (boardGame is null || boardCases++ % CASES_PER_SCENE == 0)
            boardGame = NewGame(index, "board");
        var game = boardGame;
        // A frame makes this scene the current one, whose data folder the save goes to.
        game.Frame();
        if (random.Next(2) == 0)
        {
            File.WriteAllBytes(SaveSystem.FilePath, NrbfWriter.ToBytes(SaveSystem.ToRecord(CraftedBoard())));
        }
        else
        {
            game.StartEndless(newBoard: true);
            File.WriteAllBytes(SaveSystem.FilePath, MutateBytes(File.ReadAllBytes(SaveSystem.FilePath)));
        }
        int errorsBefore = game.Errors;
        int warningsBefore = game.Host.Scene.Log.Entries.Count(e => e.Level == LogLevel.Warning);
        game.StartEndless(newBoard: false);
        game.RunUntil(() => false, 30);
        if (game.Errors > errorsBefore)
            return $"{game.Errors - errorsBefore} errors in the game's frames: {FirstError(game)}";
        foreach (var ball in game.Game.Board.AllBalls)
        {
            if (ball.Alive() && (!float.IsFinite(ball.Pos.X) || !float.IsFinite(ball.Pos.Y) || Math.Abs(ball.Pos.X) > 1000f))
                return $"a ball was restored at {ball.Pos}";
        }
        if (game.Host.Scene.Log.Entries.Count(e => e.Level == LogLevel.Warning) > warningsBefore)
            Refused++;
        return null;
    }

    /// <summary>Every stored key given a value far out of its range (or a text where a number belongs); the game must start and play.</summary>
    private string? PreferenceCase(int index)
    {
        var keys = typeof(PrefKeys).GetFields(BindingFlags.Public | BindingFlags.Static)
            .Where(f => f.IsLiteral && f.FieldType == typeof(string)).Select(f => (string)f.GetRawConstantValue()!)
            .Concat([PrefKeys.LevelBest(1), PrefKeys.LevelStars(1), PrefKeys.LevelBest(0), PrefKeys.LevelStars(600)])
            .ToArray();
        var store = new InMemoryPreferenceStore();
        foreach (string key in keys)
        {
            if (random.Next(4) == 0)
                store.SetString(key, MutateText(random.Next(2) == 0 ? "2024:3:5:7:4:9" : tokens[random.Next(tokens.Length)]));
            else
                store.SetInt(key, random.Next(3) == 0 ? random.Next(int.MinValue, int.MaxValue) : extremes[random.Next(extremes.Length)]);
        }
        // A fresh scene reads the values as it starts; a running one meets them on its next game.
        if (preferenceGame is null || preferenceCases++ % CASES_PER_SCENE == 0)
            preferenceGame = NewGame(index, "prefs", store);
        var game = preferenceGame;
        // A frame makes this scene the current one, whose data folder the save goes to.
        game.Frame();
        game.Host.Scene.Preferences = store;
        int errorsBefore = game.Errors;
        if (random.Next(2) == 0)
        {
            var levels = LevelText.Parse(levelText, "test-levels.txt");
            game.StartLevel(levels, levels[random.Next(levels.Count)]);
        }
        else
        {
            game.StartEndless(newBoard: true);
        }
        game.RunUntil(() => false, 120);
        return game.Errors > errorsBefore ? $"{game.Errors - errorsBefore} errors in the game's frames: {FirstError(game)}" : null;
    }

    private BotGame NewGame(int index, string name, IPreferenceStore? store = null)
    {
        string folder = Path.Combine(dataPath, name + "-" + index.ToString(CultureInfo.InvariantCulture));
        Directory.CreateDirectory(folder);
        var game = new BotGame(seed + index, folder, new GreedyBot(), store is null ? null : scene => scene.Preferences = store);
        game.Driver.Enabled = name != "board";
        return game;
    }

    private BallsData CraftedBoard()
    {
        int count = random.Next(4) == 0 ? random.Next(0, 70_000) : random.Next(0, 60);
        var balls = new BallData?[count];
        for (int i = 0; i < count; i++)
        {
            if (random.Next(10) == 0)
                continue;
            float[] pos = random.Next(10) switch
            {
                0 => [],
                1 => [extremeFloats[random.Next(extremeFloats.Length)]],
                2 => [extremeFloats[random.Next(extremeFloats.Length)], extremeFloats[random.Next(extremeFloats.Length)]],
                _ => [(float)(random.NextDouble() * 10 - 5), (float)(random.NextDouble() * 12 - 2)],
            };
            balls[i] = new BallData
            {
                Type = random.Next(3) == 0 ? extremes[random.Next(extremes.Length)] : random.Next(0, 31),
                Color = random.Next(3) == 0 ? extremes[random.Next(extremes.Length)] : random.Next(0, 9),
                Pos = pos,
                Anchored = random.Next(4) == 0,
            };
        }
        return new BallsData
        {
            Balls = balls,
            RowNum = random.Next(3) == 0 ? extremes[random.Next(extremes.Length)] : random.Next(0, 50),
            Score = extremes[random.Next(extremes.Length)],
        };
    }

    private string MutateText(string text)
    {
        var lines = text.Split('\n').ToList();
        int edits = 1 + random.Next(6);
        for (int e = 0; e < edits && lines.Count > 0; e++)
        {
            int at = random.Next(lines.Count);
            switch (random.Next(6))
            {
                case 0:
                    lines.RemoveAt(at);
                    break;
                case 1:
                    lines.Insert(at, lines[random.Next(lines.Count)]);
                    break;
                case 2:
                    {
                        var words = lines[at].Split(' ').ToList();
                        words[random.Next(words.Count)] = tokens[random.Next(tokens.Length)];
                        lines[at] = string.Join(' ', words);
                        break;
                    }
                case 3:
                    lines[at] = lines[at].Insert(random.Next(lines[at].Length + 1), tokens[random.Next(tokens.Length)]);
                    break;
                case 4:
                    lines[at] = lines[at][..random.Next(lines[at].Length + 1)];
                    break;
                default:
                    {
                        var chars = lines[at].ToCharArray();
                        if (chars.Length > 0)
                            chars[random.Next(chars.Length)] = (char)random.Next(0, 0x3000);
                        lines[at] = new string(chars);
                        break;
                    }
            }
        }
        return string.Join('\n', lines);
    }

    private byte[] MutateBytes(byte[] bytes)
    {
        var bent = bytes.ToList();
        int edits = 1 + random.Next(8);
        for (int e = 0; e < edits && bent.Count > 0; e++)
        {
            int at = random.Next(bent.Count);
            switch (random.Next(5))
            {
                case 0:
                    bent[at] = (byte)random.Next(256);
                    break;
                case 1:
                    bent[at] ^= (byte)(1 << random.Next(8));
                    break;
                case 2:
                    bent.RemoveRange(at, Math.Min(bent.Count - at, 1 + random.Next(16)));
                    break;
                case 3:
                    bent.InsertRange(at, Enumerable.Range(0, 1 + random.Next(16)).Select(_ => (byte)random.Next(256)));
                    break;
                default:
                    // A length or count field set to an extreme: four bytes of an extreme integer.
                    var value = BitConverter.GetBytes(extremes[random.Next(extremes.Length)]);
                    for (int i = 0; i < 4 && at + i < bent.Count; i++)
                        bent[at + i] = value[i];
                    break;
            }
        }
        return [.. bent];
    }

    private static string FirstError(BotGame game) =>
        PrintableText.Of(game.Host.Scene.Log.Entries.Where(e => e.Level == LogLevel.Error).Select(e => e.Text).FirstOrDefault() ?? "(no line)");
}
