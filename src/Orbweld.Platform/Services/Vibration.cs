namespace Orbweld.Platform;

/// <summary>
/// The device's vibrator. The desktop host forwards requests to gamepad rumble; with no host
/// handler (headless, no pad) a request does nothing but is still recorded for the tests.
/// </summary>
public sealed class Vibration
{
    private readonly List<long> requests = new();

    /// <summary>Set by the host: receives each request's length in milliseconds.</summary>
    public Action<long>? Handler { get; set; }

    /// <summary>Every request made since the scene began, in milliseconds, oldest first.</summary>
    public IReadOnlyList<long> Requests => requests;

    public void Vibrate(long milliseconds)
    {
        requests.Add(milliseconds);
        Handler?.Invoke(milliseconds);
    }
}
