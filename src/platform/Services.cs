namespace Brindlemoor.Platform;

/// <summary>The platform's services, set once by <see cref="DesktopPlatform.Install"/>. Each folder adds its own.</summary>
public static partial class Services
{
    /// <summary>The server's base address once it is known; null when there is no server.</summary>
    public static Task<Uri?> ServerAddress { get; internal set; } = null!;
}
