/*
 * Fills a new card's cells with symbols and amounts. DrawWinningSpots must run first, since
 * SetupGameBoard asks which cells are marked to choose between the prize and a filler, and
 * ShowInCell then writes each choice. A losing card has no marked cells and so draws fillers for
 * the whole board.
 */
namespace Brindlemoor.Game;

public sealed partial class ScratcherGameController
{
    private const int Million = 1_000_000;

    /// <summary>Puts the prize in its winning cells and other prizes, never three alike, in the rest.</summary>
    public void SetupGameBoard()
    {
        if (backgroundTextures.Length > 0)
        {
            currentBackgroundTexture?.Texture = backgroundTextures[Chance.Cosmetic.Next(backgroundTextures.Length)];
        }

        if (gameSprites.Length == 0 || m_prizes.Count == 0)
        {
            return;
        }

        var tuning = VOQABTestManager.Instance.GetTestData(M3_GameInfo.kGameDataId);
        VOQABTestManager.TryGetIntValue(tuning, "scratchAwesome", ref awesomeThreshold);
        var prize = Math.Clamp(Player.P_ScratcherRewardType, 0, m_prizes.Count - 1);
        var fillers = FillerRows(m_prizes, prize, Player.LuckTokensEnabled);
        var timesShown = new int[m_prizes.Count];
        for (var cell = 0; cell < gameSprites.Length; cell++)
        {
            var row = IsSpotMarkedAsAWinner(cell) ? prize : fillers.Count > 0 ? Chance.Pick(fillers) : 0;
            // The cell is counted before the test, so a row leaves the fillers on its second
            // showing and can't make a third. The prize's own row was never in the list, so
            // removing it does nothing.
            if (++timesShown[row] == MostFillersAlike)
            {
                fillers.Remove(row);
            }

            ShowInCell(cell, m_prizes[row]);
        }
    }

    private void DrawWinningSpots()
    {
        var cells = Enumerable.Range(0, gameSprites.Length).ToList();
        for (var i = 0; i < winningSpots.Length; i++)
        {
            // Removing each pick keeps the winning cells distinct. On a loss NoCell isn't in the
            // list, so nothing is removed.
            winningSpots[i] = IsWinner() && cells.Count > 0 ? Chance.Pick(cells) : NoCell;
            cells.Remove(winningSpots[i]);
        }
    }

    private void ShowInCell(int cell, PrizeType prize)
    {
        var amount = prize.Amount;
        gameSprites[cell].SpriteName = prize.spriteName;
        winAmountLabels[cell].Color = amount >= awesomeThreshold ? awesomeColor : regularColor;
        // Whole millions only: 2,500,000 shows as 2.
        winAmountLabels[cell].Text = amount >= Million
            ? VOQMiscTools.StringFormat(M3_Strings.m_millions, amount / Million)
            : amount.ToString("N0", CultureInfo.InvariantCulture);
    }
}
