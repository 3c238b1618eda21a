namespace Brindlemoor.Platform;

/// <summary>
/// The file steps under the save, the transaction log, the preferences and the credentials. A trial can put planned
/// faults beneath them; the game itself goes straight to the file system.
/// </summary>
public static class Disk
{
    public static IDiskFaults? Faults { get; set; }

    public static Stream Open(string path, FileStreamOptions options)
    {
        if (Faults is not { } faults)
        {
            return new FileStream(path, options);
        }

        faults.Opening(path, options.Mode is FileMode.Create or FileMode.CreateNew or FileMode.Truncate);
        return new FaultyStream(new FileStream(path, options), path, faults);
    }

    public static Stream Append(string path) =>
        Open(path, new FileStreamOptions { Mode = FileMode.Append, Access = FileAccess.Write, Share = FileShare.None });

    public static void Move(string from, string to)
    {
        ClearWay(to);
        if (Faults?.Plan(DiskStep.Rename, from, 0).Failure is { } failure)
        {
            throw failure;
        }

        File.Move(from, to, overwrite: true);
        Faults?.Done(DiskStep.Rename, from, to);
    }

    /// <summary>Sends what was written to the disk itself, so that it outlives a power cut.</summary>
    public static void Flush(Stream stream)
    {
        switch (stream)
        {
            case FaultyStream planned:
                planned.FlushToDisk();
                break;
            case FileStream file:
                file.Flush(flushToDisk: true);
                break;
            default:
                stream.Flush();
                break;
        }
    }

    /// <summary>
    /// Moves a folder that stands where a file belongs out of the way, so that saves can go on; nothing in it is lost.
    /// </summary>
    public static void ClearWay(string path)
    {
        if (!Directory.Exists(path))
        {
            return;
        }

        var aside = $"{path}.aside";
        for (var number = 2; Path.Exists(aside); number++)
        {
            aside = $"{path}.aside{number.ToString(CultureInfo.InvariantCulture)}";
        }

        Directory.Move(path, aside);
        Log.Warning($"A folder stood in the place of {path} and has been set aside as {Path.GetFileName(aside)}");
    }
}
