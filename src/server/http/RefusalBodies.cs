using System.Globalization;
using System.IO.Pipelines;
using System.Text;
using Microsoft.AspNetCore.Connections;

namespace Brindlemoor.Server;

/// <summary>
/// Gives the web server's own refusals the body of every other refusal. It sends them for a request that is too broken
/// or too large to reach the routes (400, 414, 431), with no body, and then hangs up; this writer sits on the connection
/// and rewrites just those answers, which it knows by their empty body and closing connection. While the routes answer,
/// it rewrites nothing: what they send, an uploaded file say, may look like such an answer.
/// </summary>
internal sealed class RefusalBodies(PipeWriter connection) : PipeWriter
{
    private static readonly byte[] Start = "HTTP/1.1 4"u8.ToArray();
    private static readonly byte[] EmptyAndClosing = "\r\nContent-Length: 0\r\nConnection: close\r\n"u8.ToArray();
    private static readonly byte[] End = "\r\n\r\n"u8.ToArray();

    private Memory<byte> lent;
    private volatile bool isAnswering;

    public override bool CanGetUnflushedBytes => connection.CanGetUnflushedBytes;

    public override long UnflushedBytes => connection.UnflushedBytes;

    /// <summary>Puts the rewriting writer on a connection, where <see cref="Hold"/> finds it.</summary>
    public static void On(ConnectionContext connection)
    {
        var writer = new RefusalBodies(connection.Transport.Output);
        connection.Features.Set(writer);
        connection.Transport = new Pipes(connection.Transport.Input, writer);
    }

    /// <summary>Leaves everything written on the request's connection alone until its answer is complete.</summary>
    public static void Hold(HttpContext http)
    {
        if (http.Features.Get<RefusalBodies>() is not { } writer)
        {
            return;
        }

        writer.isAnswering = true;
        http.Response.OnCompleted(() =>
        {
            writer.isAnswering = false;
            return Task.CompletedTask;
        });
    }

    public override Memory<byte> GetMemory(int sizeHint = 0) => lent = connection.GetMemory(sizeHint);

    public override Span<byte> GetSpan(int sizeHint = 0) => GetMemory(sizeHint).Span;

    public override void Advance(int bytes)
    {
        var written = lent.Span[..bytes];
        if (isAnswering || !written.StartsWith(Start) || written.IndexOf(EmptyAndClosing) is not (> 0 and var at) || !written.EndsWith(End))
        {
            connection.Advance(bytes);
            return;
        }

        var status = int.Parse(Encoding.ASCII.GetString(written.Slice("HTTP/1.1 ".Length, 3)), CultureInfo.InvariantCulture);
        var body = Encoding.UTF8.GetBytes(ErrorAnswers.Describe(Describe(status)).ToJsonString());
        var head = $"\r\nContent-Type: application/json\r\nContent-Length: {body.Length}\r\nConnection: close\r\n";
        byte[] answer = [.. written[..at], .. Encoding.ASCII.GetBytes(head), .. written[(at + EmptyAndClosing.Length)..], .. body];

        // Nothing was handed on yet, so the same memory can be asked for again, large enough for the longer answer.
        answer.CopyTo(connection.GetSpan(answer.Length));
        connection.Advance(answer.Length);
    }

    public override ValueTask<FlushResult> FlushAsync(CancellationToken cancellationToken = default) =>
        connection.FlushAsync(cancellationToken);

    public override void CancelPendingFlush() => connection.CancelPendingFlush();

    public override void Complete(Exception? exception = null) => connection.Complete(exception);

    public override ValueTask CompleteAsync(Exception? exception = null) => connection.CompleteAsync(exception);

    private static Refusal Describe(int status) => status switch
    {
        414 => new(414, 116, "The address is too long."),
        431 => new(431, 116, "The headers are too large."),
        _ => new(status, 102, "The request is malformed."),
    };

    private sealed record Pipes(PipeReader Input, PipeWriter Output) : IDuplexPipe;
}
