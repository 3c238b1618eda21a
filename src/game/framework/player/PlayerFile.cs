namespace Brindlemoor.Game;

/// <summary>The two files of one player. Each holds two length-prefixed strings: the record as JSON, and its digest.</summary>
public readonly record struct PlayerFile(string Folder, string Pid)
{
    public string Main => $"{Folder}/{Pid}.data";

    public string Backup => Main + ".backup";

    /// <summary>Where a save is written whole before it is renamed into place.</summary>
    public string Temporary => Main + ".tmp";

    /// <summary>Ids come from files and from the preferences, and must not lead out of the save folder.</summary>
    public static bool IsValidId(string pid) => pid.Length > 0 && !pid.Contains("..") && pid.AsSpan().IndexOfAny("/\\:\0") < 0;

    public static string Digest(string text) => VOQCrypt.SHASum(Services.Settings["saveSalt"] + Services.Device.UniqueId + text);

    public static (string Json, string Digest) Read(string path)
    {
        using var reader = new BinaryReader(File.OpenRead(path));
        return (reader.ReadString(), reader.ReadString());
    }

    /// <summary>Writes the whole file and waits until it is on the disk.</summary>
    public static void Write(string path, string json)
    {
        Disk.ClearWay(path);
        using var writer = new BinaryWriter(Disk.Open(path, new FileStreamOptions { Mode = FileMode.Create, Access = FileAccess.Write }));
        writer.Write(json);
        writer.Write(Digest(json));
        Disk.Flush(writer.BaseStream);
    }
}
