using System.Collections.Concurrent;

namespace Orbweld_Engine;

/// <summary>
/// Answers that network work sends back to the game: posted from any thread, run on the main
/// thread when the game services manager drains them once a frame.
/// </summary>
public sealed class ServiceCallbacks
{
    private readonly ConcurrentQueue<Action> pending = new();

    public void Post(Action callback) => pending.Enqueue(callback);

    /// <summary>Runs what has arrived so far; a callback posted while draining waits for the next frame.</summary>
    public void Drain()
    {
        for (int count = pending.Count; count > 0 && pending.TryDequeue(out var callback); count--)
            callback();
    }
}
