/*
 * Turns a failed request, whether it threw or just left a status of 400 or more, into one JSON
 * answer. Guard runs the rest of the pipeline through TryServe, which reduces each outcome to a
 * Refusal or null, and writes the refusal with Describe. RefusalBodies builds its answers with
 * Describe too, so both keep one form.
 */
using System.Text.Json.Nodes;

namespace Brindlemoor.Server;

/// <summary>Gives every failed request an answer of the form {"code", "error"}.</summary>
internal static class ErrorAnswers
{
    public static JsonObject Describe(Refusal refusal) => new() { ["code"] = refusal.Code, ["error"] = refusal.Message };

    public static async Task Guard(HttpContext http, RequestDelegate next)
    {
        RefusalBodies.Hold(http);
        // Once the headers are out the status can't change, so a failure that comes later leaves
        // the answer as it stands.
        if (await TryServe(http, next) is { } refusal && !http.Response.HasStarted)
        {
            http.Response.Clear();
            http.Response.StatusCode = refusal.Status;
            await http.Answer(Describe(refusal));
        }
    }

    private static async Task<Refusal?> TryServe(HttpContext http, RequestDelegate next)
    {
        try
        {
            await next(http);
            // A status set without an exception lands here, such as the 404 for an address that no
            // route matches.
            return http.Response.StatusCode >= 400 ? new Refusal(http.Response.StatusCode, 103, "Unknown request.") : null;
        }
        catch (Refusal refusal)
        {
            return refusal;
        }
        catch (BadHttpRequestException bad)
        {
            return bad.StatusCode == 413 ? Refusal.TooLarge() : Refusal.BadRequest("The request is malformed.");
        }
        catch (Exception) when (http.RequestAborted.IsCancellationRequested)
        {
            // The client has hung up: this must come before the general catch, or each dropped
            // connection would be logged as a fault.
            return null;
        }
        catch (Exception fault)
        {
            // The route's pattern, not the address, which can hold a token or a code.
            await Console.Error.WriteLineAsync($"Server fault in {http.GetEndpoint()?.DisplayName}: {fault}");
            return new Refusal(500, 1, "The server ran into a problem.");
        }
    }
}
