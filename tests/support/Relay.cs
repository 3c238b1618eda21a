using System.Net;
using System.Runtime.CompilerServices;
using Microsoft.AspNetCore.Builder;
using Microsoft.AspNetCore.Hosting;
using Microsoft.AspNetCore.Http;

namespace Brindlemoor.Testing;

/// <summary>Stands between a device and its server, and can lose requests, lose answers or rewrite them.</summary>
public sealed class Relay : IDisposable
{
    // Boxed, so that this object's copies in other load contexts steer the same relay.
    private readonly StrongBox<bool> losesRequests = new();
    private readonly StrongBox<bool> losesAnswers = new();
    private readonly StrongBox<bool> failsSignIns = new();
    private readonly StrongBox<Func<string, byte[], byte[]>?> rewrite = new();
    private readonly StrongBox<TimeSpan> delay = new();
    private readonly StrongBox<Func<string, byte[]?>?> forge = new();
    private readonly HttpClient upstream;
    private readonly WebApplication app;

    public Relay(Uri server)
    {
        upstream = new HttpClient { BaseAddress = server };
        var builder = WebApplication.CreateEmptyBuilder(new());
        builder.WebHost.UseKestrelCore().ConfigureKestrel(kestrel => kestrel.Listen(IPAddress.Loopback, 0));
        app = builder.Build();
        app.Run(Pass);
        Task.Run(() => app.StartAsync()).Wait();
        Address = new Uri(app.Urls.Single());
    }

    public Uri Address { get; }

    public bool LosesRequests { get => losesRequests.Value; set => losesRequests.Value = value; }

    /// <summary>The server acts on each request, and the device never hears of it.</summary>
    public bool LosesAnswers { get => losesAnswers.Value; set => losesAnswers.Value = value; }

    /// <summary>Every log-in and sign-up is refused with a server fault, as by a broken server; the rest passes.</summary>
    public bool FailsSignIns { get => failsSignIns.Value; set => failsSignIns.Value = value; }

    /// <summary>Given the path and the server's answer, gives what the device is to receive. It runs on a worker thread.</summary>
    public Func<string, byte[], byte[]>? Rewrite { get => rewrite.Value; set => rewrite.Value = value; }

    /// <summary>Given the path, gives a body that the relay answers with itself, as a success, or null to ask the server.</summary>
    public Func<string, byte[]?>? Forge { get => forge.Value; set => forge.Value = value; }

    /// <summary>How long each answer is held back; longer than the game waits makes a server that hangs.</summary>
    public TimeSpan Delay { get => delay.Value; set => delay.Value = value; }

    public void Dispose()
    {
        Task.Run(() => app.DisposeAsync().AsTask()).Wait();
        upstream.Dispose();
    }

    private async Task Pass(HttpContext exchange)
    {
        if (Forge?.Invoke(exchange.Request.Path) is { } forged)
        {
            exchange.Response.ContentType = "application/json";
            await exchange.Response.Body.WriteAsync(forged);
            return;
        }

        if (FailsSignIns && exchange.Request.Path.Value?.Split('/')[^1] is "login" or "signup")
        {
            exchange.Response.StatusCode = StatusCodes.Status500InternalServerError;
            exchange.Response.ContentType = "application/json";
            await exchange.Response.WriteAsync("""{"code":1,"error":"The server could not sign you in."}""");
            return;
        }

        using var answer = LosesRequests ? null : await Forward(exchange.Request);
        if (answer is null || LosesAnswers)
        {
            exchange.Abort();
            return;
        }

        var body = await answer.Content.ReadAsByteArrayAsync();
        if (Delay > TimeSpan.Zero)
        {
            await Task.Delay(Delay, exchange.RequestAborted).ContinueWith(_ => { }, TaskScheduler.Default);
        }

        body = Rewrite?.Invoke(exchange.Request.Path, body) ?? body;
        exchange.Response.StatusCode = (int)answer.StatusCode;
        exchange.Response.ContentType = answer.Content.Headers.ContentType?.ToString();
        exchange.Response.ContentLength = body.Length;
        await exchange.Response.Body.WriteAsync(body);
    }

    private async Task<HttpResponseMessage> Forward(HttpRequest asked)
    {
        using var body = new MemoryStream();
        await asked.Body.CopyToAsync(body);
        using var request = new HttpRequestMessage(new HttpMethod(asked.Method), asked.Path.ToUriComponent() + asked.QueryString);
        if (asked.ContentLength is not null)
        {
            request.Content = new ByteArrayContent(body.ToArray());
            request.Content.Headers.TryAddWithoutValidation("Content-Type", asked.ContentType);
        }

        foreach (var (name, value) in asked.Headers.Where(header => header.Key.StartsWith("X-", StringComparison.Ordinal)))
        {
            request.Headers.Add(name, value.ToString());
        }

        return await upstream.SendAsync(request);
    }
}
