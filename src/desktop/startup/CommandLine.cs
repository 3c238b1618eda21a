/*
 * Folds the arguments from left to right into an immutable record that starts with the defaults,
 * so the last of a repeated option wins. The first unusable argument ends the parse, even after
 * --help.
 */
namespace Brindlemoor.Desktop;

public sealed record CommandLine(string DataFolder, Uri? Server = null, bool WantsHelp = false)
{
    public const string Usage = """
        Brindlemoor: a match-3 round is the spin of a slot machine.

        Options:
          --data-dir FOLDER   keep saves and settings there instead of in the application-data folder
          --server URL        join a shared server instead of hosting one
          --help              show this text
        """;

    /// <summary>The options, or null and what is wrong with them.</summary>
    public static CommandLine? Parse(string[] args, out string problem)
    {
        var parsed = new CommandLine(PlatformOptions.DefaultDataFolder);
        for (var i = 0; i < args.Length; i++)
        {
            // Only a peek, null after the last argument; the cases that use it step over it with
            // ++i, or it would be read as an option next.
            var value = args.ElementAtOrDefault(i + 1);
            switch (args[i])
            {
                case "--help" or "-h":
                    parsed = parsed with { WantsHelp = true };
                    break;
                case "--data-dir" when !string.IsNullOrWhiteSpace(value):
                    parsed = parsed with { DataFolder = Path.GetFullPath(args[++i]) };
                    break;
                case "--server" when ServerAt(value) is not null:
                    parsed = parsed with { Server = ServerAt(args[++i]) };
                    break;
                default:
                    problem = args[i] switch
                    {
                        "--data-dir" => "--data-dir needs a folder.",
                        "--server" => "--server needs an http or https address.",
                        _ => $"Unknown option: {args[i]}",
                    };
                    return null;
            }
        }

        problem = "";
        return parsed;
    }

    /// <summary>
    /// Also checks the saved setting in DesktopSession. Null fails TryCreate, and "localhost:5000"
    /// is refused because it parses with the scheme "localhost".
    /// </summary>
    public static Uri? ServerAt(string? text) =>
        Uri.TryCreate(text, UriKind.Absolute, out var address) && address.Scheme is "http" or "https" ? address : null;
}
