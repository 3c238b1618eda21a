/*
 * Matches the words of a command line against fixed patterns, calls the matching method of
 * ServerOperator and gives back lines to print. Switches and Time convert the words first, so a
 * malformed number or date is refused before anything is changed.
 */
using System.Globalization;

namespace Brindlemoor.Server;

/// <summary>The operator's commands as words on the command line. They work beside a running server.</summary>
internal static class OperatorCommands
{
    /// <summary>Runs a command and gives the lines to print; null when the words are no command.</summary>
    public static IEnumerable<string>? Run(ServerOperator server, string[] words)
    {
        // The "_, .." in a pattern demands at least one NAME=NUMBER, so "add-code GIFT" alone
        // matches nothing and gives null. The other patterns need the exact number of words.
        switch (words)
        {
            case ["add-code", var code, _, ..]:
                server.AddRedeemCode(code, Switches(words));
                return [$"Added the code {code}."];
            case ["add-sale", var start, var end, var data]:
                server.AddSale(Time(start), Time(end), data);
                return ["Added the sale."];
            case ["set-device", var device, _, ..]:
                server.SetDevice(device, Switches(words));
                return ["Changed the device."];
            case ["set-user", var userId, _, ..]:
                server.SetUser(userId, Switches(words));
                return ["Changed the user."];
            case ["revoke", var userId]:
                return [$"Sessions ended: {server.RevokeSessions(userId)}."];
            case ["list-support"]:
                return server.ListSupportRequests();
            case ["list", var className]:
                return server.List(className).Select(fields => fields.ToJsonString());
            default:
                return null;
        }
    }

    /// <summary>
    /// Skips the command and its target, then reads the rest: "lvl=5" gives ("lvl", 5), while
    /// "lvl", "lvl=x" and "a=b=1" are refused. Whether the field exists is checked later, by
    /// ServerOperator.
    /// </summary>
    private static (string, long)[] Switches(string[] words) => Array.ConvertAll(words[2..], word =>
        word.Split('=') is [var field, var text] && long.TryParse(text, CultureInfo.InvariantCulture, out var value)
            ? (field, value)
            : throw Refusal.BadRequest($"Expected NAME=NUMBER, not \"{word}\"."));

    private static DateTimeOffset Time(string text) =>
        FieldValues.TryParseDate(text, out var time) ? time : throw Refusal.BadRequest($"\"{text}\" is not a date.");
}
