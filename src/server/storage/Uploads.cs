using System.Text.Json.Nodes;
using Microsoft.AspNetCore.Http.Features;

namespace Brindlemoor.Server;

/// <summary>Uploaded files, each under an unguessable name that owes nothing to the one it was sent with.</summary>
internal sealed class Uploads(string folder)
{
    private const int LargestFile = 8 << 20;
    private const string Extension = ".zip";

    public string? PathOf(string name)
    {
        var isOurs = name.EndsWith(Extension, StringComparison.Ordinal) && name[..^Extension.Length].All(char.IsAsciiHexDigitLower);
        return isOurs && File.Exists(Path.Combine(folder, name)) ? Path.Combine(folder, name) : null;
    }

    public async Task Receive(HttpContext http)
    {
        http.Features.GetRequiredFeature<IHttpMaxRequestBodySizeFeature>().MaxRequestBodySize = LargestFile;
        Secrets.CreatePrivateFolder(folder);
        var name = Secrets.NewToken() + Extension;
        var path = Path.Combine(folder, name);
        try
        {
            await using var file = File.Create(path);
            await http.Request.Body.CopyToAsync(file, http.RequestAborted);
        }
        catch
        {
            File.Delete(path);
            throw;
        }

        await http.Answer(new JsonObject { ["name"] = name });
    }

    public Task Serve(HttpContext http) =>
        http.AnswerWithFile(PathOf(http.Route("name")) ?? throw Refusal.NotFound(), "application/octet-stream");
}
