using System.Net.NetworkInformation;
using System.Runtime.InteropServices;
using System.Security.Cryptography;

namespace Brindlemoor.Platform;

/// <summary>Device facts of a desktop computer. Nothing here identifies the machine or its user.</summary>
public sealed class DesktopDevice(DataFolders folders, PlatformOptions options) : IDevice
{
    private const int IdLength = 32;
    private const double SecondsBetweenNetworkChecks = 2;

    // Taken before the host switches the process to the invariant culture.
    private static readonly string SystemLanguage = CultureInfo.InstalledUICulture.TwoLetterISOLanguageName;

    private double nextNetworkCheck = double.MinValue;
    private bool hasNetwork;

    public string UniqueId { get; } = LoadOrMakeId(Path.Combine(folders.Credentials, "device-id"));

    public string AppVersion => Services.Settings["version"];

    public string PackageName => Services.Settings["packageName"];

    public string Manufacturer => PackageName.EndsWith(".az", StringComparison.Ordinal) ? "Amazon" : "Desktop";

    public string Model => $"Desktop {RuntimeInformation.OSArchitecture}";

    public string OperatingSystem => RuntimeInformation.OSDescription;

    public string Language => SystemLanguage is { Length: 2 } and not "iv" ? SystemLanguage.ToUpperInvariant() : "EN";

    public bool IsOnline => options.IsOnline?.Invoke() ?? options.ServerAddress switch
    {
        { IsCompleted: false } => true,
        { IsCompletedSuccessfully: true, Result: { } server } => server.IsLoopback || HasNetwork(),
        _ => false,
    };

    public void RequestAdvertisingId(Action<string, bool, string> answer) => answer("", false, "A desktop has no advertising id");

    private static string LoadOrMakeId(string path)
    {
        if (SafeFile.Read(path)?.Trim() is { Length: > 0 } stored)
        {
            return stored;
        }

        var id = RandomNumberGenerator.GetHexString(IdLength, lowercase: true);
        SafeFile.Write(path, id, ownerOnly: true);
        return id;
    }

    private bool HasNetwork()
    {
        // Asking walks every network interface, which is too slow to do each frame.
        if (Clock.RealTime >= nextNetworkCheck)
        {
            nextNetworkCheck = Clock.RealTime + SecondsBetweenNetworkChecks;
            hasNetwork = NetworkInterface.GetIsNetworkAvailable();
        }

        return hasNetwork;
    }
}
