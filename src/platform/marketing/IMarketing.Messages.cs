namespace Brindlemoor.Platform;

public partial interface IMarketing
{
    /// <summary>Carries out the actions of message buttons. Messages wait until there is one.</summary>
    IMessageActionListener? MessageListener { get; set; }

    bool IsShowingMessage { get; }
}
