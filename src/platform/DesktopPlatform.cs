/*
 * Builds each desktop provider and stores it in the static Services slots, which are null until
 * Install has run. The order of assignments matters, because later constructors take earlier
 * services as arguments: the folders come first, and the settings and preferences exist before the
 * review prompter reads them. The server address is handed on as a task that may still be running,
 * so nothing here waits for a server. Shutdown writes out the two flushed stores before it
 * disposes the web client and the crash reporter.
 */
namespace Brindlemoor.Platform;

/// <summary>Sets up every service with its desktop provider, and winds them down at exit.</summary>
public static class DesktopPlatform
{
    public static void Install(PlatformOptions options)
    {
        var folders = new DataFolders(options.DataFolder);
        Services.Folders = folders;
        Services.ServerAddress = options.ServerAddress;
        Services.Crashes = new CrashReportFile(folders.Reports);
        Services.Settings = Settings.Load(folders.Data, options.Settings);
        Services.Preferences = new PreferenceFile(Path.Combine(folders.Data, "preferences.json"));
        Services.Device = new DesktopDevice(folders, options);
        Services.Web = new HttpWeb(options.ServerAddress);
        // Has to come before the dialogs, links, reviews and the others below that take this
        // queue; moved after them, they would be handed null.
        Services.Modals = new ModalQueue();
        Services.Dialogs = new ModalDialogs(Services.Modals);
        Services.Links = new DesktopLinks(options, Services.Modals);
        Services.Reviews = new ReviewPrompter(Services.Preferences, Services.Modals, Services.Links, Services.Settings["reviewAddress"]);
        Services.Notifications = new NotificationFile(Path.Combine(folders.Data, "notifications.json"));
        Services.Analytics = new AnalyticsFile(Path.Combine(folders.Reports, "analytics.jsonl"));
        Services.Marketing = new LiveMarketing(folders, Services.Web);
        Services.GameService = new LocalGameService(Path.Combine(folders.Data, "game-service.json"), Services.Modals);
        Services.Billing = new SandboxBilling(Services.Modals);
        Services.Ads = new HouseAds(Services.Modals);
        Services.Backend = new HttpBackend(options.ServerAddress, folders.Credentials);
        Services.Social = new HttpSocialNetwork(options.ServerAddress, folders.Credentials, Services.Modals.Show);

        var socialEvents = new ReportFile(Path.Combine(folders.Reports, "social-events.jsonl"));
        // No field holds the report file; this subscription keeps it alive.
        Services.Social.AppEventLogged += (name, value) => socialEvents.Append("event", name, [new("value", value)]);
    }

    public static void Shutdown()
    {
        Services.Preferences.Flush();
        Services.Notifications.Flush();
        Services.Web.Dispose();
        Services.Crashes.Dispose();
    }
}
