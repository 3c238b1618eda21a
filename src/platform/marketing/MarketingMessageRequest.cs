namespace Brindlemoor.Platform;

/// <summary>An in-app message on screen. Any of its buttons closes it.</summary>
public sealed class MarketingMessageRequest(MarketingMessage message, IMessageActionListener listener) : ModalRequest
{
    public MarketingMessage Message => message;

    public void Press(MarketingMessage.Button button)
    {
        if (IsOpen)
        {
            Close();
            listener.OnAction(button.Action);
        }
    }
}
