/*
 * Turns a finished round into a feed post, or into nothing. For picks a wording from the score,
 * jackpot and best combo, and Post fills in the player's name and sends it. The end of a round
 * calls For before the round is reported and Post after, so the record carries its own copy of the
 * figures.
 */
namespace Brindlemoor.Game;

/// <summary>What a finished round has to tell the feed of big wins.</summary>
public sealed record RoundBoast(string Text, int Score, float MaxCombo)
{
    private const int DiamondSlot = 5;
    private const int PurpleSlot = 6;
    private const int GreenSlot = 7;
    private const float ComboWorthTelling = 8;

    /// <summary>Null for a round that isn't worth a post.</summary>
    public static RoundBoast? For(int score)
    {
        var table = GameManager.Table;
        string? text = M3_Strings.FeedScoreThreshold(score) > 0 ? Wording(table)?.ToString() : null;
        return string.IsNullOrEmpty(text) ? null : new RoundBoast(text, score, table.maxCombo);
    }

    public void Post()
    {
        var name = VOQFacebook.Instance.IsLoggedIn() && VOQFacebook.Instance.CurrentUser is { } user
            ? VOQGameFeed.MakePrivateName(user.m_name)
            : (string)M3_Strings.anonString;
        VOQGameFeed.Instance.PostFeed(string.Format(CultureInfo.InvariantCulture, Text, name, Score, MaxCombo), Score);
    }

    private static LocalizedString? Wording(GameTable.GameContext table)
    {
        if (!table.GotJackpot)
        {
            // A combo of exactly 8 is not enough.
            return table.maxCombo > ComboWorthTelling ? M3_Strings.feedComboWinString : null;
        }

        var pirate = table.TableCollection.SelectedIndex == GameTable.PirateTable;
        // A jackpot on another slot gives no post, even with a combo of 12, since combos count
        // only without a jackpot.
        return table.JackpotGem?.SlotNum switch
        {
            DiamondSlot => M3_Strings.feedDiamondWinString,
            PurpleSlot => pirate ? M3_Strings.feedPirateMapString : M3_Strings.feedPurpleWinString,
            GreenSlot => pirate ? M3_Strings.feedPirateChestString : M3_Strings.feedGreenWinString,
            _ => null,
        };
    }
}
