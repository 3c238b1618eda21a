/*
 * Serves A/B resources from a local copy that the server's answer may replace. StartSession
 * records the device, reports the session and loads both live files, but raises nothing itself.
 * Update, called each frame, raises ResourcesUpdated and then shows due messages. Listeners answer
 * the event by calling GetResources, which parses the current text anew for each caller.
 */
using System.Text.Json.Nodes;
using Resources = System.Collections.Generic.Dictionary<string, System.Collections.Generic.Dictionary<string, string>>;

namespace Brindlemoor.Platform;

/// <summary>The marketing service as content/live on the game's own server.</summary>
public sealed partial class LiveMarketing(DataFolders folders, IWeb web) : IMarketing
{
    private readonly LiveDocument<Resources> resources = new("resources.json", folders.Cache, ReadResources);
    private readonly Dictionary<string, string> deviceInfo = [];
    /// <summary>
    /// Makes the first Update after StartSession raise the event even if no download has arrived.
    /// </summary>
    private bool isDeliveryDue;

    public event Action? ResourcesUpdated;

    public bool IsInitialised { get; private set; }

    public IReadOnlyDictionary<string, string> DeviceInfo => deviceInfo;

    public void StartSession(MarketingConfig config)
    {
        deviceInfo["applicationId"] = config.ApplicationId.ToString(CultureInfo.InvariantCulture);
        deviceInfo["appVersion"] = config.AppVersion;
        deviceInfo["language"] = config.Language;
        deviceInfo["appStore"] = config.AppStore ?? "";
        deviceInfo["model"] = Services.Device.Model;
        deviceInfo["os"] = Services.Device.OperatingSystem;
        IsInitialised = true;
        Report("session", "start", Boxed(deviceInfo));

        resources.Load(web);
        LoadMessages();
        isDeliveryDue = true;
    }

    public void Update()
    {
        // TakeDownload stands first so that it runs even when delivery is due. An answer that is
        // already there then shares one event with the local copy instead of causing a second in
        // the next frame.
        if (resources.TakeDownload() || isDeliveryDue)
        {
            isDeliveryDue = false;
            ResourcesUpdated?.Invoke();
        }

        ShowDueMessages();
    }

    public void GetResources(Action<Resources?, string> onResult, Action<Exception> onError)
    {
        // The event can be raised with no readable copy at hand; the caller then learns of it
        // through onError.
        if (resources.Text is { } text)
        {
            onResult(resources.Read(), text);
        }
        else
        {
            onError(new FileNotFoundException("No readable copy of resources.json was found."));
        }
    }

    private static Resources ReadResources(JsonNode json)
    {
        var all = new Resources();
        foreach (var (name, attributes) in json.AsObject())
        {
            // A null entry is read as an empty object. The uid is set afterwards, so an entry
            // named "shop" has the uid "shop" whatever the file says.
            all[name] = SafeFile.Texts(attributes ?? new JsonObject());
            all[name]["uid"] = name;
        }

        return all;
    }
}
