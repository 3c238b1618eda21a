/*
 * Runs the program from its arguments to an exit code: 0 after help or play, 1 for a
 * StartupException, 2 for arguments that don't parse.
 */
using Brindlemoor.Desktop;

if (CommandLine.Parse(args, out var problem) is not { } commandLine)
{
    Console.Error.WriteLine($"{problem}\n\n{CommandLine.Usage}");
    return 2;
}

if (commandLine.WantsHelp)
{
    Console.WriteLine(CommandLine.Usage);
    return 0;
}

Log.Written += (level, message) => (level == LogLevel.Info ? Console.Out : Console.Error).WriteLine(message);
try
{
    // Disposal runs in reverse order, so the folder lock outlasts the session and the window.
    using var quitSignals = QuitSignals.Catch();
    using var folderLock = DataFolderLock.Take(commandLine.DataFolder);
    using var session = new DesktopSession(commandLine);
    using var window = GameWindow.Open(session);
    using var laterLaunches = RunningCopy.Listen(commandLine.DataFolder, window.BringForward);
    window.Play();
    return 0;
}
catch (StartupException failure)
{
    Console.Error.WriteLine(failure.Message);
    return 1;
}
