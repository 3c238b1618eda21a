namespace Brindlemoor.Platform;

public interface IMessageActionListener
{
    /// <summary>The player pressed a message's button that carries this action.</summary>
    void OnAction(string? action);
}
