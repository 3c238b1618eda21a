using System.Runtime.InteropServices;

namespace Brindlemoor.Desktop;

/// <summary>
/// Turns a request from the system to end the program (a log-out, a service manager's stop, Ctrl+C in a terminal) into
/// the game's own quit, which finishes the frame, pays what is owed and saves, in place of the runtime's abrupt exit.
/// </summary>
public sealed class QuitSignals : IDisposable
{
    private readonly PosixSignalRegistration[] registrations;

    private QuitSignals(PosixSignal[] signals) => registrations = Array.ConvertAll(signals, signal => PosixSignalRegistration.Create(signal, Quit));

    public static QuitSignals Catch() => new([PosixSignal.SIGTERM, PosixSignal.SIGINT, PosixSignal.SIGHUP]);

    public void Dispose() => Array.ForEach(registrations, registration => registration.Dispose());

    private static void Quit(PosixSignalContext signal)
    {
        signal.Cancel = true;
        App.Quit();
    }
}
