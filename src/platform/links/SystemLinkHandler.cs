using System.ComponentModel;
using System.Diagnostics;

namespace Brindlemoor.Platform;

/// <summary>Starts the operating system's program for an address. The address is one argument and meets no command line.</summary>
public static class SystemLinkHandler
{
    // Some openers only return when the browser closes; one that finds no handler fails well within this time.
    private static readonly TimeSpan TimeToFail = TimeSpan.FromSeconds(5);

    public static Task<bool> Open(string address) => Task.Run(() =>
    {
        try
        {
            if (OperatingSystem.IsWindows())
            {
                // This asks Windows for the address's registered handler; no command interpreter is involved.
                Process.Start(new ProcessStartInfo(address) { UseShellExecute = true })?.Dispose();
                return true;
            }

            using var opener = Process.Start(OperatingSystem.IsMacOS() ? "open" : "xdg-open", [address]);
            return !opener.WaitForExit(TimeToFail) || opener.ExitCode == 0;
        }
        catch (Win32Exception)
        {
            return false;
        }
    });
}
