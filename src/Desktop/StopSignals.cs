using System.Runtime.InteropServices;

namespace Brambleton.Desktop;

/// <summary>
/// SIGTERM and SIGINT (a session logging out, Ctrl+C in a terminal) close the game the way its
/// window's close box does, so the window's place is saved and the log ends properly. A second
/// signal ends the process at once, in case the game is stuck.
/// </summary>
public sealed class StopSignals : IDisposable
{
    private readonly PosixSignalRegistration?[] registrations;
    private volatile bool stopRequested;

    public bool requested => stopRequested;

    public StopSignals()
    {
        registrations = [TryRegister(PosixSignal.SIGTERM), TryRegister(PosixSignal.SIGINT)];
    }

    private PosixSignalRegistration? TryRegister(PosixSignal signal)
    {
        try
        {
            return PosixSignalRegistration.Create(signal, context =>
            {
                if (stopRequested) return;
                stopRequested = true;
                context.Cancel = true;
            });
        }
        catch (PlatformNotSupportedException)
        {
            return null;
        }
    }

    public void Dispose()
    {
        foreach (var r in registrations) r?.Dispose();
    }
}
