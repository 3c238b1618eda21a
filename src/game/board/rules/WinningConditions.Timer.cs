/*
 * Runs the round's countdown against real time and writes what is left to the table.
 * waitGameRestart starts timer for a new round. At zero timer raises m_timesUp, which checkTime
 * polls to block moves and end the round once the board has settled.
 */
namespace Brindlemoor.Game;

// The countdown of a timed round.
public sealed partial class WinningConditions
{
    private static void ShowTime(double seconds)
    {
        Table.T_TimeLeft = seconds.ToString("0.0", CultureInfo.InvariantCulture);
        Table.T_SecondsLeft = (int)seconds;
    }

    private IEnumerator timer()
    {
        if (Table.T_TotalTime < 1)
        {
            yield break;
        }

        m_timesUp = false;
        gm.m_canMove = true;
        var deadline = Clock.RealTime + Table.T_TotalTime;
        var shownTenths = -1;
        while (deadline - Clock.RealTime is > 0 and var remaining)
        {
            if (Table.IsPaused)
            {
                while (Table.IsPaused)
                {
                    yield return null;
                }

                // remaining was measured before the pause, so the paused time is not charged to
                // the player.
                deadline = Clock.RealTime + remaining;
            }

            // Writes only when the tenth changes: 15.27 seconds left gives 152, shown as 15.2.
            if ((int)(remaining * 10) is var tenths && tenths != shownTenths)
            {
                shownTenths = tenths;
                ShowTime(tenths / 10.0);
            }

            yield return null;
            // Must come before the loop's own test, which would end the countdown without an
            // offer.
            if (Clock.RealTime >= deadline && OfferMore(M3_Strings.eGetMoreWhat.Time))
            {
                ShowTime(0);
                yield return WhileOfferIsOpen();
                if (MainMenuController.Instance.ConsumeLuck())
                {
                    deadline = Clock.RealTime + LuckBonus;
                    Toast.Show("icon_clock", VOQMiscTools.StringFormat("+{0} seconds", LuckBonus), "Your luck keeps the round going");
                    gm.ResumePlay();
                }
            }
        }

        ShowTime(0);
        m_timesUp = true;
    }
}
