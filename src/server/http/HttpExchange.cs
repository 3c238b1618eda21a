/*
 * Moves bodies between HTTP and the rest of the server. ReadJson and ReadForm turn whatever a
 * client can get wrong in a body into a 400 refusal, which ErrorAnswers.Guard answers, so callers
 * get a usable object or an exception and never null. The Answer methods set type and length
 * before the first byte goes out, since headers are fixed from then on.
 */
using System.Text;
using System.Text.Json;
using System.Text.Json.Nodes;

namespace Brindlemoor.Server;

/// <summary>Reads requests and writes answers.</summary>
internal static class HttpExchange
{
    public const int LargestBody = 64 << 10;

    /// <summary>
    /// A repeated member name or nesting deeper than 8 makes the parser throw, which ReadJson
    /// answers with a 400. The depth limit also bounds the recursion in DecodeTexts.
    /// </summary>
    private static readonly JsonDocumentOptions Strict = new() { AllowDuplicateProperties = false, MaxDepth = 8 };

    /// <summary>
    /// Gives "" when the route has no such value, as for a catch-all with nothing after its slash;
    /// ContentFiles then finds no file of that name.
    /// </summary>
    public static string Route(this HttpContext http, string name) => http.Request.RouteValues[name] as string ?? "";

    public static async Task<JsonObject> ReadJson(this HttpContext http)
    {
        try
        {
            var body = await JsonNode.ParseAsync(http.Request.Body, null, Strict, http.RequestAborted);

            // Texts are decoded on first use. Going through them all here finds broken Unicode before anything relies on it.
            DecodeTexts(body);
            // This refusal passes the catch below, whose filter takes only the parser's and the
            // decoder's exceptions, so its own message reaches the client.
            return body as JsonObject ?? throw Refusal.BadRequest("The body must be a JSON object.");
        }
        catch (Exception broken) when (broken is JsonException or InvalidOperationException)
        {
            throw Refusal.BadRequest("The body is not valid JSON.");
        }
    }

    public static async Task<IFormCollection> ReadForm(this HttpContext http)
    {
        try
        {
            // A request without a form content type counts as an empty form, not as an error.
            return http.Request.HasFormContentType ? await http.Request.ReadFormAsync(http.RequestAborted) : FormCollection.Empty;
        }
        // A form names its own character set, and the runtime refuses to decode some that it knows by name, such as UTF-7.
        catch (Exception broken) when (broken is InvalidDataException or NotSupportedException
            or IOException and not BadHttpRequestException)
        {
            // BadHttpRequestException is an IOException too, but is let through so that Guard can
            // still answer 413 for a body that is too large.
            throw Refusal.BadRequest("The body is not a valid form.");
        }
    }

    public static Task Answer(this HttpContext http, JsonNode body) =>
        http.Answer(Encoding.UTF8.GetBytes(body.ToJsonString()), "application/json");

    public static async Task Answer(this HttpContext http, byte[] body, string contentType)
    {
        http.Response.ContentType = contentType;
        http.Response.ContentLength = body.Length;
        await http.Response.Body.WriteAsync(body, http.RequestAborted);
    }

    public static Task AnswerWithFile(this HttpContext http, string path, string contentType)
    {
        http.Response.ContentType = contentType;
        http.Response.ContentLength = new FileInfo(path).Length;
        http.Response.Headers.XContentTypeOptions = "nosniff";
        return http.Response.SendFileAsync(path, http.RequestAborted);
    }

    private static void DecodeTexts(JsonNode? node)
    {
        var children = node switch
        {
            JsonObject map => map.Select(entry => entry.Value),
            JsonArray list => list,
            _ => [],
        };
        foreach (var child in children)
        {
            DecodeTexts(child);
        }

        (node as JsonValue)?.TryGetValue(out string? _);
    }
}
