namespace Brindlemoor.Platform;

/// <summary>What the hosting program, or a test, decides about the platform.</summary>
public sealed record PlatformOptions
{
    public static string DefaultDataFolder => Path.Combine(
        Environment.GetFolderPath(Environment.SpecialFolder.LocalApplicationData, Environment.SpecialFolderOption.DoNotVerify),
        "Brindlemoor");

    public string DataFolder { get; init; } = DefaultDataFolder;

    /// <summary>Completes late while an embedded server is starting; null means that there is no server.</summary>
    public Task<Uri?> ServerAddress { get; init; } = Task.FromResult<Uri?>(null);

    /// <summary>Values that win over both settings files.</summary>
    public IReadOnlyDictionary<string, string> Settings { get; init; } = new Dictionary<string, string>();

    /// <summary>Hands an escaped web or mail address to whatever opens it, and answers whether anything did.</summary>
    public Func<string, Task<bool>> OpenLink { get; init; } = SystemLinkHandler.Open;

    /// <summary>Replaces the device's own idea of whether it is connected.</summary>
    public Func<bool>? IsOnline { get; init; }
}
