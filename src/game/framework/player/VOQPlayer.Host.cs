/*
 * Passes location and console sign-in on to the player record. OnXBLogIn loads the record of the
 * hashed id; SettleConsolePlayer handles a file that was read, TakeOverPlayer the lack of one.
 * Signing out or a failed load leads back to the local player.
 */
namespace Brindlemoor.Game;

// What a host shell may tell the record: where the player is, and who is signed in to its console network.
public sealed partial class VOQPlayer
{
    [Dormant]
    private static float m_longitude;
    [Dormant]
    private static float m_latitude;

    [Dormant]
    public bool m_bHandleXBLogout = true;

    [Dormant]
    public void SetLocation(float lat, float lng)
    {
        (m_latitude, m_longitude) = (lat, lng);
        // Without a current player only the static fields keep the location.
        if (PID.Length > 0)
        {
            m_playerData["latitude"].SetValue(lat);
            m_playerData["longitude"].SetValue(lng);
        }
    }

    [Dormant]
    public void GetLocation(out float lat, out float lng) => (lat, lng) = (m_latitude, m_longitude);

    [Dormant]
    public void OnXBLogIn(string? gamerTag, string? hashedXUID)
    {
        if (string.IsNullOrEmpty(hashedXUID))
        {
            return;
        }

        if (PID == hashedXUID)
        {
            Debug.Log("XBL successfully logged in and matched", "system");
            return;
        }

        // Kept because LoadPlayer replaces the record before SettleConsolePlayer runs, which may
        // have to put it back.
        var previous = m_playerData;
        m_bDontNotifyChange = true;
        // LoadPlayer calls back before it returns, so the flag and this count cover the whole
        // load.
        VOQMetroBridge._bMetroBlockUI++;
        LoadPlayer(hashedXUID, () => SettleConsolePlayer(hashedXUID, previous), () => TakeOverPlayer(hashedXUID, true));
        m_bDontNotifyChange = false;
        deleteLocalOnceSaved = PID != LocalPlayerID;
        if (!m_playerData["XBL"].AsBool())
        {
            m_playerData["XBL"].SetValue(1);
        }

        SetDirty();
        VOQMetroBridge._bMetroBlockUI--;
    }

    [Dormant]
    public void OnXBLogOut()
    {
        if (m_bHandleXBLogout)
        {
            SetLocalPlayer();
        }
    }

    [Dormant]
    public void OnXBLoadedPlayerFail(string err) => SetLocalPlayer();

    [Dormant]
    public void SaveComplete(int result) => VOQMetroBridge.Instance.ShowStatusRing(false);

    [Dormant]
    private void SettleConsolePlayer(string hashedXUID, QuilNode previous)
    {
        // The file asked for held a record with another id. Without the XBL mark, the previous
        // record returns and is taken over; with it, a new player is created.
        if (PID != hashedXUID && !m_playerData["XBL"].AsBool())
        {
            PlayerData = previous;
            TakeOverPlayer(hashedXUID, bSaveImmediately: true);
            return;
        }

        if (PID != hashedXUID)
        {
            CreateNewPlayer(hashedXUID, bSaveImmediately: true);
        }

        OnPlayerChanged?.Invoke();
    }
}
