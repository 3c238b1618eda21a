using System.Text;

namespace Brindlemoor.Platform;

/// <summary>One web request under way, to be polled from the main thread. It never throws; a failure is its error text.</summary>
public sealed class WebCall(string address)
{
    private readonly CancellationTokenSource abort = new();
    private volatile bool isDone;

    public string Address { get; } = address;

    public bool IsDone => isDone;

    /// <summary>Null after a successful answer.</summary>
    public string? Error { get; private set; }

    public byte[] Bytes { get; private set; } = [];

    public string Text => Encoding.UTF8.GetString(Bytes).TrimStart('\uFEFF');

    internal CancellationToken Aborted => abort.Token;

    public void Abort() => abort.Cancel();

    internal void Finish(byte[] bytes, string? error)
    {
        Bytes = bytes;
        Error = error;
        isDone = true;
    }
}
