/*
 * Slides a banner naming the next unlock in from the left, holds it, and sends it off to the
 * right. TryShowUpcomingUnlock closes any showing in progress first, so each one runs from its
 * start.
 */
namespace Brindlemoor.Game;

public partial class MainMenuController
{
    public void TryShowUpcomingUnlock()
    {
        // Past the last unlock the player's upcoming one stays on it, at a level already reached: it isn't coming any more.
        if (IsOnTop(m_titlePanel) && !m_highRollerUpgradeInProgress && !string.IsNullOrEmpty(Player.UpcomingUnlock?.DisplayName)
            && Player.UpcomingUnlockLevelRequired > Player.P_Level)
        {
            CloseUpcomingUnlockPanel();
            StartRoutine(ShowUpcomingUnlockPanel(), nameof(ShowUpcomingUnlockPanel));
        }
    }

    public void CloseUpcomingUnlockPanel()
    {
        // The routine stops before its tweens do, or it would go on to start the next slide.
        StopRoutine(nameof(ShowUpcomingUnlockPanel));
        Tween.CancelAll(PopupOf(m_upcomingUnlockPanel));
        m_upcomingUnlockPanel.SetActive(false);
    }

    private IEnumerator ShowUpcomingUnlockPanel()
    {
        const float RunUp = 150;
        var banner = PopupOf(m_upcomingUnlockPanel);
        yield return Wait.Seconds(0.5f);
        // Placed while still hidden, since a showing cut short may have left it in mid-screen. If
        // the off-screen X were -500, it would start from -650.
        banner.LocalPosition = banner.LocalPosition with { X = VOQMenuTools.GetOffscreenLeft(banner).X - RunUp };
        yield return null;
        m_upcomingUnlockPanel.SetActive(true);
        Tween.MoveLocal(banner, banner.LocalPosition with { X = 0 }, 0.4f).Eased(Ease.OutCirc);
        // Counts from the start of the 0.4 second slide, so the banner rests for about 2.6
        // seconds.
        yield return Wait.Seconds(3);
        Tween.MoveLocal(banner, VOQMenuTools.GetOffscreenRight(banner), 0.2f).Eased(Ease.InCirc);
        yield return Wait.Seconds(0.4f);
        m_upcomingUnlockPanel.SetActive(false);
    }
}
