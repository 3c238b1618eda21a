/*
 * Runs the one bench command that the first argument names and turns its verdict into the exit
 * code: 0 when it returns true, 1 when it returns false, and 2 when no name matches.
 */
using System.Globalization;
using Brindlemoor.Bench;

CultureInfo.DefaultThreadCurrentCulture = CultureInfo.CurrentCulture = CultureInfo.InvariantCulture;
(string Name, string Purpose, Func<Options, bool> Run)[] commands =
[
    ("balance", "what each table returns, and how new players get on", BalanceCommand.Run),
    ("frames", "start-up, memory and frame times in the real window, beside an empty one", FramesCommand.Run),
    ("soak", "a monkey, sudden deaths, damaged data and a second copy, none of which may break the game", SoakCommand.Run),
    ("screens", "a picture of every screen, and a check of its texts", ScreensCommand.Run),
    ("save", "a data folder of a seasoned or rich player, for a real launch", SaveCommand.Run),
    ("server", "200 players saving at once, and the server killed under that load", ServerCommand.Run),
];

// The commands are tuples, so a failed search gives a default one whose Run is null, and control
// falls through to the usage text.
if (Array.Find(commands, command => command.Name == args.FirstOrDefault()).Run is { } run)
{
    return run(new Options(args[1..])) ? 0 : 1;
}

Console.Error.WriteLine("usage: dotnet run -c Release --project tools/bench -- NAME [--seed N] [options]\n");
Array.ForEach(commands, command => Console.Error.WriteLine($"  {command.Name,-9}{command.Purpose}"));
return 2;
