namespace Brindlemoor.Game;

public partial class MainMenuController
{
    /// <summary>Keeps every achievement's count on screen until the overlay is hidden. For a developer to start.</summary>
    [Dormant]
    public IEnumerator DebugAchievements()
    {
        OnscreenLog.m_bEnableLog = true;
        while (OnscreenLog.m_bEnableLog)
        {
            VOQAchievements.OnscreenLogIt();
            yield return null;
        }
    }
}
