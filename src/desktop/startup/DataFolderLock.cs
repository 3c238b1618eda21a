namespace Brindlemoor.Desktop;

/// <summary>Keeps a second copy of the game off a data folder. The system lets go of the lock however the game ends.</summary>
public static class DataFolderLock
{
    /// <summary>Null when the folder can't be written at all; the game then runs, and says so when it tries to save.</summary>
    public static IDisposable? Take(string folder)
    {
        var file = Path.Combine(folder, "running.lock");
        try
        {
            Directory.CreateDirectory(folder);
            return new FileStream(file, FileMode.OpenOrCreate, FileAccess.Read, FileShare.None);
        }
        catch (IOException) when (File.Exists(file))
        {
            var shown = RunningCopy.AskToShow(folder) ? " Its window is brought to the front." : "";
            throw new StartupException($"Brindlemoor is already running with the data folder {folder}.{shown}");
        }
        catch (Exception failure) when (failure is IOException or UnauthorizedAccessException)
        {
            Log.Warning($"The data folder can't be written: {failure.Message}");
            return null;
        }
    }
}
