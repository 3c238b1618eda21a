namespace Brindlemoor.Game;

public sealed partial class GameTable
{
    public sealed partial class GameContext
    {
        private readonly HashSet<string> m_pauseHandlers = [];
        private readonly HashSet<string> m_leaveTimeScaleAloners = [];
        private bool holdsTime;

        /// <summary>While anyone holds the table, the board takes no moves and the round's timer stands.</summary>
        public bool IsPaused => m_pauseHandlers.Count > 0;

        public bool IsPausedBy(string handler) => m_pauseHandlers.Contains(handler);

        /// <summary>Holds the table under a name. The first holder decides whether game time stops too.</summary>
        public void Pause(string handler, bool bLeaveTimeScaleAlone = false)
        {
            if (!m_pauseHandlers.Add(handler))
            {
                return;
            }

            if (bLeaveTimeScaleAlone)
            {
                m_leaveTimeScaleAloners.Add(handler);
            }
            else if (m_pauseHandlers.Count == 1)
            {
                holdsTime = true;
                VOQTime.Pause();
            }
        }

        public void UnPause(string handler)
        {
            m_pauseHandlers.Remove(handler);
            m_leaveTimeScaleAloners.Remove(handler);

            // Those who leave time alone run on game time themselves, so they must never be left holding it.
            if (holdsTime && m_pauseHandlers.Count == m_leaveTimeScaleAloners.Count)
            {
                holdsTime = false;
                VOQTime.UnPause();
            }
        }
    }
}
