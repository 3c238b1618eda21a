namespace Brindlemoor.Platform;

/// <summary>The rate-the-game prompt, which keeps its own counters.</summary>
public interface IReviews
{
    /// <summary>Shows the prompt if it is due, and never again once the player has accepted it.</summary>
    void Ask(ReviewPrompt prompt);
}
