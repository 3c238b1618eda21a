namespace Brindlemoor.Game;

// Which wins the big-win feed shows, and in what colour.
public static partial class M3_Strings
{
    /// <summary>Colour marks by tier, from tier 1.</summary>
    public static readonly string[] feedScoreToColor = ["", "[59fd68]", "[fd5918]"];

    /// <summary>The three tiers begin above these multiples of the bet.</summary>
    public static float baseThresh = 3f, threshold2 = 8f, threshold3 = 12f;

    /// <summary>The feed tier of a win at the current bet, from 0 to 3.</summary>
    public static int FeedScoreThreshold(int score)
    {
        if (!GameTable.Exists)
        {
            return 0;
        }

        RefreshFeedThresholds();
        float bet = GameTable.Instance.m_context.T_CurrentBet;
        return threshold3 * bet < score ? 3 : threshold2 * bet < score ? 2 : baseThresh * bet < score ? 1 : 0;
    }

    /// <summary>The least win that the feed shows for a bet.</summary>
    public static int FeedScoreMinThrehold(int maxbet)
    {
        RefreshFeedThresholds();
        return (int)MathF.Round(baseThresh * maxbet);
    }

    public static string SetFeedText(string feedString, int val)
    {
        var tier = Math.Min(FeedScoreThreshold(val), feedScoreToColor.Length);
        return tier > 0 && feedScoreToColor[tier - 1] is { Length: > 0 } mark ? $"{mark}{feedString}[-]" : feedString;
    }

    private static void RefreshFeedThresholds()
    {
        var tuning = VOQABTestManager.Instance.GetTestData("Social.Feed");
        VOQABTestManager.TryGetFloatValue(tuning, "scoreThresh", ref baseThresh);
        VOQABTestManager.TryGetFloatValue(tuning, "scoreThresh2", ref threshold2);
        VOQABTestManager.TryGetFloatValue(tuning, "scoreThresh3", ref threshold3);
    }
}
