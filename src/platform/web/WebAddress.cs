using System.Text.RegularExpressions;

namespace Brindlemoor.Platform;

/// <summary>Rules for addresses, which mostly come from outside the program.</summary>
public static partial class WebAddress
{
    /// <summary>The embedded server's port changes from run to run, so its pages are named by their path alone.</summary>
    public static bool IsServerPath(string address) => address.StartsWith('/');

    /// <summary>
    /// Whether a page is still to be found at its address after this run. The server that the game hosts itself takes a
    /// new loopback port at every launch, so an address of one of its pages is worth nothing written down.
    /// </summary>
    public static bool Lasts(string address, Uri? server) => !IsServerPath(address) || server is { IsLoopback: false };

    /// <summary>The full address; null unless it is a well-formed http or https one.</summary>
    public static Uri? Resolve(string address, Uri? server)
    {
        if (IsServerPath(address))
        {
            address = server?.AbsoluteUri.TrimEnd('/') + address;
        }

        return Uri.TryCreate(address, UriKind.Absolute, out var full) && full.Scheme is "http" or "https" ? full : null;
    }

    /// <summary>The text with the value of any access token in it hidden.</summary>
    public static string ForLog(string text) => AccessToken().Replace(text, "$1[hidden]");

    [GeneratedRegex(@"(access_token=)[^&#\s""]*", RegexOptions.IgnoreCase | RegexOptions.CultureInvariant)]
    private static partial Regex AccessToken();
}
