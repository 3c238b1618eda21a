namespace Brindlemoor.Platform;

/// <summary>
/// Where the game keeps its files, all readable by their owner only. Support requests upload the save folder, so secrets
/// lie elsewhere.
/// </summary>
public sealed class DataFolders
{
    private const UnixFileMode OwnerOnly = UnixFileMode.UserRead | UnixFileMode.UserWrite | UnixFileMode.UserExecute;

    public DataFolders(string data)
    {
        Data = Path.GetFullPath(data);
        Create(Data);
        Create(Save);
        Create(Reports);
        Create(Cache);
        Create(Credentials);
    }

    public string Data { get; }

    public string Save => Path.Combine(Data, "save");

    /// <summary>A second place to look for save files, such as ones brought over from another machine. May not exist.</summary>
    public string ExternalSave => Path.Combine(Data, "import");

    /// <summary>Readable by the owner only.</summary>
    public string Credentials => Path.Combine(Data, "credentials");

    /// <summary>Analytics and crash reports.</summary>
    public string Reports => Path.Combine(Data, "reports");

    /// <summary>Downloads that can be fetched again.</summary>
    public string Cache => Path.Combine(Data, "cache");

    // A folder that existed before is made owner-only too: an older version left them open to all.
    private static void Create(string folder)
    {
        try
        {
            Directory.CreateDirectory(folder);
            if (!OperatingSystem.IsWindows())
            {
                File.SetUnixFileMode(folder, OwnerOnly);
            }
        }
        catch (Exception failure) when (SafeFile.IsStorageFailure(failure))
        {
            Log.Error($"Can't create {folder}: {failure.Message}");
        }
    }
}
