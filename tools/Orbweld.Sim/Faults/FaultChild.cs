using System.CommandLine;
using System.Globalization;
using Orbweld.Bot;
using Orbweld.Desktop;
using Orbweld.Platform;
using Orbweld_Engine;

namespace Orbweld.Sim;

/// <summary>
/// The processes the fault suite starts and kills. Each prints one line for every step it has
/// finished, so the suite knows what was committed before the kill.
/// </summary>
public static class FaultChild
{
    public const string COMMAND = "fault-child";

    /// <summary>Hidden: only the suite starts it, with words of its own after the case.</summary>
    public static Command Define()
    {
        var words = new Argument<string[]>("words") { Arity = ArgumentArity.ZeroOrMore };
        var command = new Command(COMMAND) { Hidden = true };
        command.Arguments.Add(words);
        command.SetAction(result => Run(result.GetValue(words) ?? [], result.InvocationConfiguration.Output));
        return command;
    }

    public static int Run(IReadOnlyList<string> args, TextWriter output)
    {
        if (args.Count < 2)
            throw new UsageException($"{COMMAND}: prefs|board|files|lock|lockdb|session|open FOLDER");
        string folder = args[1];
        switch (args[0])
        {
            case "prefs":
                WritePreferences(folder, int.Parse(args[2], CultureInfo.InvariantCulture), output);
                return 0;
            case "board":
                SaveBoards(folder, output);
                return 0;
            case "lock":
                using (var held = DataFolderLock.TryTake(folder))
                {
                    output.WriteLine(held is null ? "taken" : "held");
                    output.Flush();
                    Thread.Sleep(Timeout.Infinite);
                }
                return 0;
            case "files":
                WriteEveryFile(folder, int.Parse(args[2], CultureInfo.InvariantCulture), output);
                return 0;
            case "lockdb":
                HoldLocks(args.Skip(1), output);
                return 0;
            case "session":
                using (var session = SessionFolder.Make(folder))
                {
                    output.WriteLine(session.Path);
                    output.Flush();
                    Thread.Sleep(Timeout.Infinite);
                }
                return 0;
            case "open":
                using (var store = new SqlitePreferenceStore(folder, Console.Error.WriteLine))
                {
                    store.SetInt("opened_by_" + Environment.ProcessId.ToString(CultureInfo.InvariantCulture), 1);
                    output.WriteLine(store.IsPersistent ? "persistent" : "memory: " + store.Problem);
                }
                return 0;
            default:
                throw new UsageException($"{COMMAND}: unknown case '{PrintableText.Of(args[0])}'");
        }
    }

    /// <summary>key_i = i and text_i = "value i" from <paramref name="first"/> on, each committed, then i printed.</summary>
    private static void WritePreferences(string folder, int first, TextWriter output)
    {
        using var store = new SqlitePreferenceStore(folder, Console.Error.WriteLine);
        for (int i = first; i < int.MaxValue; i++)
        {
            string n = i.ToString(CultureInfo.InvariantCulture);
            store.SetInt("key_" + n, i);
            store.SetString("text_" + n, "value " + n);
            output.WriteLine(n);
            output.Flush();
        }
    }

    /// <summary>Every file the game writes, round after round from <paramref name="first"/>, each round's number printed once all are written.</summary>
    private static void WriteEveryFile(string folder, int first, TextWriter output)
    {
        using var files = new EveryFile(folder, Console.Error.WriteLine);
        for (int n = first; n < int.MaxValue; n++)
        {
            files.Write(n);
            output.WriteLine(n.ToString(CultureInfo.InvariantCulture));
            output.Flush();
        }
    }

    /// <summary>Another program's exclusive lock on each SQLite file named, held until the process is ended.</summary>
    private static void HoldLocks(IEnumerable<string> files, TextWriter output)
    {
        var held = new List<Microsoft.Data.Sqlite.SqliteConnection>();
        foreach (string file in files)
        {
            var connection = new Microsoft.Data.Sqlite.SqliteConnection($"Data Source={file};Pooling=False");
            connection.Open();
            using var command = connection.CreateCommand();
            // Holds the file's lock without changing it: the transaction never commits.
            command.CommandText = "PRAGMA locking_mode=EXCLUSIVE; BEGIN EXCLUSIVE; SELECT count(*) FROM sqlite_schema;";
            command.ExecuteNonQuery();
            held.Add(connection);
        }
        output.WriteLine("held");
        output.Flush();
        Thread.Sleep(Timeout.Infinite);
    }

    /// <summary>A new endless board saved over and over, each save with a score one higher, printed once the save returns.</summary>
    private static void SaveBoards(string folder, TextWriter output)
    {
        var game = new BotGame(1, folder, new GreedyBot());
        game.StartEndless(newBoard: true);
        var board = game.Game.Board;
        for (int score = 1; score < int.MaxValue; score++)
        {
            Balls.Score = score;
            board.SaveBalls();
            output.WriteLine(score.ToString(CultureInfo.InvariantCulture));
            output.Flush();
        }
    }
}
