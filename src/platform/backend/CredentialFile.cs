using System.Text.Json;
using System.Text.Json.Nodes;
using Brindlemoor.Engine;

namespace Brindlemoor.Platform;

/// <summary>A small JSON file that only its owner can read. Losing it costs no more than signing in again.</summary>
internal sealed class CredentialFile(string folder, string name)
{
    private const UnixFileMode OwnerOnly = UnixFileMode.UserRead | UnixFileMode.UserWrite;

    private readonly string _path = Path.Combine(folder, name);

    public T? Read<T>(Func<JsonElement, T> parse) where T : class
    {
        try
        {
            return File.Exists(_path) ? parse(JsonElement.Parse(File.ReadAllText(_path))) : null;
        }
        catch (Exception failure) when (IsFileFailure(failure) || ServerLink.IsMalformedJson(failure))
        {
            Log.Warning($"Ignoring the unreadable {name}: {failure.Message}");
            return null;
        }
    }

    public void Write(JsonObject content) => Guarded(() =>
    {
        var options = new FileStreamOptions { Mode = FileMode.Create, Access = FileAccess.Write };
        if (!OperatingSystem.IsWindows())
        {
            options.UnixCreateMode = OwnerOnly;
        }

        Directory.CreateDirectory(folder);
        var draft = _path + ".new";
        using (var writer = new StreamWriter(draft, options))
        {
            writer.Write(content.ToJsonString());
        }

        File.Move(draft, _path, overwrite: true);
    });

    public void Delete()
    {
        if (File.Exists(_path))
        {
            Guarded(() => File.Delete(_path));
        }
    }

    private static bool IsFileFailure(Exception failure) => failure is IOException or UnauthorizedAccessException;

    private void Guarded(Action change)
    {
        try
        {
            change();
        }
        catch (Exception failure) when (IsFileFailure(failure))
        {
            Dispatch.Post(() => Log.Warning($"Could not update {name}: {failure.Message}"));
        }
    }
}
