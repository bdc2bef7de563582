using System.Runtime.ExceptionServices;

namespace Orbweld.Sim;

/// <summary>
/// Plays games side by side, one thread a job, each game in a scene of its own made on its
/// thread (a scene owns its state, so games on different threads never meet). The results come
/// back in the order of the work, each as soon as it and every one before it are done, so what
/// the caller writes is what a run one at a time writes. The first game that throws stops the
/// handing out of more, and its exception is thrown again once the other jobs are done.
/// </summary>
public static class SideBySide
{
    public static void Run<TWork, TResult>(IReadOnlyList<TWork> work, int jobs, Func<TWork, TResult> play, Action<TResult> inOrder)
    {
        ArgumentNullException.ThrowIfNull(work);
        ArgumentNullException.ThrowIfNull(play);
        ArgumentNullException.ThrowIfNull(inOrder);
        ArgumentOutOfRangeException.ThrowIfNegativeOrZero(jobs);
        if (jobs == 1 || work.Count <= 1)
        {
            foreach (var item in work)
                inOrder(play(item));
            return;
        }
        var results = new TResult[work.Count];
        var finished = new bool[work.Count];
        int next = -1;
        int delivered = 0;
        ExceptionDispatchInfo? failure = null;
        var gate = new object();
        void job()
        {
            int i;
            while ((i = Interlocked.Increment(ref next)) < work.Count && Volatile.Read(ref failure) is null)
            {
                try
                {
                    var result = play(work[i]);
                    lock (gate)
                    {
                        results[i] = result;
                        finished[i] = true;
                        for (; delivered < work.Count && finished[delivered]; delivered++)
                        {
                            inOrder(results[delivered]);
                            results[delivered] = default!;
                        }
                    }
                }
                catch (Exception e)
                {
                    Interlocked.CompareExchange(ref failure, ExceptionDispatchInfo.Capture(e), null);
                    return;
                }
            }
        }
        var threads = Enumerable.Range(0, Math.Min(jobs, work.Count)).Select(_ => new Thread(job)).ToList();
        threads.ForEach(t => t.Start());
        threads.ForEach(t => t.Join());
        failure?.Throw();
    }
}
