using System.Text.Json.Nodes;

namespace Brindlemoor.Server;

/// <summary>The built sheets and live tuning. They are read for each request, so an edit needs no restart.</summary>
internal sealed class ContentFiles(string folder)
{
    public void Map(IEndpointRouteBuilder routes)
    {
        routes.MapGet("/live/{**path}", http => Serve(http, "live"));
        routes.MapGet("/sheets/{**path}", http => Serve(http, "sheets"));
    }

    public string? ReadSheet(string name) => Find("sheets", name + ".csv") is { } file ? File.ReadAllText(file) : null;

    public JsonNode ReadConfig() =>
        (Find("live", "config.json") is { } file ? JsonNode.Parse(File.ReadAllText(file)) : null) ?? new JsonObject();

    private Task Serve(HttpContext http, string section)
    {
        var file = Find(section, http.Route("path")) ?? throw Refusal.NotFound();
        return http.AnswerWithFile(file, Path.GetExtension(file) switch
        {
            ".json" => "application/json",
            ".csv" => "text/csv; charset=utf-8",
            ".html" => "text/html; charset=utf-8",
            ".png" => "image/png",
            _ => "application/octet-stream",
        });
    }

    // The wanted name is only ever compared with the files that exist, so no name can lead out of the folder.
    private string? Find(string section, string name)
    {
        var root = Path.Combine(folder, section);
        return !Directory.Exists(root) ? null : Directory.EnumerateFiles(root, "*", SearchOption.AllDirectories).FirstOrDefault(file =>
            name.Equals(Path.GetRelativePath(root, file).Replace('\\', '/'), StringComparison.OrdinalIgnoreCase));
    }
}
