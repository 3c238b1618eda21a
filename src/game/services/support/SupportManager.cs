/*
 * LaunchSupport shows the processing panel and calls SaveDataToHollin, which packs the save folder
 * and uploads it. Success, failure and timeout all end in OpenSupportOnce, which hides the panel
 * and opens one e-mail holding either the file's address or an error text. A successful upload
 * also writes a "Support" record, and saving that record lets the sent logs be deleted.
 */
namespace Brindlemoor.Game;

/// <summary>A request for help: uploads the save folder, then opens an e-mail that says where to find it.</summary>
public sealed partial class SupportManager : AutoCreatedSingleton<SupportManager>
{
    /// <summary>
    /// The longest the player waits on the upload before the e-mail opens without the file's
    /// address.
    /// </summary>
    private const float UploadPatienceSeconds = 5;
    private const string SequencePreference = "supportSeq";
    [Dormant]
    private const string FaqTag = "FAQ";

    private string m_supportTag = "NA";
    private bool m_dataPacked;

    public void LaunchSupport(string tag)
    {
        (m_supportTag, m_dataPacked) = (tag, false);
        MainMenuController.Instance.ProcessingPanel(true);
        SaveDataToHollin(false);
    }

    [Dormant]
    public void ShowFAQ() => (m_supportTag, m_dataPacked) = (FaqTag, false);

    public void SaveDataToHollin(bool bDontOpenSupport)
    {
        // Shared by the callbacks below. Starting it at true when no e-mail is wanted makes each
        // later OpenSupportOnce do nothing.
        var isMailSettled = bDontOpenSupport;
        if (PackLogFile() is not { } bundle)
        {
            Fail(new InvalidOperationException("no support data"));
            return;
        }

        // The timeout callback leaves the bundle open, because the upload may still be reading it;
        // the success and error callbacks dispose of it.
        VOQTaskManager.RunTask(Services.Backend.UploadAsync("supportdata.zip", bundle, "application/octet-stream"),
            UploadPatienceSeconds,
            file =>
            {
                bundle.Dispose();
                WriteRecord(file);
                m_dataPacked = true;
                OpenSupportOnce(file?.Url.ToString() ?? "err:null");
            },
            error =>
            {
                bundle.Dispose();
                Fail(error);
            },
            () => OpenSupportOnce("save_timed_out"));

        void Fail(Exception? error)
        {
            var text = VOQServiceManager.ExtractHollinExceptionErr(error);
            Debug.LogError("Save support record error: " + text);
            OpenSupportOnce("save_error:" + text);
        }

        // A timeout can be followed by the upload's own result. The first to arrive opens the
        // e-mail, and the flag stops the second.
        void OpenSupportOnce(string fileURL)
        {
            if (!isMailSettled)
            {
                isMailSettled = true;
                MainMenuController.Instance.ProcessingPanel(false);
                EmailFallback(fileURL);
            }
        }
    }

    public void EmailFallback(string fileURL)
    {
        var userId = Services.Backend.CurrentUser?.ObjectId ?? "";
        // Nine line breaks leave eight empty lines between the opening text and the technical
        // details.
        var body = string.Join('\n',
            (string)M3_Strings.m_supportEmail + new string('\n', 9) + "version: " + VOQMiscTools.GetBundleVersion(),
            "device: " + Services.Device.Model,
            "OS: " + Services.Device.OperatingSystem,
            $"PUID: <a href=\"{DashboardPageOf(userId)}\">{userId}</a>",
            "FBID: " + (VOQFacebook.Instance.CurrentUser?.m_id ?? "na"),
            "pkg: " + VOQMiscTools.GetBundleIdentifier(),
            "data: " + fileURL);
        VOQDorvik.Instance.ShowMailComposer(Services.Settings["supportEmail"], M3_Strings.m_supportEmailTitle, body);
    }

    private static string DashboardPageOf(string userId)
    {
        // The filter is JSON, so it is escaped as a whole: its quotes would otherwise end the href
        // attribute that EmailFallback puts the address in.
        var filter = new Dictionary<string, string> { ["field"] = "objectId", ["constraint"] = "eq", ["compareTo"] = userId };
        var filters = Uri.EscapeDataString(GenericJson.Serialize(new[] { filter }));
        return $"https://{Services.Settings["backendDashboardHost"]}/dash/apps/BrindleMoor/browser/_User?filters={filters}";
    }

    private void WriteRecord(BackendFile? file)
    {
        var user = Services.Backend.CurrentUser;
        var sequence = Services.Preferences.GetInt(SequencePreference, 0);
        // Raised before the save is known to work, so a failed save leaves a gap but no number is
        // used twice. With 4 stored, this record gets 4 and the next one 5.
        Services.Preferences.SetInt(SequencePreference, sequence + 1);
        var record = new BackendObject("Support")
        {
            ["user"] = user,
            ["userID"] = user?.ObjectId ?? VOQMiscTools.GetUniqueID(),
            ["data"] = file,
            ["hasLog"] = m_containsLog,
            ["sequence"] = sequence,
            ["device"] = Services.Device.UniqueId,
        };
        VOQTaskManager.RunTask(Services.Backend.SaveAsync(record), DeleteSentLogs,
            error => Debug.LogError("err saving support record: " + VOQServiceManager.ExtractHollinExceptionErr(error)));
    }
}
