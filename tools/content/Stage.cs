/*
 * Rebuilds a stage's output folder only when a fingerprint of its inputs differs from the one in
 * the stamp file beside that folder. BuildIfChanged compares the two, clears the old output, lets
 * the subclass's Build fill the folder and then writes the stamp. A subclass must list in
 * OtherInputs whatever else it reads, or a change there causes no rebuild.
 */
using System.Security.Cryptography;
using System.Text;

namespace Brindlemoor.Content;

/// <summary>Turns content/NAME into OUTPUT/NAME, using the code in tools/content/NAME.</summary>
public abstract class Stage(string name)
{
    /// <summary>Further files or folders, relative to the repository, that the result depends on.</summary>
    protected virtual string[] OtherInputs => [];

    public void BuildIfChanged(string repository, string outputRoot)
    {
        var output = Path.Combine(outputRoot, name);
        var stamp = output + ".stamp";
        var fingerprint = Fingerprint(repository, [$"content/{name}", $"tools/content/{name}", .. OtherInputs]);
        if (Directory.Exists(output) && File.Exists(stamp) && File.ReadAllText(stamp) == fingerprint)
        {
            return;
        }

        if (Directory.Exists(output))
        {
            // The stamp goes first, so that a deletion cut short can't leave a partial folder that
            // still counts as current.
            File.Delete(stamp);
            Directory.Delete(output, recursive: true);
        }

        Directory.CreateDirectory(output);
        Build(Path.Combine(repository, "content", name), output);
        // Reached only when Build returns, so a build that throws doesn't record its fingerprint.
        File.WriteAllText(stamp, fingerprint);
        Console.WriteLine($"content: built {name}");
    }

    /// <summary>Fills the empty output folder; a broken source throws <see cref="ContentException"/>.</summary>
    protected abstract void Build(string sources, string output);

    /// <summary>
    /// Ordinal order keeps the fingerprint independent of the file system's listing order and the
    /// culture.
    /// </summary>
    protected static string[] FilesIn(string folder, string pattern = "*") =>
        Directory.Exists(folder)
            ? [.. Directory.EnumerateFiles(folder, pattern, SearchOption.AllDirectories).Order(StringComparer.Ordinal)]
            : [];

    private static string Fingerprint(string repository, string[] inputs)
    {
        using var hash = IncrementalHash.CreateHash(HashAlgorithmName.SHA256);
        foreach (var input in inputs.Select(input => Path.Combine(repository, input)))
        {
            foreach (var file in File.Exists(input) ? [input] : FilesIn(input))
            {
                // The path is hashed too, so renaming a file changes the result; an input that
                // doesn't exist adds nothing.
                hash.AppendData(Encoding.UTF8.GetBytes(Path.GetRelativePath(repository, file)));
                hash.AppendData(File.ReadAllBytes(file));
            }
        }

        return Convert.ToHexString(hash.GetHashAndReset());
    }
}
