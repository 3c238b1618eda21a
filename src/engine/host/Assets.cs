/*
 * Anchors relative content paths to the program's own base directory, whatever the working
 * directory is.
 */
namespace Brindlemoor.Engine;

/// <summary>Where the built content lies.</summary>
public static class Assets
{
    public static string Folder { get; } = Path.Combine(AppContext.BaseDirectory, "content");

    public static string PathOf(string relativePath) => Path.Combine(Folder, relativePath);
}
