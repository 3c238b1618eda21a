using System.Text.RegularExpressions;

namespace Brindlemoor.Game;

/// <summary>A mail's lines as a player can read them: markup dropped, and this machine's own addresses cut to what they name.</summary>
public static partial class MailSummary
{
    public static string Readable(string line) =>
        LocalAddress().Replace(Markup().Replace(line, ""), address => Uri.UnescapeDataString(address.Groups["name"].Value));

    [GeneratedRegex("<[^>]*>")]
    private static partial Regex Markup();

    // An address of the server that runs inside the game means nothing to a reader; the file it names does.
    [GeneratedRegex(@"https?://(?:127(?:\.\d{1,3}){3}|localhost|\[::1\])(?::\d+)?/(?:[^\s/]*/)*(?<name>[^\s/]*)")]
    private static partial Regex LocalAddress();
}
