/*
 * Keeps one TCP connection at a time and reports what happens on it through two callbacks. Connect
 * drops the earlier connection, starts the look-up and hands a new client to Run, which connects
 * and then stays in Read until the stream ends. Results return through Post, which discards them
 * unless their client is still the current one. The fields have no lock, so Connect, SendData,
 * IsAlive and Ajax must be called on the main thread.
 */
using System.Net;
using System.Net.Sockets;
using System.Text;

namespace Brindlemoor.Game;

/// <summary>A TCP client for unframed ASCII text. It waits on worker threads and calls back on the main thread.</summary>
public sealed class VOQSockets
{
    private const int READ_BUFFER_SIZE = 255;

    /// <summary>Gets whatever one read returned, which may be part of a text or several of them.</summary>
    public Action<string>? OnReceiveMessage;

    /// <summary>
    /// Not told of everything: a failed look-up or a bad argument is only logged, and closing
    /// through Ajax raises nothing.
    /// </summary>
    public Action<string>? OnError;

    // Only the main thread touches these. Workers hold their own references, and are ignored once their client is replaced.
    private TcpClient? client;
    private NetworkStream? netStream;
    /// <summary>
    /// The tail of a chain of writes. Each write awaits the one before it, so texts leave in the
    /// order of the SendData calls.
    /// </summary>
    private Task lastWrite = Task.CompletedTask;
    private string m_dest = "";
    private int m_port;

    /// <summary>Answers whether the look-up of the host has started.</summary>
    public bool Connect(string sNetIP, int portNumber)
    {
        Ajax();
        (m_dest, m_port) = (sNetIP, portNumber);
        try
        {
            var lookUp = Dns.GetHostAddressesAsync(sNetIP, AddressFamily.InterNetwork);
            client = new TcpClient(AddressFamily.InterNetwork) { NoDelay = true, SendTimeout = 1, ReceiveTimeout = 1 };
            _ = Run(client, lookUp, portNumber);
            return true;
        }
        catch (Exception failure) when (failure is ArgumentException or SocketException)
        {
            Debug.LogError($"VOQSocket err {failure.Message}");
            Ajax();
            return false;
        }
    }

    public void SendData(string data)
    {
        // netStream is set by a posted action after connecting, so text sent before then is
        // dropped, not queued.
        if (client != null && netStream != null)
        {
            lastWrite = Write(client, netStream, lastWrite, Encoding.ASCII.GetBytes(data));
        }
    }

    public bool IsAlive() => netStream != null && client is { Connected: true };

    public bool Reconnect() => Connect(m_dest, m_port);

    /// <summary>Closes the connection; harmless when there is none.</summary>
    public void Ajax()
    {
        client?.Dispose();
        netStream?.Dispose();
        (client, netStream) = (null, null);
    }

    [Dormant]
    public void NotifyError(string err) => Dispatch.Post(() => Fail(err));

    /// <summary>
    /// Closes before it calls OnError, so a handler finds no connection and may call Reconnect at
    /// once.
    /// </summary>
    private void Fail(string err, bool bTellUser = true)
    {
        Ajax();
        Debug.LogError(err);
        if (bTellUser)
        {
            OnError?.Invoke(err);
        }
    }

    private void Post(TcpClient sender, Action action) => Dispatch.Post(() =>
    {
        // Compared when the action runs, not when it is queued, so a Connect or Ajax in between
        // still cancels it.
        if (sender == client)
        {
            action();
        }
    });

    private async Task Run(TcpClient connection, Task<IPAddress[]> lookUp, int port)
    {
        // SuppressThrowing leaves a failed look-up to the check below, and is only allowed on a
        // plain Task, hence the cast. ForceYielding moves the rest off the caller's thread even if
        // the look-up has already finished.
        await ((Task)lookUp).ConfigureAwait(ConfigureAwaitOptions.SuppressThrowing | ConfigureAwaitOptions.ForceYielding);
        if (lookUp is not { IsCompletedSuccessfully: true, Result: [_, ..] addresses })
        {
            var reason = lookUp.Exception?.InnerException?.Message ?? "No IP Found";
            Post(connection, () => Fail($"VOQSocket Post DNS err {reason}", bTellUser: false));
            return;
        }

        try
        {
            await connection.ConnectAsync(addresses, port).ConfigureAwait(false);
            await Read(connection, connection.GetStream()).ConfigureAwait(false);
        }
        catch (ArgumentException failure)
        {
            Post(connection, () => Fail($"VOQSocket connect err {failure.Message}", bTellUser: false));
        }
        catch (Exception failure) when (failure is SocketException or InvalidOperationException)
        {
            // Disposing the client during the connect can also end here, since
            // ObjectDisposedException is an InvalidOperationException; Post then drops the
            // message.
            Post(connection, () => Fail("connect failed"));
        }
    }

    private async Task Read(TcpClient connection, NetworkStream stream)
    {
        Post(connection, () =>
        {
            Debug.Log("CONNECT SUCCESS", "feed");
            netStream = stream;
        });

        var readBuffer = new byte[READ_BUFFER_SIZE];
        try
        {
            // A read of 0 bytes means the other side has closed, which ends the loop and reports
            // "stream dead".
            while (await stream.ReadAsync(readBuffer).ConfigureAwait(false) is var length and > 0)
            {
                // Decoded before the next read overwrites the buffer. ASCII has one byte a
                // character, so a text of 600 bytes, which needs at least three reads, is never
                // cut inside a character.
                var text = Encoding.ASCII.GetString(readBuffer, 0, length);
                Post(connection, () => OnReceiveMessage?.Invoke(text));
            }

            Post(connection, () => Fail("stream dead"));
        }
        catch (Exception failure) when (failure is IOException or ObjectDisposedException)
        {
            Post(connection, () => Fail($"Read socket stream err: {failure.Message}"));
        }
    }

    private async Task Write(TcpClient connection, NetworkStream stream, Task previous, byte[] bytes)
    {
        try
        {
            await previous.ConfigureAwait(false);
            await stream.WriteAsync(bytes).ConfigureAwait(false);
        }
        catch (ObjectDisposedException failure)
        {
            Post(connection, () => Fail($"Socket write error {failure.Message}"));
        }
        catch (IOException)
        {
            Post(connection, () => Fail("write fail"));
        }
    }
}
