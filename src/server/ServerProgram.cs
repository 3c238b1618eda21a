/*
 * Runs either the server or one operator command, depending on whether the command line names a
 * command. Serve keeps a GameServer up until a signal arrives, while RunCommand works on the data
 * directly and opens no port. Both give their exit code to Main, which also turns the expected
 * exceptions into a message and a code: 2 for input that must change, 1 for trouble with files,
 * network or database.
 */
using System.Net.Sockets;
using System.Runtime.InteropServices;
using System.Text.Json;
using Microsoft.Data.Sqlite;

namespace Brindlemoor.Server;

/// <summary>The stand-alone server.</summary>
internal static class ServerProgram
{
    private static async Task<int> Main(string[] arguments)
    {
        try
        {
            var line = ServerCommandLine.Parse(arguments);
            return line.Command.Length == 0 ? await Serve(line.Options) : RunCommand(line);
        }
        catch (Exception problem) when (problem is FormatException or JsonException or Refusal)
        {
            // Settings or words that can't be read, or a command that the data refuses: the same answer as a command line
            // that makes no sense, since trying it again as it stands can't help.
            await Console.Error.WriteLineAsync(problem.Message);
            return 2;
        }
        catch (Exception problem) when (problem is IOException or UnauthorizedAccessException or SocketException
            or SqliteException)
        {
            await Console.Error.WriteLineAsync(problem.Message);
            return 1;
        }
    }

    private static async Task<int> Serve(ServerOptions options)
    {
        if (!options.Keys.IsComplete)
        {
            throw Refusal.BadRequest("The settings lack \"backendApplicationId\" or \"backendClientKey\".");
        }

        // Continuations run elsewhere, so the server's shutdown doesn't run inside the signal
        // handler.
        var stop = new TaskCompletionSource(TaskCreationOptions.RunContinuationsAsynchronously);
        // Registered before the start, so a signal during start-up is remembered and stops the
        // server as soon as it is up.
        using var onInterrupt = PosixSignalRegistration.Create(PosixSignal.SIGINT, Stop);
        using var onTerminate = PosixSignalRegistration.Create(PosixSignal.SIGTERM, Stop);
        await using var server = await GameServer.StartAsync(options);
        Console.WriteLine($"Listening on {server.Address}");
        Console.WriteLine($"Data is kept in {options.DataFolder}");
        await stop.Task;
        return 0;

        void Stop(PosixSignalContext signal)
        {
            // Without this the process would end at once, and the server would not be disposed of.
            signal.Cancel = true;
            stop.TrySetResult();
        }
    }

    private static int RunCommand(ServerCommandLine line)
    {
        using var space = new DataSpace(line.Options, line.Staging);
        // Null output means the words were not understood: the usage is printed and the code is 2,
        // except that --help gives 0.
        var output = OperatorCommands.Run(new ServerOperator(space), line.Command);
        foreach (var text in output ?? [ServerCommandLine.Usage])
        {
            Console.WriteLine(text);
        }

        return output != null || line.Command is ["--help"] ? 0 : 2;
    }
}
