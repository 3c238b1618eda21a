namespace Brindlemoor.Platform;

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
