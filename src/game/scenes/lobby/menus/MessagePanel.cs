/*
 * Builds a message popup without fixed words: its title and body labels are handed to a
 * GenericMessageUI to be filled in later. The OK button, the back key and closing the popup share
 * one handler, so they all have the same effect.
 */
namespace Brindlemoor.Game;

/// <summary>Any short message with an OK button.</summary>
public static class MessagePanel
{
    public static Node Build()
    {
        var message = new GenericMessageUI();
        return Popup("Message",
            Showpiece(Icon("icon_lock", 120), 140),
            Body().As(out message.m_descLabel),
            Space(0),
            Button(M3_Strings.m_OKText, Theme.Primary).OnClick(message.OkButtonPressed).OnBackKey())
            .Titled(RibbonTitle().As(out message.m_titleLabel))
            .Closable(message.OkButtonPressed)
            .Having(message);
    }
}
