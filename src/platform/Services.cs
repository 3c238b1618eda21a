namespace Brindlemoor.Platform;

/// <summary>
/// Everything that the game takes from outside, set once by <see cref="DesktopPlatform.Install"/>. Each service has its own folder.
/// </summary>
public static class Services
{
    // The machine and its files.
    public static IDevice Device { get; internal set; } = null!;
    public static DataFolders Folders { get; internal set; } = null!;
    public static Settings Settings { get; internal set; } = null!;
    public static IPreferences Preferences { get; internal set; } = null!;

    // What a phone would show by itself. All but the notifications wait their turn in the one modal queue.
    public static ModalQueue Modals { get; internal set; } = null!;
    public static IDialogs Dialogs { get; internal set; } = null!;
    public static ILinks Links { get; internal set; } = null!;
    public static IReviews Reviews { get; internal set; } = null!;
    public static IGameService GameService { get; internal set; } = null!;
    public static IBilling Billing { get; internal set; } = null!;
    public static IAdNetwork Ads { get; internal set; } = null!;
    public static INotifications Notifications { get; internal set; } = null!;

    // The server. Its address may arrive late, and is null when there is none.
    public static Task<Uri?> ServerAddress { get; internal set; } = null!;
    public static IWeb Web { get; internal set; } = null!;
    public static IBackend Backend { get; set; } = null!;
    public static ISocialNetwork Social { get; internal set; } = null!;
    public static IMarketing Marketing { get; internal set; } = null!;

    /// <summary>
    /// The server that the game hosts found its accounts lost when it started (its database damaged or emptied), so the
    /// first new account to sign in takes over this device's progress, as on a first start without a server.
    /// </summary>
    public static bool ServerLostItsAccounts { get; set; }

    // Reports, which stay on this machine.
    public static IAnalytics Analytics { get; internal set; } = null!;
    public static ICrashReporter Crashes { get; internal set; } = null!;
}
