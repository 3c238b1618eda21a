/*
 * Stores each raster in a file named by the SHA-256 hash of its source text. GetOrDraw reads that
 * file, or draws and writes it if there is none, and notes its path as used. DropUnused deletes
 * the files whose paths weren't noted, so it has to come after the last GetOrDraw of a build.
 */
using System.Collections.Concurrent;
using System.Security.Cryptography;
using System.Text;

namespace Brindlemoor.Content;

/// <summary>Keeps rasters by the hash of their source, so that a rebuild draws only what changed.</summary>
public sealed class RasterCache(string folder)
{
    /// <summary>
    /// Threads that ask for the same file at once may each make a Lazy, but one is kept and shared,
    /// so the drawing runs once.
    /// </summary>
    private readonly ConcurrentDictionary<string, Lazy<Raster>> used = [];

    /// <summary>
    /// The source must hold everything that shapes the pixels, since nothing else enters the key.
    /// </summary>
    public Raster GetOrDraw(string source, Func<Raster> draw)
    {
        var file = Path.Combine(folder, Convert.ToHexString(SHA256.HashData(Encoding.UTF8.GetBytes(source))));
        return used.GetOrAdd(file, _ => new Lazy<Raster>(() => File.Exists(file) ? Read(file) : Write(file, draw()))).Value;
    }

    public void DropUnused()
    {
        foreach (var file in Directory.GetFiles(folder).Where(file => !used.ContainsKey(file)))
        {
            File.Delete(file);
        }
    }

    private static Raster Read(string file)
    {
        // The order matches Write: width, height, left, top, pixels.
        using var reader = new BinaryReader(File.OpenRead(file));
        var (width, height) = (reader.ReadInt32(), reader.ReadInt32());
        var raster = new Raster(width, height, new uint[width * height], reader.ReadInt32(), reader.ReadInt32());
        reader.BaseStream.ReadExactly(raster.Bytes);
        return raster;
    }

    private Raster Write(string file, Raster raster)
    {
        // Written under another name first, so that an interrupted build leaves no half entry.
        Directory.CreateDirectory(folder);
        var partial = file + ".partial";
        using (var writer = new BinaryWriter(File.Create(partial)))
        {
            writer.Write(raster.Width);
            writer.Write(raster.Height);
            writer.Write(raster.Left);
            writer.Write(raster.Top);
            writer.Write(raster.Bytes);
        }

        File.Move(partial, file, overwrite: true);
        return raster;
    }
}
