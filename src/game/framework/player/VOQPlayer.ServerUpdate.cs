/*
 * Changes go out through UpdateTransaction, which copies dirty entries as text into m_UpdateValues
 * and m_UpdateExtraValues and raises m_bUpdateInProgress; while that is up, no further changes are
 * gathered. Records come in through MergeData, which goes by the "updated" stamps. A newer record
 * whose extras differ waits in m_pendingServerData until OverwriteDataWithPending makes it
 * current.
 */
namespace Brindlemoor.Game;

// Gathering changes for, and merging records from, a profile server. The game itself syncs through OZMService instead.
public sealed partial class VOQPlayer
{
    [Dormant]
    private const int dataFramesTillUpdate = 150;

    [Dormant]
    public readonly Dictionary<string, string> m_UpdateValues = [];
    [Dormant]
    public readonly Dictionary<string, string> m_UpdateExtraValues = [];
    [Dormant]
    public LocalizedString m_serverOverwriteTitle = new("Online player profile appears newer.");
    [Dormant]
    public LocalizedString m_serverOverwriteText =
        new("Do you want to replace your local profile with the online one?\nLocal: {0}.\nOnline: {1}");
    [Dormant]
    public LocalizedString m_serverOverwriteYes = new("YES");
    [Dormant]
    public LocalizedString m_serverOverwriteNo = new("NO");
    [Dormant]
    public bool m_bDontDoUpdates;
    [Dormant]
    public bool m_bUpdateInProgress;

    [Dormant]
    private int dataFramesCountdown;
    [Dormant]
    private QuilNode? m_pendingServerData;

    [Dormant]
    public string Token { get; set; } = "";

    [Dormant]
    public bool AuthInProgress { get; set; }

    /// <summary>
    /// The query runs afresh on each walk, so it follows the record that is current. "extra" is
    /// left out because its entries are handled one by one through ExtraEntries.
    /// </summary>
    private IEnumerable<KeyValuePair<string, QuilNode>> TopEntries =>
        m_playerData.AsDictionary()!.Where(entry => entry.Key != "extra");

    private Dictionary<string, QuilNode> ExtraEntries => PlayerExtra.AsDictionary()!;

    /// <summary>Reads "a=1;b=2" and the like; each character of a delimiter text splits on its own.</summary>
    public static Dictionary<string, string> ParseDataLine(string line, string delim1, string delim2)
    {
        var entries = new Dictionary<string, string>();
        foreach (var piece in line.Split(delim1.ToCharArray()))
        {
            // A piece counts only if it splits into exactly two parts: "a=" gives an empty value,
            // while "a", "a=1=2" and the empty piece after a last ";" are skipped. A repeated key
            // keeps its last value.
            if (piece.Split(delim2.ToCharArray()) is [var key, var value])
            {
                entries[key] = value;
            }
        }

        return entries;
    }

    [Dormant]
    public void AuthTransaction(string type, long id, string name) => AuthInProgress = true;

    [Dormant]
    public void AuthTransaction(string type, string id, string name) => AuthInProgress = true;

    [Dormant]
    public void CheckData()
    {
        if (PID.Length > 0)
        {
            return;
        }

        if (QuilNode.bIsQuilDirty)
        {
            dataDirty |= TopEntries.Concat(ExtraEntries).Any(entry => entry.Value.Dirty);
            SaveData();
            QuilNode.bIsQuilDirty = false;
        }

        // The countdown moves only when the record is dirty and no update is under way, since the
        // earlier tests cut it short. It starts at 0, so the first such call passes at once; after
        // that it is set to 150, and the 150th call passes.
        if (!dataDirty || m_bUpdateInProgress || --dataFramesCountdown > 0)
        {
            return;
        }

        if (Token.Length > 0 && !m_bDontDoUpdates)
        {
            UpdateTransaction();
        }

        dataFramesCountdown = dataFramesTillUpdate;
        dataDirty = false;
    }

    [Dormant]
    public void UpdateTransaction()
    {
        if (m_bUpdateInProgress)
        {
            return;
        }

        foreach (var (key, node) in TopEntries.Where(entry => entry.Value.Dirty))
        {
            m_UpdateValues[key] = node.AsString();
        }

        var changedExtras = ExtraEntries.Where(entry => entry.Value.Dirty).ToList();
        changedExtras.ForEach(entry => m_UpdateExtraValues[entry.Key] = entry.Value.AsString());
        // Changed extras a and b become "a=1;b=2;", which ParseDataLine can split with ";" and
        // "=". Without changed extras the text is empty, but the key is still there.
        m_UpdateValues["extra"] = string.Concat(changedExtras.Select(entry => $"{entry.Key}={entry.Value};"));
        m_bUpdateInProgress = true;
    }

    /// <summary>Answers whether the incoming record is the newer one.</summary>
    [Dormant]
    public bool MergeData(QuilNode? data)
    {
        if (data?.AsDictionary() == null)
        {
            return false;
        }

        var bNewer = data["updated"].AsLong() > m_playerData["updated"].AsLong();
        // Equal stamps don't count as newer. With 100 here and 120 incoming, differing extras make
        // the incoming record pending; matching ones only move the local stamp to 120. The answer
        // is true both times.
        if (bNewer && CompareIncomingDataForOverwrite(data))
        {
            m_pendingServerData = data;
        }

        m_playerData["name"].SetValue(data["name"].AsString());
        return bNewer;
    }

    /// <summary>Answers whether the extras differ; if they don't, the local record just takes the incoming time stamp.</summary>
    [Dormant]
    public bool CompareIncomingDataForOverwrite(QuilNode data)
    {
        var incoming = data["extra"].AsDictionary() ?? [];
        // HasMismatch walks only the keys of its first argument, so a key found only in the
        // incoming extras is looked at by the second call alone.
        if (HasMismatch(ExtraEntries, incoming) || HasMismatch(incoming, ExtraEntries))
        {
            return true;
        }

        Debug.Log("*** extra matched up. no need to offer overwrite");
        Debug.Log($"*** updating to new timestamp: {data["updated"]}");
        m_playerData["updated"].SetValue(data["updated"].AsLong());
        // Cleared after the value is set, so that UpdateTransaction doesn't gather the server's
        // own stamp as a local change.
        m_playerData["updated"].Dirty = false;
        return false;
    }

    [Dormant]
    public void OverwriteDataWithPending()
    {
        Debug.Log("** OVERWRITING PROGRESS");
        if (m_pendingServerData == null)
        {
            Debug.LogError("*** ERROR: tried to overwrite with pending, but pending server data is null?!?!");
            return;
        }

        // The setter first saves the old record if it is marked, then drops the cached extras and
        // tells the listeners.
        PlayerData = m_pendingServerData;
        m_pendingServerData = null;
    }

    [Dormant]
    private static bool HasMismatch(Dictionary<string, QuilNode> first, Dictionary<string, QuilNode> second)
    {
        foreach (var (key, node) in first)
        {
            var other = second.SafeGetString(key);
            if (node.AsString() != other)
            {
                Debug.LogWarning($"Mismatch in compare, key: {key} 1: {node} 2: {other}");
                return true;
            }
        }

        return false;
    }
}
