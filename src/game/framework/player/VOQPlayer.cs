namespace Brindlemoor.Game;

/// <summary>
/// The one current player record. Whoever changes it calls <see cref="SetDirty"/>, and it is saved as the frame ends.
/// </summary>
public sealed partial class VOQPlayer : AutoCreatedSingleton<VOQPlayer>
{
    public const string LocalPlayerID = "0";

    private const string LastPlayerKey = "lastPlayer";
    private const string Channel = "VOQPlayer";
    private const double SaveRetrySeconds = 1;

    public static string m_version = "1.0";

    /// <summary>Another record has become current.</summary>
    public static Action? OnPlayerChanged;

    /// <summary>The current record has been given another id.</summary>
    public static Action? OnPlayerTakenOver;

    public static Action? OnSavedEvent;

    public QuilNode m_playerData = EmptyData();
    public bool m_bDontNotifyChange;

    private QuilNode? m_playerExtra;
    private bool dataDirty;
    private double retryAt;
    private bool deleteLocalOnceSaved;

    public static string SaveVersion
    {
        get => m_version;
        set => m_version = value;
    }

    public QuilNode PlayerData
    {
        get => m_playerData;
        set
        {
            SaveIfMarked();
            m_playerData = value;
            m_playerExtra = null;
            deleteLocalOnceSaved = false;

            // The counts live outside the record and are written into it by every save, so they change over with it.
            VOQAchievements.RefreshAchievements();
            if (!m_bDontNotifyChange)
            {
                OnPlayerChanged?.Invoke();
            }
        }
    }

    public QuilNode PlayerExtra
    {
        get
        {
            if (m_playerExtra?.AsDictionary() == null)
            {
                m_playerExtra = m_playerData["extra"];
                if (m_playerExtra.AsDictionary() == null)
                {
                    m_playerExtra.SetValue(new Dictionary<string, QuilNode>());
                }
            }

            return m_playerExtra;
        }
    }

    /// <summary>Empty until a player has been loaded or created.</summary>
    public string PID => IdOf(m_playerData);

    /// <summary>
    /// True once another account's record has taken the place of <paramref name="pid"/>'s. What the device's own player
    /// had goes on with the account that signs in over it, so its record is never one that was left.
    /// </summary>
    public bool HasSwitchedFrom(string pid) => pid is not ("" or LocalPlayerID) && PID != pid;

    public string OnlineID
    {
        get => m_playerData.ContainsKey("id") ? m_playerData["onlineID"].AsString() : "";
        set
        {
            if (m_playerData.ContainsKey("id"))
            {
                m_playerData["onlineID"].SetValue(value);
            }
        }
    }

    public static QuilNode EmptyData()
    {
        var record = QuilNode.NewDictionary();
        record["extra"].Value = new Dictionary<string, QuilNode>();
        return record;
    }

    public void SetDirty() => dataDirty |= PID.Length > 0;

    public void CreateLocalPlayer()
    {
        CreateNewPlayer(LocalPlayerID, bSaveImmediately: true);
        RememberLastPlayer(LocalPlayerID);
    }

    public void CreateNewPlayer(string pid, bool bSaveImmediately)
    {
        PlayerData = EmptyData();
        SetId(pid);
        if (bSaveImmediately)
        {
            SaveData();
        }
    }

    /// <summary>Gives the current record a new id. The local player's files go once it has been saved under that id.</summary>
    public void TakeOverPlayer(string pid, bool bSaveImmediately)
    {
        SetId(pid);
        deleteLocalOnceSaved = PID != LocalPlayerID;
        if (bSaveImmediately)
        {
            SaveData();
        }

        OnPlayerTakenOver?.Invoke();
    }

    [Dormant]
    public void Clear()
    {
        SaveData();
        dataDirty = false;
        PlayerData = EmptyData();
        Token = "";
        m_playerData["id"].SetValue("");
        RememberLastPlayer("");
    }

    protected override void OnCreate()
    {
        base.OnCreate();
        Debug.EnableChannel(Channel, true);
        M3_Achievements.EnsureDefined();
    }

    protected override void OnEndOfFrame()
    {
        if (Clock.RealTime >= retryAt)
        {
            SaveIfMarked();
        }
    }

    // The last frame saves a record that the disk refused a moment ago, without waiting for the next try.
    protected override void OnAppQuit() => retryAt = 0;

    private static string IdOf(QuilNode record) => record.TryGetValue("id", out var id) ? id.AsString() : "";

    private static bool RememberLastPlayer(string pid)
    {
        if (Services.Preferences.HasKey(LastPlayerKey) && Services.Preferences.GetString(LastPlayerKey) == pid)
        {
            return true;
        }

        Services.Preferences.SetString(LastPlayerKey, pid);
        return Services.Preferences.Flush();
    }

    private void SetId(string pid) => m_playerData["id"].SetValue(string.IsNullOrEmpty(pid) ? LocalPlayerID : pid);
}
