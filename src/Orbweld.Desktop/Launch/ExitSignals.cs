using System.Runtime.InteropServices;

namespace Orbweld.Desktop;

/// <summary>
/// A request to end the game from outside (SIGTERM from a logout or a service manager, Ctrl+C,
/// the terminal closing) closes the window as its close button does, so the exit path runs: the
/// window's size is kept, a recording written, the endless game saved. A second request ends the
/// process at once, for a window that does not close.
/// </summary>
public sealed class ExitSignals : IDisposable
{
    private readonly PosixSignalRegistration[] registrations;
    private readonly Action close;
    private int asked;

    public ExitSignals(Action close)
    {
        this.close = close;
        registrations = [.. new[] { PosixSignal.SIGTERM, PosixSignal.SIGINT, PosixSignal.SIGHUP }.Select(s => PosixSignalRegistration.Create(s, Handle))];
    }

    public void Dispose()
    {
        foreach (var registration in registrations)
            registration.Dispose();
    }

    private void Handle(PosixSignalContext context)
    {
        if (Interlocked.Exchange(ref asked, 1) != 0)
            return;
        context.Cancel = true;
        close();
    }
}
