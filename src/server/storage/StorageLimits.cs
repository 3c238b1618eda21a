namespace Brindlemoor.Server;

/// <summary>How much players may store on the server, so that no one player, and not all of them together, can fill its disk.</summary>
/// <param name="PerUser">The bytes of files and created objects that one account may keep.</param>
/// <param name="Total">The bytes that all accounts together may keep.</param>
/// <param name="FreeSpace">What an upload must leave free on the disk, for saves and sign-ups.</param>
public sealed record StorageLimits(long PerUser, long Total, long FreeSpace)
{
    public static readonly StorageLimits Default = new(PerUser: 64L << 20, Total: 4L << 30, FreeSpace: 256L << 20);
}
