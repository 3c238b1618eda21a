/*
 * Dims the screen behind popups for as long as at least one named source asks for it. ScreenDimHUD
 * keeps the set of sources and starts a fade at the first and the last of them. After a fade-out,
 * WaitAndDisableScreenDim switches the dim off and tells the lobby; with no tweener that happens
 * at once.
 */
namespace Brindlemoor.Game;

public partial class VOQMenuTools
{
    private const string DimBlocker = "Dim";
    private const float DimFadeOutSeconds = 0.3f;

    private static readonly HashSet<string> m_dimmers = [];
    /// <summary>
    /// True while a fade-out waits to switch the dim off. Dimming again clears it, and the waiting
    /// callback then leaves the dim on.
    /// </summary>
    private static bool disablingScreenDim;

    public static bool IsScreenDimmed => m_dimmers.Count > 0;

    private static MainMenuController Lobby => MainMenuController.Instance;

    /// <summary>Adds or removes a source; the dim shows with the first and goes with the last.</summary>
    public static void ScreenDimHUD(bool forward, string source)
    {
        // A source that is already in the set changes nothing. If A and B both dim, removing A
        // leaves one source and the dim stays; removing B starts the fade-out.
        if (forward && m_dimmers.Add(source) && m_dimmers.Count == 1)
        {
            Lobby.m_screenDimHUD.SetActive(true);
            disablingScreenDim = false;
            TryFadeDim(forward: true);
        }
        else if (!forward && m_dimmers.Remove(source) && m_dimmers.Count == 0)
        {
            if (TryFadeDim(forward: false))
            {
                Lobby.StartRoutine(WaitAndDisableScreenDim());
                return;
            }

            Lobby.m_screenDimHUD.GetInChildren<Sprite>()?.Alpha = 0;
            DisableScreenDim();
        }
    }

    public static IEnumerator WaitAndDisableScreenDim()
    {
        if (disablingScreenDim)
        {
            yield break;
        }

        disablingScreenDim = true;
        // Waits in real time for the length of the fade, so the dim is not cut off while it is
        // still visible.
        yield return VOQTime.IWaitForRealtimeSeconds(DimFadeOutSeconds, () =>
        {
            if (disablingScreenDim)
            {
                DisableScreenDim();
            }
        });
        disablingScreenDim = false;
    }

    public static void DisableScreenDim()
    {
        if (Lobby.m_screenDimHUD.OrNull() is { } dim)
        {
            dim.SetActive(false);
            dim.GetInChildren<AlphaTweener>()?.Sample(0);
        }

        Lobby.ScreenDimFinished();
    }

    public static void DisableAllScreenDims()
    {
        // Emptied first, so a source that reports its end later finds nothing to remove and
        // triggers no second fade.
        m_dimmers.Clear();
        DisableScreenDim();
    }

    /// <summary>
    /// Returns false when the dim has no tweener, which tells the caller to hide it without
    /// waiting. Otherwise the back key is blocked in both directions of the fade.
    /// </summary>
    private static bool TryFadeDim(bool forward)
    {
        if (Lobby.m_screenDimHUD.GetInChildren<AlphaTweener>() is not { } fade)
        {
            return false;
        }

        fade.Play(forward);
        VOQ_UIDeviceBackButton.SetBackButtonBlocker(DimBlocker, true);
        return true;
    }
}
