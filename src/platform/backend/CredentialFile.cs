using System.Text.Json;
using System.Text.Json.Nodes;

namespace Brindlemoor.Platform;

/// <summary>A small JSON file that only its owner can read. Losing it costs no more than signing in again.</summary>
internal sealed class CredentialFile(string folder, string name)
{
    private readonly string path = Path.Combine(folder, name);

    public T? Read<T>(Func<JsonElement, T> parse) where T : class
    {
        try
        {
            return SafeFile.Read(path) is { } text && text != "null" ? parse(JsonElement.Parse(text)) : null;
        }
        catch (Exception damage) when (ServerLink.IsMalformedJson(damage))
        {
            Log.Warning($"{name} is damaged and is ignored");
            return null;
        }
    }

    /// <summary>Replaces the content; null forgets it.</summary>
    public void Write(JsonObject? content) => SafeFile.Write(path, content?.ToJsonString() ?? "null", ownerOnly: true);
}
