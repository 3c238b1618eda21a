using System.Text;
using System.Text.Json;
using System.Text.Json.Nodes;

namespace Brindlemoor.Platform;

/// <summary>Small state files that are replaced whole or not at all, and that read as absent when damaged.</summary>
public static class SafeFile
{
    private static readonly JsonDocumentOptions Strict = new() { AllowDuplicateProperties = false };

    public static bool IsStorageFailure(Exception failure) => failure is IOException or UnauthorizedAccessException;

    /// <summary>Answers false, with a logged error, when the file could not be replaced.</summary>
    public static bool Write(string path, string text, bool ownerOnly = false)
    {
        var temporary = path + ".tmp";
        var options = new FileStreamOptions { Mode = FileMode.Create, Access = FileAccess.Write };
        if (ownerOnly && !OperatingSystem.IsWindows())
        {
            options.UnixCreateMode = UnixFileMode.UserRead | UnixFileMode.UserWrite;
        }

        try
        {
            // On the disk before the rename, or a power cut could leave the new name on an empty file.
            Disk.ClearWay(temporary);
            using (var stream = Disk.Open(temporary, options))
            {
                stream.Write(Encoding.UTF8.GetBytes(text));
                Disk.Flush(stream);
            }

            Disk.Move(temporary, path);
            return true;
        }
        catch (Exception failure) when (IsStorageFailure(failure))
        {
            Log.Error($"Can't write {path}: {failure.Message}");
            return false;
        }
    }

    /// <summary>The file's text; null when it is missing or, with a warning, unreadable.</summary>
    public static string? Read(string path)
    {
        try
        {
            Disk.ClearWay(path);
            return File.Exists(path) ? File.ReadAllText(path) : null;
        }
        catch (Exception failure) when (IsStorageFailure(failure))
        {
            Log.Warning($"Can't read {path}: {failure.Message}");
            return null;
        }
    }

    /// <summary>
    /// What <paramref name="convert"/> makes of a JSON file; null when it is missing or, with a warning, damaged.
    /// </summary>
    public static T? ReadJson<T>(string path, Func<JsonNode, T> convert)
        where T : class =>
        Read(path) is { } text ? ParseJson(text, path, convert) : null;

    /// <summary>Like <see cref="ReadJson"/> for a text; a value of the wrong kind inside it counts as damage.</summary>
    public static T? ParseJson<T>(string text, string source, Func<JsonNode, T> convert)
        where T : class
    {
        try
        {
            return convert(JsonNode.Parse(text, documentOptions: Strict) ?? throw new JsonException("It holds no value."));
        }
        catch (Exception damage) when (damage is JsonException or InvalidOperationException or FormatException or ArgumentException)
        {
            Log.Warning($"{source} is damaged and is ignored: {damage.Message}");
            return null;
        }
    }

    /// <summary>The members of a JSON object as texts.</summary>
    public static Dictionary<string, string> Texts(JsonNode json) =>
        json.AsObject().ToDictionary(member => member.Key, member => member.Value?.ToString() ?? "");
}
