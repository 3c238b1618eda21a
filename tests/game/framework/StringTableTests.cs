/*
 * Checks the texts shown to players: a LocalizedString looks its key up in the current language at
 * each reading, and M3_Strings ranks and colours feed lines by how a score compares with the bet.
 */
namespace Brindlemoor.Game.Tests;

public class StringTableTests
{
    [Fact]
    public void ATextFollowsTheLanguageAndFallsBackOnItsKey() => HeadlessGame.Bare(_ =>
    {
        var text = new LocalizedString("Yes");
        Assert.Equal("Yes", text);
        foreach (var (language, translation) in new[] { ("de", "Ja"), ("fr", "Oui") })
        {
            // The language goes first because Add takes none and files the translation under the
            // current one.
            Localization.Language = language;
            Localization.Add("Yes", translation);
            Assert.Equal(translation, text);
        }

        text.SetString("No");
        Assert.Equal("No", text);
    });

    [Fact]
    public void FeedLinesAreColouredAboveMultiplesOfTheBet() => HeadlessGame.Play(_ =>
    {
        GameTable.Instance.m_context.T_CurrentBet = 1000;
        // The steps lie just above 3, 8 and 12 times the bet, so 8000 is still 1 and 8001 is 2.
        Assert.Equal([0, 1, 1, 2, 3], new[] { 3000, 3001, 8000, 8001, 12001 }.Select(M3_Strings.FeedScoreThreshold));
        Assert.Equal(("won", "[59fd68]won[-]"), (M3_Strings.SetFeedText("won", 3001), M3_Strings.SetFeedText("won", 8001)));

        M3_Strings.baseThresh = 2.5f;
        // 3 * 2.5 is 7.5 and 5 * 2.5 is 12.5; halves go to the even number, giving 8 and 12.
        Assert.Equal((8, 12), (M3_Strings.FeedScoreMinThrehold(3), M3_Strings.FeedScoreMinThrehold(5)));
    });
}
