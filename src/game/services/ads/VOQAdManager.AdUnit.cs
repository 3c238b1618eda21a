namespace Brindlemoor.Game;

public sealed partial class VOQAdManager
{
    public enum ePreloadState
    {
        None,
        Preloading,
        Finished,
    }

    /// <summary>One placement of an ad network, as offered at one location.</summary>
    public sealed class AdUnit
    {
        public string m_adName = "";

        /// <summary>The unit's share in the random choice; at 0 or less it is never chosen.</summary>
        public float m_weight;

        public Action<AdUnit>? m_preloadAction, m_showAction, m_hideAction;
        public IsPreloadedFunc? m_overrideIsPreloadedFunc;
        public ePreloadState m_preloadState;

        public delegate bool IsPreloadedFunc();

        public bool IsPreloaded =>
            m_overrideIsPreloadedFunc?.Invoke() ?? (m_preloadAction == null || m_preloadState == ePreloadState.Finished);

        public void CallPreload()
        {
            if (m_preloadState == ePreloadState.None && m_preloadAction != null)
            {
                m_preloadState = ePreloadState.Preloading;
                m_preloadAction(this);
            }
        }

        [Dormant]
        public void MarkPreloaded() => m_preloadState = ePreloadState.Finished;

        [Dormant]
        public void MarkNone() => m_preloadState = ePreloadState.None;
    }
}
