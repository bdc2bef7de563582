namespace Orbweld_Engine;

/// <summary>
/// The bots' proof of a level, away from the game's thread: the strong and the human-like bot
/// each play it with several seeds, a few games side by side, each game on a board of its own
/// (a board belongs to its scene, and a scene to the thread that made it). The game's thread
/// only reads the count of games done and, once they are all in, the runs. Cancelling stops
/// every game before its next frame; a game that throws makes the proof void and stops the rest.
/// </summary>
public sealed class LevelProof
{
    /// <summary>The strong bot first: its games are the longest, and they set the stars.</summary>
    public static readonly IReadOnlyList<string> Bots = ["strong", "human"];

    private readonly Level level;
    private readonly PlayLevel play;
    private readonly (string Bot, int Seed)[] games;
    private readonly LevelRun?[] runs;
    private readonly CancellationTokenSource cancel = new();
    private readonly Thread[] workers;
    private int next = -1;
    private int done;
    private int alive;
    private string? failure;

    /// <param name="level">Copied here: the editor may go on changing its own while the games run.</param>
    /// <param name="seeds">Games each bot plays, with the seeds 1 to this.</param>
    /// <param name="jobs">Games played at once; never more threads than games.</param>
    public LevelProof(Level level, PlayLevel play, int seeds, int jobs)
    {
        ArgumentNullException.ThrowIfNull(level);
        ArgumentNullException.ThrowIfNull(play);
        ArgumentOutOfRangeException.ThrowIfLessThan(seeds, 1);
        ArgumentOutOfRangeException.ThrowIfLessThan(jobs, 1);
        this.level = level.Copy();
        this.play = play;
        games = [.. Bots.SelectMany(bot => Enumerable.Range(1, seeds).Select(seed => (bot, seed)))];
        runs = new LevelRun?[games.Length];
        workers = new Thread[Math.Min(jobs, games.Length)];
    }

    public int Total => games.Length;

    public int Done => Volatile.Read(ref done);

    public float Progress => (float)Done / Total;

    /// <summary>True while a worker is still playing; false before the start and once every one has ended.</summary>
    public bool Running => Volatile.Read(ref alive) > 0;

    /// <summary>Stopped by a cancel before every game was in.</summary>
    public bool Cancelled => cancel.IsCancellationRequested && !Complete && Failure is null;

    /// <summary>Why a game could not be played to its end, or null.</summary>
    public string? Failure => Volatile.Read(ref failure);

    /// <summary>Every game played to its end; a cancel after that changes nothing.</summary>
    public bool Complete => Done == Total;

    /// <summary>The runs in the order of <see cref="Bots"/> and seeds; only once <see cref="Complete"/>.</summary>
    public IReadOnlyList<LevelRun> Runs => Complete ? [.. runs.Select(r => r!)] : throw new InvalidOperationException("the proof has not played all its games");

    public void Start()
    {
        if (workers[0] is not null)
            throw new InvalidOperationException("a proof runs once");
        Volatile.Write(ref alive, workers.Length);
        for (int i = 0; i < workers.Length; i++)
        {
            // Background threads below the game's own: a proof never holds the window open or takes its frames.
            workers[i] = new Thread(Work) { IsBackground = true, Priority = ThreadPriority.BelowNormal, Name = $"level proof {i + 1}" };
            workers[i].Start();
        }
    }

    public void Cancel() => cancel.Cancel();

    /// <summary>Waits for every worker to end; true when none is left running.</summary>
    public bool Wait(TimeSpan timeout)
    {
        var until = DateTime.UtcNow + timeout;
        foreach (var worker in workers)
        {
            if (worker is null)
                continue;
            var left = until - DateTime.UtcNow;
            if (!worker.Join(left > TimeSpan.Zero ? left : TimeSpan.Zero))
                return false;
        }
        return true;
    }

    private void Work()
    {
        try
        {
            while (!cancel.IsCancellationRequested)
            {
                int index = Interlocked.Increment(ref next);
                if (index >= games.Length)
                    return;
                var (bot, seed) = games[index];
                try
                {
                    runs[index] = play(level.Copy(), bot, seed, cancel.Token);
                }
                catch (OperationCanceledException) when (cancel.IsCancellationRequested)
                {
                    return;
                }
                catch (Exception e)
                {
                    Interlocked.CompareExchange(ref failure, $"the {bot} bot's game of seed {seed} threw {e.GetType().Name}: {e.Message}", null);
                    cancel.Cancel();
                    return;
                }
                Interlocked.Increment(ref done);
            }
        }
        finally
        {
            Interlocked.Decrement(ref alive);
        }
    }
}
