/*
 * Asks the server for a round's jackpot and later reports how it ended. GetJackpot checks the
 * tuning data and a random slice to decide whether this round takes part. ReadJackpot takes the
 * version, slice and token from the reply, and the token stays in the player record until
 * ReportJackpotComplete clears it and saves the outcome.
 */
namespace Brindlemoor.Game;

// The server draws a round's jackpot, and hands out a token under which the outcome is reported.
public sealed partial class OZMService
{
    private const string SlicePreference = "apislice";
    private const string PendingJackpotKey = "pendingJP";
    /// <summary>
    /// A jackpot with this token is returned as usual, but the token isn't stored, so no outcome is
    /// saved for it.
    /// </summary>
    private const string NothingToReport = "NA";

    /// <summary>The version in the server's last answer; empty until one has come.</summary>
    public static string JPVersion = "";

    private readonly bool[] bAllowJP = [true, true, true];

    /// <summary>One round in this many asks the server.</summary>
    public int APISlice { get; private set; } = 1;

    /// <summary>Calls back exactly once, with the jackpot gem (0 for none) and how many of it may appear.</summary>
    public void GetJackpot(int table, Action<int, int> onResult)
    {
        var tuning = VOQABTestManager.Instance.GetTestData(M3_GameInfo.kGameDataId);
        var request = new Dictionary<string, object>
        {
            ["uid"] = User?.ObjectId ?? VOQMiscTools.GetUniqueID(),
            ["ver"] = VOQMiscTools.GetBundleVersion(),
            ["slice"] = APISlice,
            ["set"] = tuning.SafeGetString("set") is { Length: > 0 } set ? set : M3_GameInfo.kGetJPSet,
            ["table"] = table,
        };
        // Left by a round that was never reported: it is closed as not won, before a new token can
        // take its place.
        if (Record[PendingJackpotKey].AsString().Length > 0)
        {
            ReportJackpotComplete(false, 0, 0);
        }

        Debug.Log($"Getting jackpot w/ set {request["set"]} and apislice {APISlice}", "parse");
        if (!IsJackpotAllowed(tuning) || !IsSlicedIn())
        {
            // Once the version is known, a round that sits out gets no jackpot and makes no call.
            // Until then it asks all the same, marked as tracking, and the reply is read like any
            // other.
            if (JPVersion.Length > 0)
            {
                onResult(0, 0);
                return;
            }

            request["tracking"] = 1;
        }

        Session.CallMethod("ReqJP", request, reply =>
        {
            var (jackpot, gemCount) = ReadJackpot(reply);
            onResult(jackpot, gemCount);
        });
    }

    public void ReportJackpotComplete(bool bGotJackpot, int winnings, int totScore)
    {
        var token = Record[PendingJackpotKey].AsString();
        if (token.Length == 0)
        {
            // Harmless: a jackpot that was rolled on the device has no token.
            Debug.LogError("Err - pending Jackpot isn't set");
            return;
        }

        // Cleared before the save starts, so a second report of the same round stops at the check
        // above.
        SetPendingJackpot("");
        if (token != NothingToReport)
        {
            _ = Services.Backend.SaveAsync(new BackendObject("JPToken", token)
            {
                ["finished"] = true,
                ["won"] = bGotJackpot,
                ["winnings"] = winnings,
                ["score"] = totScore,
            });
        }
    }

    private static void SetPendingJackpot(string token)
    {
        Record[PendingJackpotKey].SetValue(token);
        VOQPlayer.Instance.SetDirty();
    }

    private static int? ReadInteger(Dictionary<string, object> reply, string key)
    {
        switch (reply.GetValueOrDefault(key))
        {
            case long wide:
                // Keeps the low 32 bits without throwing on a larger number: 4294967301 becomes 5.
                return unchecked((int)wide);
            case int narrow:
                return narrow;
            default:
                Debug.LogError($"failed to parse jackpot: \"{key}\" is not an integer");
                return null;
        }
    }

    private bool IsJackpotAllowed(Dictionary<string, string>? tuning)
    {
        // A column outside 0 to 2 is allowed whatever the tuning says. For column 1, an allowJP1
        // of 0 forbids, another integer allows, and text that isn't an integer leaves it to
        // bAllowJP[1].
        var column = GemContext.OddsIndex;
        var allowed = column < 0 || column >= bAllowJP.Length
            || (tuning.SafeGetString("allowJP" + column.ToStringInvariant()).TryParseInteger(out int flag)
                ? flag != 0
                : bAllowJP[column]);
        if (!allowed)
        {
            Debug.Log("no jp allowed", "game");
        }

        return allowed;
    }

    private bool IsSlicedIn()
    {
        // A slice of 1, 0 or less lets the round ask without a draw.
        if (APISlice < 2)
        {
            return true;
        }

        var draw = Chance.Range(0, APISlice);
        Debug.Log($"r is {draw}", "parse");
        return draw == 0;
    }

    private (int Jackpot, int GemCount) ReadJackpot(Dictionary<string, object>? reply)
    {
        if (reply == null)
        {
            Debug.LogError("FAIL - reqJP: ");
            return (0, 0);
        }

        JPVersion = reply.SafeGetString("cver");
        var drawn = ReadInteger(reply, "jackpot");
        // The gem count is read only when the jackpot was readable; a missing or unreadable number
        // becomes 0.
        var (jackpot, gemCount) = (drawn ?? 0, drawn == null ? 0 : ReadInteger(reply, "gemCount") ?? 0);
        if (reply.ContainsKey("apiSlice") && ReadInteger(reply, "apiSlice") is { } slice)
        {
            APISlice = slice;
            Services.Preferences.SetInt(SlicePreference, slice);
            Services.Preferences.Flush();
        }

        Debug.Log($"intres = {jackpot}");
        var token = reply.SafeGetString("jptoken");
        // Without a token the outcome couldn't be reported, so the jackpot is dropped to 0; the
        // gem count still goes back.
        if (jackpot > 0 && token.Length == 0)
        {
            Debug.LogError("Invalid jptoken");
            return (0, gemCount);
        }

        if (jackpot > 0 && token != NothingToReport)
        {
            SetPendingJackpot(token);
        }

        return (jackpot, gemCount);
    }
}
