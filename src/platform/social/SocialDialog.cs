namespace Brindlemoor.Platform;

/// <summary>What the social dialogs share: they talk to the server while open, and can always be cancelled.</summary>
public abstract class SocialDialog : ModalRequest
{
    /// <summary>What the player signs in to, wherever the game names it.</summary>
    public const string NetworkName = "Brindlemoor Friends";

    public const string Notice = NetworkName + " is this game's own stand-in for a social network.";

    private bool finished;
    private string lastFailure = "";

    /// <summary>Raised on the main thread whenever something that the view shows has changed.</summary>
    public event Action? Changed;

    internal event Action<SocialResult>? Finished;

    /// <summary>Whether an answer is awaited; meanwhile every action but <see cref="Cancel"/> is ignored.</summary>
    public bool IsBusy { get; private set; }

    /// <summary>What went wrong last, in words for the player; empty when nothing did.</summary>
    public string Problem { get; private set; } = "";

    public override void Cancel() => Finish(new SocialResult { Cancelled = true, Error = lastFailure });

    private protected void Finish(SocialResult result)
    {
        if (finished)
        {
            return;
        }

        finished = true;
        Close();
        Finished?.Invoke(result);
    }

    private protected void Refresh(string problem = "")
    {
        Problem = problem;
        Changed?.Invoke();
    }

    private protected void Ask<T>(Func<Task<T>> request, Action<T> onAnswer)
    {
        if (IsBusy || finished)
        {
            return;
        }

        IsBusy = true;
        lastFailure = "";
        Refresh();
        NetworkActivity.Track(request().ContinueWith(ended => Dispatch.NextFrame(() => Deliver(ended, onAnswer)),
            TaskScheduler.Default));
    }

    private void Deliver<T>(Task<T> ended, Action<T> onAnswer)
    {
        IsBusy = false;
        if (finished)
        {
            return;
        }

        if (ended.IsCompletedSuccessfully)
        {
            onAnswer(ended.Result);
            return;
        }

        lastFailure = ended.Exception?.InnerException?.Message ?? "Something went wrong.";
        Refresh(lastFailure);
    }
}
