namespace Brindlemoor.Platform;

/// <summary>Something that a service wants shown above the game. Its type selects the view.</summary>
public abstract class ModalRequest
{
    /// <summary>True while the request is showing or waiting for its turn.</summary>
    public bool IsOpen => Queue != null;

    internal ModalQueue? Queue { get; set; }

    /// <summary>Ends the request and lets the next one show. Does nothing once it has ended.</summary>
    public void Close() => Queue?.Remove(this);

    /// <summary>The player backed out with Escape. Override to report that, or to refuse it.</summary>
    public virtual void Cancel() => Close();
}
