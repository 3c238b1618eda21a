/*
 * Frames the pages from HelpPages in a popup and wires it to a HelpPanelUI component. That
 * component holds the pages and both arrow buttons, and takes the presses of the arrows, "Support"
 * and "Feedback"; closing goes to the lobby controller instead.
 */
namespace Brindlemoor.Game;

/// <summary>The frame of the help pages, with the ways to write to us.</summary>
public static class HelpPanel
{
    public static Node Build(MainMenuController lobby)
    {
        var help = new HelpPanelUI { m_helpPages = HelpPages.Build() };
        for (var i = 0; i < help.m_helpPages.Length; i++)
        {
            // Each page carries its own dots with its own bulb lit, so turning a page needs no
            // update of them. At -304 they lie 50 below the lower edge of the 508-high page.
            help.m_helpPages[i].With(PageDots(i, help.m_helpPages.Length).At(0, -304));
        }

        return Popup("Help",
            Group("Pages", help.m_helpPages).Sized(Theme.ContentWidth, HelpPages.Height),
            Group("Paging",
                RoundButton("icon_left").Named("PreviousPage").At(-214, 0).OnClick(help.PrevButtonPressed).As(out help.m_prevButton),
                RoundButton("icon_right", Theme.RoundPrimary).Named("NextPage").At(214, 0).OnClick(help.NextButtonPressed)
                    .As(out help.m_nextButton)).Sized(Theme.ContentWidth, 64),
            Row(
                Button("icon_mail", "Support", Theme.Quiet, height: 58).OnClick(help.SupportButtonPressed),
                Button("icon_star", "Feedback", Theme.Quiet, height: 58).OnClick(help.FeedbackButtonPressed)))
            .Do(popup => popup.Find("Card")!.At(0, -34))
            .Titled("How to play").Closable(lobby.CloseHelpPanel).Having(help);
    }

    /// <summary>
    /// Pages count from zero: for page 1 of 6 the second bulb is lit.
    /// </summary>
    private static Node PageDots(int page, int count) =>
        Row([.. Enumerable.Range(0, count).Select(i => Icon(i == page ? "bulb_on" : "bulb_off", 22))]).Spaced(6);
}
