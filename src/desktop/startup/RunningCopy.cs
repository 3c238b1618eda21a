using System.Net.Sockets;

namespace Brindlemoor.Desktop;

/// <summary>
/// Lets a second launch on the same data folder bring the running copy's window to the front. A player who starts the game
/// again from a menu, with its window behind others or minimised, would otherwise see nothing happen at all. The running copy
/// listens on a socket in its data folder, which only the player's own programs can reach; nothing sent on it is read.
/// </summary>
public sealed class RunningCopy : IDisposable
{
    private const string FileName = "running.sock";

    // A copy that is alive answers at once; one that hangs mustn't hold the second launch up for long.
    private static readonly TimeSpan LongestWait = TimeSpan.FromSeconds(1);

    private readonly Socket listener;
    private readonly string path;

    private RunningCopy(Socket listener, string path, Action asked)
    {
        (this.listener, this.path) = (listener, path);
        _ = Task.Run(() => Answer(asked));
    }

    /// <summary>
    /// Starts listening for later launches, each of which calls <paramref name="asked"/> on a thread of its own. Null where the
    /// folder can't hold a socket (a path too long for one, or a file system without them): a second launch then only says
    /// that the game is running.
    /// </summary>
    public static RunningCopy? Listen(string folder, Action asked)
    {
        var path = Path.Combine(folder, FileName);
        Socket? listener = null;
        try
        {
            // Whoever holds the folder's lock is the one copy that listens: a socket file left here is a dead copy's.
            File.Delete(path);
            var endPoint = new UnixDomainSocketEndPoint(path);
            listener = new Socket(AddressFamily.Unix, SocketType.Stream, ProtocolType.Unspecified);
            listener.Bind(endPoint);
            listener.Listen();
            return new RunningCopy(listener, path, asked);
        }
        catch (Exception failure) when (failure is SocketException or IOException or UnauthorizedAccessException or ArgumentException or NotSupportedException)
        {
            listener?.Dispose();
            Log.Info($"A second launch can't bring this window forward: {failure.Message}");
            return null;
        }
    }

    /// <summary>Asks the copy that runs on the folder to show its window; false when none answers.</summary>
    public static bool AskToShow(string folder)
    {
        try
        {
            using var peer = new Socket(AddressFamily.Unix, SocketType.Stream, ProtocolType.Unspecified);
            using var waited = new CancellationTokenSource(LongestWait);
            peer.ConnectAsync(new UnixDomainSocketEndPoint(Path.Combine(folder, FileName)), waited.Token).AsTask().Wait(waited.Token);
            return true;
        }
        catch (Exception failure) when (failure is SocketException or OperationCanceledException or AggregateException or ArgumentException or NotSupportedException)
        {
            return false;
        }
    }

    public void Dispose()
    {
        listener.Dispose();
        try
        {
            File.Delete(path);
        }
        catch (Exception failure) when (failure is IOException or UnauthorizedAccessException)
        {
            // The next copy to take the folder deletes it before it listens.
        }
    }

    private async Task Answer(Action asked)
    {
        try
        {
            while (true)
            {
                using var peer = await listener.AcceptAsync();
                asked();
            }
        }
        catch (Exception failure) when (failure is SocketException or ObjectDisposedException)
        {
            // Closed as the game ends.
        }
    }
}
