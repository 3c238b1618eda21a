/*
 * Shows one help page at a time and hides the arrow that would lead past either end. ShowPage does
 * all the switching, and the support and feedback buttons hand over to SupportManager.
 */
namespace Brindlemoor.Game;

/// <summary>Leafs through the help pages.</summary>
public sealed class HelpPanelUI : Component
{
    public Node[] m_helpPages = [];
    public Node m_nextButton = null!;
    public Node m_prevButton = null!;

    private int pageNum;

    public void NextButtonPressed() => MovePages(forward: true);

    public void PrevButtonPressed() => MovePages(forward: false);

    /// <summary>
    /// Doesn't check the range; the hidden arrows keep the number within it.
    /// </summary>
    public void MovePages(bool forward) => ShowPage(pageNum + (forward ? 1 : -1));

    public void SupportButtonPressed() => SupportManager.Instance.LaunchSupport("support");

    public void FeedbackButtonPressed() => SupportManager.Instance.LaunchSupport("feedback");

    [Dormant]
    public void FAQButtonPressed() => SupportManager.Instance.ShowFAQ();

    protected override void OnEnable() => ShowPage(0);

    private void ShowPage(int page)
    {
        pageNum = page;
        // With three pages, page 0 has just the next arrow, page 1 both and page 2 just the
        // previous one.
        m_nextButton.SetActive(page < m_helpPages.Length - 1);
        m_prevButton.SetActive(page > 0);
        for (var i = 0; i < m_helpPages.Length; i++)
        {
            m_helpPages[i].SetActive(i == page);
        }
    }
}
