using System.Net.NetworkInformation;
using System.Runtime.InteropServices;
using System.Security.Cryptography;

namespace Brindlemoor.Platform;

/// <summary>Device facts of a desktop computer. Nothing here identifies the machine or its user.</summary>
public sealed class DesktopDevice(DataFolders folders, PlatformOptions options) : IDevice
{
    private const int IdLength = 32;
    private const string DeviceIdFile = "device-id";
    private const double SecondsBetweenNetworkChecks = 2;

    private double nextNetworkCheck = double.MinValue;
    private bool hasNetwork;

    public string UniqueId { get; } = LoadOrMakeId([Path.Combine(folders.Credentials, DeviceIdFile), Path.Combine(folders.Data, DeviceIdFile)]);

    public string AppVersion => Services.Settings["version"];

    public string PackageName => Services.Settings["packageName"];

    public string Manufacturer => PackageName.EndsWith(".az", StringComparison.Ordinal) ? "Amazon" : "Desktop";

    public string Model => $"Desktop {RuntimeInformation.OSArchitecture}";

    public string OperatingSystem => RuntimeInformation.OSDescription;

    public string Language { get; } = SystemLanguage.OfThisSystem();

    public bool IsOnline => options.IsOnline?.Invoke() ?? options.ServerAddress switch
    {
        { IsCompleted: false } => true,
        { IsCompletedSuccessfully: true, Result: { } server } => server.IsLoopback || HasNetwork(),
        _ => false,
    };

    public void RequestAdvertisingId(Action<string, bool, string> answer) => answer("", false, "A desktop has no advertising id");

    // The id is the anonymous account's name, so losing it would strand the player's progress. Two copies, one among
    // the credentials and one beside the preferences, let it survive the loss of either; the one that survived restores
    // the other.
    private static string LoadOrMakeId(string[] paths)
    {
        var stored = paths.Select(path => SafeFile.Read(path)?.Trim()).ToArray();
        var id = stored.FirstOrDefault(text => text is { Length: > 0 }) ?? RandomNumberGenerator.GetHexString(IdLength, lowercase: true);
        for (var copy = 0; copy < paths.Length; copy++)
        {
            if (stored[copy] != id)
            {
                SafeFile.Write(paths[copy], id, ownerOnly: true);
            }
        }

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
