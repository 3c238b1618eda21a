/*
 * Closes itself before running the accepted callback, and ignores Accept once it is no longer
 * open.
 */
namespace Brindlemoor.Platform;

/// <summary>Asks the player for a review.</summary>
public sealed class ReviewRequest(ReviewPrompt prompt, Action accepted) : ModalRequest
{
    public ReviewPrompt Prompt { get; } = prompt;

    public void Accept()
    {
        if (IsOpen)
        {
            Close();
            accepted();
        }
    }
}
