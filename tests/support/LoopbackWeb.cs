using System.Collections.Concurrent;
using System.Net;
using System.Net.Sockets;
using System.Text;

namespace Brindlemoor.Testing;

/// <summary>
/// A real web server on a loopback port that answers from a table, 404 for anything else, and can keep a caller waiting.
/// </summary>
public sealed class LoopbackWeb : IDisposable
{
    private readonly TcpListener listener = new(IPAddress.Loopback, 0);
    private readonly ConcurrentDictionary<string, Task<byte[]>> pages = new();

    public LoopbackWeb()
    {
        listener.Start();
        _ = Task.Run(Accept);
    }

    /// <summary>Each request as it came: its head, a blank line and its body.</summary>
    public ConcurrentQueue<string> Requests { get; } = new();

    public string AddressOf(string path) => $"http://{listener.LocalEndpoint}{path}";

    public string Serve(string path, string text) => Serve(path, Task.FromResult(Encoding.UTF8.GetBytes(text)));

    /// <summary>Answers once the task has completed. Gives the page's address.</summary>
    public string Serve(string path, Task<byte[]> body)
    {
        pages[path] = body;
        return AddressOf(path);
    }

    public void Dispose() => listener.Dispose();

    private async Task Accept()
    {
        while (true)
        {
            _ = Answer(await listener.AcceptTcpClientAsync());
        }
    }

    private async Task Answer(TcpClient caller)
    {
        using var stream = caller.GetStream();
        using var reader = new StreamReader(stream, Encoding.Latin1);
        var head = new List<string>();
        while (await reader.ReadLineAsync() is { Length: > 0 } line)
        {
            head.Add(line);
        }

        var sent = new char[int.Parse(head.Find(line => line.StartsWith("Content-Length:"))?.Split(':')[1] ?? "0")];
        if (sent.Length > 0)
        {
            await reader.ReadBlockAsync(sent);
        }

        Requests.Enqueue($"{string.Join('\n', head)}\n\n{Encoding.UTF8.GetString(Encoding.Latin1.GetBytes(sent))}");

        var page = pages.GetValueOrDefault(head[0].Split(' ', '?')[1]);
        var (status, body) = page is null ? ("404 Not Found", []) : ("200 OK", await page);
        await stream.WriteAsync(Encoding.ASCII.GetBytes($"HTTP/1.1 {status}\r\nContent-Length: {body.Length}\r\nConnection: close\r\n\r\n"));
        await stream.WriteAsync(body);
    }
}
