/*
 * Copies a folder tree file by file, and restores one by emptying the target before copying into
 * it.
 */
namespace Brindlemoor.Testing;

/// <summary>A data folder kept as it stood at one moment, and put back.</summary>
internal static class Files
{
    public static void Copy(string from, string to)
    {
        // Folders come first because File.Copy creates none; empty ones are carried over too.
        foreach (var folder in Directory.GetDirectories(from, "*", SearchOption.AllDirectories))
        {
            Directory.CreateDirectory(Path.Combine(to, Path.GetRelativePath(from, folder)));
        }

        foreach (var file in Directory.GetFiles(from, "*", SearchOption.AllDirectories))
        {
            File.Copy(file, Path.Combine(to, Path.GetRelativePath(from, file)), overwrite: true);
        }
    }

    /// <summary>
    /// Files added since the copy was taken go as well. The source must lie outside the folder, or
    /// it is deleted before it is read.
    /// </summary>
    public static void Replace(string folder, string with)
    {
        foreach (var entry in new DirectoryInfo(folder).EnumerateFileSystemInfos())
        {
            if (entry is DirectoryInfo inner)
            {
                inner.Delete(recursive: true);
            }
            else
            {
                entry.Delete();
            }
        }

        Copy(with, folder);
    }
}
