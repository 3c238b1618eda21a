using System.Net;
using System.Text;

namespace Brindlemoor.Game.Tests;

/// <summary>Answers every sign-in with the given refusal while it is failing, as a broken or misconfigured server would.</summary>
internal sealed class FailingSignIn(HttpStatusCode status, BackendError code) : DelegatingHandler(new SocketsHttpHandler())
{
    public bool Fails { get; set; } = true;

    protected override Task<HttpResponseMessage> SendAsync(HttpRequestMessage request, CancellationToken cancellation)
    {
        if (!Fails || request.RequestUri?.AbsolutePath.Split('/')[^1] is not ("login" or "signup"))
        {
            return base.SendAsync(request, cancellation);
        }

        var refusal = $$"""{"code":{{(int)code}},"error":"The server could not sign you in."}""";
        return Task.FromResult(new HttpResponseMessage(status) { Content = new StringContent(refusal, Encoding.UTF8, "application/json") });
    }
}
