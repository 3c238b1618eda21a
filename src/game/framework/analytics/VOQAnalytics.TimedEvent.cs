namespace Brindlemoor.Game;

public sealed partial class VOQAnalytics
{
    /// <summary>An event that is sent when it is made, and again, bare, as its end mark when it is disposed.</summary>
    public sealed class TimedEvent : IDisposable
    {
        [Dormant]
        public object? m_data;

        private readonly string m_eventName;
        private bool m_bDisposed;

        public TimedEvent(string eventName, Dictionary<string, string>? dict = null, bool bBasicOnly = false)
        {
            m_eventName = eventName;
            LogEventWithParameters(eventName, dict, bBasicOnly);
        }

        public void Dispose()
        {
            if (!m_bDisposed)
            {
                m_bDisposed = true;
                EndTimedEvent(m_eventName);
            }
        }
    }
}
