/*
 * Writes a sheet with a line in front that holds a hash of its text and a salt. The salt is read
 * once, on construction, from the settings file found two folders above the stage's sources, and
 * each Sign reuses it.
 */
using System.Security.Cryptography;
using System.Text;
using System.Text.Json;
using System.Text.Json.Nodes;

namespace Brindlemoor.Content;

/// <summary>Writes sheets with the hash line that the game checks, salted as in the game's settings.</summary>
public sealed class SheetSigner(string stageSources)
{
    public const string SettingsFile = "src/platform/settings.json";

    private readonly string salt = ReadSalt(Path.GetFullPath(Path.Combine(stageSources, "..", "..", SettingsFile)));

    public void Sign(string source, string target)
    {
        var body = File.ReadAllText(source);
        // Empty lines don't count as rows.
        if (body.Split(['\n', '\r'], StringSplitOptions.RemoveEmptyEntries).Length < 2)
        {
            throw new ContentException(source, "A sheet needs a header and at least one row.");
        }

        // The hash covers the text without the hash line, with the salt directly after it, so the
        // body has to be written below exactly as it was hashed.
        var digest = Convert.ToHexStringLower(SHA1.HashData(Encoding.UTF8.GetBytes(body + salt)));
        File.WriteAllText(target, $"voqhash_{digest}\n{body}");
    }

    private static string ReadSalt(string settings)
    {
        try
        {
            return JsonNode.Parse(File.ReadAllText(settings))?["applicationSalt"]?.ToString()
                ?? throw new ContentException(settings, "\"applicationSalt\" is missing.");
        }
        catch (JsonException broken)
        {
            throw new ContentException(settings, broken.Message);
        }
    }
}
