/*
 * Builds the leaderboard card from the score history of one board. The first entry is taken as the
 * best: it alone decides the line under the cup, and Place gives it the gold panel and trophy.
 * Nothing here sorts, so the history has to arrive with the largest score first and with at least
 * one entry.
 */
namespace Brindlemoor.Game;

/// <summary>The five largest fortunes that the player has held at the end of a round.</summary>
public static class LeaderboardView
{
    private const string Board = "TotalCoins";

    public static Node Build(LeaderboardsRequest request)
    {
        var scores = VOQLeaderboards.Instance.GetHighScoresHistory(Board);
        return Card(
                Showpiece(Image("laurel_cup", 192, 160), 160),
                Body(scores[0] > 0 ? "Your greatest fortunes" : "Finish a round to set your first record."),
                Column([.. scores.Select(Place)]).Spaced(6))
            .Titled("Leaderboard").ClosedBy(request);
    }

    /// <summary>
    /// The score is tested before the index, so a first place of 0 gets the inset panel and "Not
    /// set yet", not gold. The index counts from 0, hence the + 1 in the label.
    /// </summary>
    private static Node Place(long score, int index) =>
        Image(score <= 0 ? "panel_inset" : index == 0 ? "panel_gold" : "panel_raised", Theme.ContentWidth, 72).With(
            Heading((index + 1).ToStringInvariant(), 36, 50).At(-205, 0),
            score > 0 && index == 0 ? Icon("icon_trophy", 48).At(-150, 0) : Space(0),
            score > 0
                ? Text(score.ToString("N0", CultureInfo.InvariantCulture), Theme.Poster, 280).Aligned(TextAlign.Right).At(30, 0)
                : Caption("Not set yet", 280).Aligned(TextAlign.Right).At(30, 0),
            Icon(Icons.Coin, 44).At(205, 0).Tinted(Color.White.Faded(score > 0 ? 1 : 0.3f)));
}
