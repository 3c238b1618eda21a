/*
 * Splits the program's arguments into server options and the words of a command. Parse takes the
 * options it knows out of a list, wherever they stand, and what is left becomes Command, whose
 * words OperatorCommands.Run can match.
 */
using System.Net;

namespace Brindlemoor.Server;

/// <summary>The stand-alone server's arguments: options, and the words of a command if there is one.</summary>
internal sealed record ServerCommandLine(ServerOptions Options, bool Staging, string[] Command)
{
    /// <summary>
    /// The commands and switches are listed here by hand, so a new pattern in OperatorCommands
    /// needs a line here too.
    /// </summary>
    public const string Usage = """
        Usage: Brindlemoor.Server [options] [command]
        Without a command, runs the server until it is interrupted.

          --listen IP:PORT      where to listen (127.0.0.1:8470)
          --data-dir FOLDER     where the databases and uploads are kept
          --settings FILE       a settings file that overrides the application id and client key
          --staging             makes a command work on the staging data

          add-code CODE NAME=NUMBER...       coins, lvl, ltokens, scratcher, highroller, consecutiveday
          add-sale START END JSON            times are UTC unless they name an offset
          set-device DEVICE NAME=NUMBER...   reduceQuality, reducedFX, FramerateLevel
          set-user ID SyncOnSave=NUMBER
          revoke ID                          ends all of a user's sessions
          list-support
          list CLASS                         such as _User, DevicePerf or Redeem
        """;

    /// <summary>
    /// Usage spells this port out in its text, so the two must change together.
    /// </summary>
    private const int DefaultPort = 8470;

    public static ServerCommandLine Parse(string[] arguments)
    {
        var words = arguments.ToList();
        var listen = Take("--listen") is { } address ? IPEndPoint.Parse(address) : new IPEndPoint(IPAddress.Loopback, DefaultPort);
        var dataFolder = Take("--data-dir") ?? DefaultDataFolder();
        var settings = Take("--settings");
        var staging = words.Remove("--staging");
        // A settings file that was named but doesn't exist stops the start here, with its path in
        // the message.
        if (settings != null && !File.Exists(settings))
        {
            throw new FileNotFoundException($"There is no file {settings}.");
        }

        // This must come after every option is taken out, since the remaining words are the
        // command: "list --data-dir d Redeem --staging" leaves "list Redeem". The folder is made
        // absolute, so a relative one counts from the current directory.
        return new(ServerOptions.FromSettings(Path.GetFullPath(dataFolder), settings) with { Listen = listen }, staging, [.. words]);

        // Removes the option together with its value, so that neither is taken for a word of the
        // command, and gives null when the option is absent. It changes the list that the
        // surrounding method reads.
        string? Take(string option)
        {
            var at = words.IndexOf(option);
            if (at < 0 || at + 1 == words.Count)
            {
                return null;
            }

            var value = words[at + 1];
            words.RemoveRange(at, 2);
            return value;
        }
    }

    // Where the game keeps the data of the server that it hosts, so that commands reach that one too.
    private static string DefaultDataFolder() => Path.Combine(
        Environment.GetFolderPath(Environment.SpecialFolder.LocalApplicationData, Environment.SpecialFolderOption.DoNotVerify),
            "Brindlemoor", "server");
}
