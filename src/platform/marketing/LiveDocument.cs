using System.Text.Json.Nodes;

namespace Brindlemoor.Platform;

/// <summary>A JSON file of content/live: the copy that the server last gave, else the built-in one.</summary>
public sealed class LiveDocument<T>(string name, string cacheFolder, Func<JsonNode, T> read)
    where T : class
{
    private readonly string cached = Path.Combine(cacheFolder, name);
    private WebCall? download;

    /// <summary>The text in use; null while no copy has been readable.</summary>
    public string? Text { get; private set; }

    /// <summary>Takes the best copy at hand and asks the server for a newer one.</summary>
    public void Load(IWeb web)
    {
        _ = TakeFile(cached) || TakeFile(Path.Combine(Assets.Folder, "live", name));
        download = web.Get($"/live/{name}");
    }

    /// <summary>True, once, when the server's answer has replaced the text.</summary>
    public bool TakeDownload()
    {
        if (download is not { IsDone: true } answer)
        {
            return false;
        }

        download = null;
        if (answer.Error != null || answer.Text == Text || !Take(answer.Text, answer.Address))
        {
            return false;
        }

        SafeFile.Write(cached, answer.Text);
        return true;
    }

    /// <summary>A fresh reading of the text, which the caller may change.</summary>
    public T? Read() => Text == null ? null : SafeFile.ParseJson(Text, name, read);

    private bool TakeFile(string path) => SafeFile.Read(path) is { } text && Take(text, path);

    private bool Take(string text, string source)
    {
        if (SafeFile.ParseJson(text, source, read) == null)
        {
            return false;
        }

        Text = text;
        return true;
    }
}
