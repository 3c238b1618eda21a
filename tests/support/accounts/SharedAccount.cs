namespace Brindlemoor.Testing;

/// <summary>A player who copies their data folder to another machine, and so plays one account on both.</summary>
public static class SharedAccount
{
    /// <summary>Copies the folder without its currency log, so that each device's log holds only its own play.</summary>
    public static void Copy(TestDevice from, TestDevice to)
    {
        foreach (var log in Directory.GetFiles(from.DataFolder, "transv3*.log", SearchOption.AllDirectories))
        {
            File.Delete(log);
        }

        foreach (var folder in Directory.GetDirectories(from.DataFolder, "*", SearchOption.AllDirectories))
        {
            Directory.CreateDirectory(Path.Combine(to.DataFolder, Path.GetRelativePath(from.DataFolder, folder)));
        }

        foreach (var file in Directory.GetFiles(from.DataFolder, "*", SearchOption.AllDirectories))
        {
            File.Copy(file, Path.Combine(to.DataFolder, Path.GetRelativePath(from.DataFolder, file)), overwrite: true);
        }
    }
}
