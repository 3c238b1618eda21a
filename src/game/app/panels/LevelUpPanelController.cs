/*
 * Runs the level-up panel as a timed routine that stops halfway for the prize wheel.
 * LevelUpSequence hides all its groups, opens the spinner and then waits until SpinnerClosed
 * raises m_backFromSpinner. After that it shows the reward, the unlocks and the buttons in turn,
 * and may ask for push permission.
 */
namespace Brindlemoor.Game;

/// <summary>Reveals the level-up panel piece by piece, with a turn of the prize wheel in the middle.</summary>
public sealed class LevelUpPanelController : Component
{
    private const int DefaultPushAskLevel = 10;

    public Node m_RewardGroup = null!;
    public Node m_unlockedGroup = null!;
    public Node m_collectButton = null!;
    public Node m_spinGroup = null!;
    public Node m_shareButton = null!;
    public bool m_backFromSpinner;

    public IEnumerator LevelUpSequence()
    {
        // Cleared at the start, or the flag from the previous level-up would skip the wait for the
        // wheel.
        m_backFromSpinner = false;
        foreach (var group in new[] { m_RewardGroup, m_unlockedGroup, m_collectButton, m_spinGroup, m_shareButton })
        {
            group.SetActive(false);
        }

        yield return Wait.Seconds(2);
        m_spinGroup.SetActive(true);
        yield return Wait.Seconds(2);
        MainMenuController.Instance.OpenSpinnerPanel();
        while (!m_backFromSpinner)
        {
            yield return null;
        }

        m_spinGroup.SetActive(false);
        m_RewardGroup.SetActive(true);
        yield return Wait.Seconds(1.25f);
        m_unlockedGroup.SetActive(true);
        yield return Wait.Seconds(1.25f);
        m_collectButton.SetActive(true);
        yield return Wait.Seconds(0.2f);
        m_shareButton.SetActive(true);
        AskForPushPermission(GamePlayer.Instance.m_context.P_Level);
    }

    public void SpinnerClosed() => m_backFromSpinner = true;

    private static void AskForPushPermission(int level)
    {
        var every = VOQABTestManager.Instance.GetTestValue("RequestPushLevel", DefaultPushAskLevel);
        // With the default of 10 it asks at levels 10, 20 and 30, but not at 15. A test value of 0
        // turns the question off, and is checked first because the remainder by 0 would throw.
        if (every != 0 && level >= every && level % every == 0)
        {
            SwrveComponentPushDispatcher.RequestPushPermission();
        }
    }
}
