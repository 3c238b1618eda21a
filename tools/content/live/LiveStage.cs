/*
 * Copies a tree of files to the output, keeping its folders. JSON files must parse before they are
 * copied unchanged, CSV files are written by SheetSigner with a hash line in front, and other
 * files are copied as they are.
 */
using System.Text.Json;

namespace Brindlemoor.Content;

/// <summary>Checks and copies the remote tuning that the server hands out and the game falls back on.</summary>
public sealed class LiveStage() : Stage("live")
{
    /// <summary>
    /// Signed sheets also depend on the salt in the settings and on the signer's code, which lie
    /// outside this stage's sources.
    /// </summary>
    protected override string[] OtherInputs => [SheetSigner.SettingsFile, "tools/content/sheets"];

    protected override void Build(string sources, string output)
    {
        var signer = new SheetSigner(sources);
        foreach (var file in FilesIn(sources))
        {
            if (Path.GetExtension(file) == ".json")
            {
                CheckJson(file);
            }

            var target = Path.Combine(output, Path.GetRelativePath(sources, file));
            Directory.CreateDirectory(Path.GetDirectoryName(target)!);
            if (Path.GetExtension(file) == ".csv")
            {
                signer.Sign(file, target);
            }
            else
            {
                File.Copy(file, target);
            }
        }
    }

    private static void CheckJson(string file)
    {
        try
        {
            // Parsed only to find errors; the document itself is thrown away.
            JsonDocument.Parse(File.ReadAllText(file)).Dispose();
        }
        catch (JsonException broken)
        {
            throw new ContentException(file, broken.Message);
        }
    }
}
