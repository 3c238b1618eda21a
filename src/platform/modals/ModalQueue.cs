namespace Brindlemoor.Platform;

/// <summary>Requests for display, shown one at a time in the order in which they came.</summary>
public sealed class ModalQueue
{
    private readonly List<ModalRequest> requests = [];

    /// <summary>Raised when <see cref="Current"/> has changed.</summary>
    public event Action? Changed;

    public ModalRequest? Current => requests.Count > 0 ? requests[0] : null;

    /// <summary>The request being shown, then those that wait.</summary>
    public IReadOnlyList<ModalRequest> Open => requests;

    public void Show(ModalRequest request)
    {
        if (request.IsOpen)
        {
            return;
        }

        request.Queue = this;
        requests.Add(request);
        if (requests.Count == 1)
        {
            Changed?.Invoke();
        }
    }

    internal void Remove(ModalRequest request)
    {
        var wasShowing = request == Current;
        request.Queue = null;
        requests.Remove(request);
        if (wasShowing)
        {
            Changed?.Invoke();
        }
    }
}
