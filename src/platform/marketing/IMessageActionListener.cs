namespace Brindlemoor.Platform;

/// <summary>Carries out what the buttons of in-app messages ask for.</summary>
public interface IMessageActionListener
{
    /// <summary>The player pressed a message's button that carries this action.</summary>
    void OnAction(string? action);
}
