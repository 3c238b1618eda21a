/*
 * Holds the prize sheet that all scratch cards share, and draws a card's prize from it. Init
 * registers LoadScratcherData, which checks the whole sheet before it replaces the prizes and both
 * odds lists. DrawPrize then picks a row by weight, lets FTEManager override it, and stores the
 * result in the player's context, where the board and the win check read it.
 */
namespace Brindlemoor.Game;

public sealed partial class ScratcherGameController
{
    private const int CellsOfACard = 9;
    private const int SymbolsOfAWin = 3;
    private const int MostFillersAlike = SymbolsOfAWin - 1;

    /// <summary>
    /// A prize is known by its index here, and the odds lists use the same indexes, so the three
    /// must be replaced together.
    /// </summary>
    private static List<PrizeType> m_prizes = [];

    // The lottery weights of a bought card and of the free one.
    private static List<float> m_prizeOdds = [];
    private static List<float> m_prizeOdds2 = [];

    private static bool ms_isInited;

    /// <summary>One row of the prize sheet.</summary>
    public readonly record struct PrizeType(string spriteName, int prizeValue, int prizeType)
    {
        public bool IsLuck => prizeType > 0;

        /// <summary>Coin prizes grow with the bonus on bought coins.</summary>
        public int Amount => IsLuck
            ? prizeValue
            : int.CreateSaturating(VOQCurrencyIAPManager.Instance.GetBonusScalarForType(GamePlayer.PlayerContext.Coin) * prizeValue);
    }

    [TestsOnly]
    public static IReadOnlyList<PrizeType> Prizes => m_prizes;

    /// <summary>A coin prize of the sheet as a card pays it now.</summary>
    public static int CoinPrizeAsPaid(int sheetAmount) => new PrizeType("", sheetAmount, 0).Amount;

    public static void Init()
    {
        if (!ms_isInited)
        {
            ms_isInited = true;
            SpreadSheetRepository.RegisterLoadFunc(SpreadSheetRepository.Sheet.SCRATCHERS, LoadScratcherData);
        }
    }

    public static void LoadScratcherData(string? text)
    {
        if (CSVParser.LoadCSV(text ?? "") is not { Count: > 0 } rows)
        {
            return;
        }

        var prizes = rows.ConvertAll(row => new PrizeType(row["sprite"].AsString(), row["amount"].AsInt(), row["type"].AsInt()));
        // One row that couldn't fill a card rejects the whole sheet, and the previous prizes and
        // odds stay.
        if (!Enumerable.Range(0, prizes.Count).All(prize => CanFillCard(prizes, prize)))
        {
            Debug.LogError("The scratch-card sheet has too few coin prizes to fill a card");
            return;
        }

        m_prizes = prizes;
        m_prizeOdds = rows.ConvertAll(row => row["odds"].AsFloat());
        m_prizeOdds2 = rows.ConvertAll(row => row["odds2"].AsFloat());
        MainMenuController.Instance.m_mainMenuUIModel.m_model.MaxScratcher = prizes.Max(prize => prize.prizeValue);
    }

    /// <summary>The rows that may fill the cells beside the prize's. Row 0, the loss, is never shown.</summary>
    private static List<int> FillerRows(List<PrizeType> prizes, int prize, bool withLuck) =>
        [.. Enumerable.Range(1, prizes.Count - 1).Where(row => row != prize && (withLuck || !prizes[row].IsLuck))];

    /// <summary>
    /// Tokens are left out, so that the check also holds for players without them. Besides row 0, a
    /// losing prize needs five coin rows (5 * 2 covers 9 cells) and a winning one three others (3 *
    /// 2 covers the 6 left).
    /// </summary>
    private static bool CanFillCard(List<PrizeType> prizes, int prize) =>
        FillerRows(prizes, prize, withLuck: false).Count * MostFillersAlike
            >= CellsOfACard - (prizes[prize].prizeValue > 0 ? SymbolsOfAWin : 0);

    private static void DrawPrize()
    {
        var free = Player.IsFreeScratcher;
        var blocked = Player.LuckTokensEnabled ? -1 : m_prizes.FindIndex(prize => prize.IsLuck);
        var drawn = VOQGameTools.LotterySelect(free ? m_prizeOdds2 : m_prizeOdds, blocked);
        // FTEManager gets a copy, so the weighted draw stands when it declines or gives an index
        // outside the sheet.
        var scripted = drawn;
        Player.m_bWasFTE = FTEManager.Instance.TryScratcherFTE(ref scripted, !free) && scripted >= 0 && scripted < m_prizes.Count;

        Player.P_ScratcherRewardType = Player.m_bWasFTE ? scripted : drawn;
        // An index with no row gives a default PrizeType, worth 0 coins, so the card counts as a
        // loss.
        var won = m_prizes.ElementAtOrDefault(Player.P_ScratcherRewardType);
        Player.ScratcherCurrencyType = won.IsLuck ? GamePlayer.PlayerContext.LuckToken : GamePlayer.PlayerContext.Coin;
        Player.P_TotalScratcherReward = won.Amount;
        Player.OweScratchCard();
    }
}
