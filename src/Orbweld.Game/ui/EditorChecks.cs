using Orbweld.Platform;

namespace Orbweld_Engine;

/// <summary>
/// The campaign's checks of a level, run on the level as painted, away from the game's thread:
/// a short while after the last change the checks start on a copy in scenes of their own, and
/// their answer is shown only if the level has not changed since. One check runs at a time; a
/// change while one runs cancels it (it stops before its next frame) and the next starts once it
/// has, so the editor's frames never wait. Leaving the editor or the game cancels it too.
/// </summary>
public class EditorChecks : Behaviour
{
    /// <summary>Real seconds without a change before the checks start: a stroke is not checked cell by cell.</summary>
    public float QuietSeconds = 0.3f;

    public EditorMenu? Menu;

    private Task<List<LevelProblem>>? running;
    private CancellationTokenSource? cancel;
    private int runningRevision = -1;
    private int seenRevision = -1;
    private double changedAt;

    /// <summary>What the checks found for the level as it stands; null while they have not answered for it.</summary>
    public IReadOnlyList<LevelProblem>? Problems { get; private set; }

    public int CheckedRevision { get; private set; } = -1;

    public bool Checking => Menu is not null && CheckedRevision != Menu.Editor.Revision;

    /// <summary>Waits for the check under way to end and takes its answer; for tests and benchmarks that need the answer now.</summary>
    public void Finish()
    {
        // A cancelled check ends as well; its answer is dropped.
        running?.ContinueWith(_ => { }, TaskScheduler.Default).Wait();
        Collect();
    }

    protected override void Update()
    {
        if (Menu is null)
            return;
        int revision = Menu.Editor.Revision;
        if (revision != seenRevision)
        {
            seenRevision = revision;
            changedAt = Time.RealtimeSinceStartup;
            Problems = null;
            // The check under way is of a level that is no longer the one painted.
            cancel?.Cancel();
        }
        Collect();
        if (running is null && CheckedRevision != revision && Time.RealtimeSinceStartup - changedAt >= QuietSeconds)
            Start(revision);
    }

    protected override void OnDisable()
    {
        // An answer that comes while the editor is away is for a level that may change before it is back.
        cancel?.Cancel();
        seenRevision = -1;
        CheckedRevision = -1;
    }

    protected override void OnDestroy() => cancel?.Cancel();

    private void Start(int revision)
    {
        var level = Menu!.Editor.Current.Level.Copy();
        runningRevision = revision;
        var token = (cancel = new CancellationTokenSource()).Token;
        running = Task.Run(() => LevelChecks.Check(level, token), token);
    }

    private void Collect()
    {
        if (running is not { IsCompleted: true } done)
            return;
        running = null;
        if (done.IsCanceled)
            return;
        if (done.IsFaulted)
        {
            Scene.Log.Warning($"The level's checks stopped: {done.Exception?.GetBaseException().Message}");
            return;
        }
        if (Menu is not null && runningRevision == Menu.Editor.Revision)
        {
            Problems = done.Result;
            CheckedRevision = runningRevision;
        }
    }
}
