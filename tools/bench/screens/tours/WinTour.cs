/*
 * Plays a scripted series of rounds on one game: plain and bigger wins first, then two jackpots
 * and a luck offer at MovesTable, then the bankrupt and a last cascade. Each step starts from the
 * state that the one before left, so the order of calls matters. LineUp stages a line one swap
 * from completion, and Reenter leaves and sits down again between stagings.
 */
namespace Brindlemoor.Bench;

/// <summary>The ends of a round, from a plain win to the jackpots, and the pirates' bankrupt.</summary>
public static class WinTour
{
    public static void Play(HeadlessGame game, Photographer photo)
    {
        photo.Arrive(level: 25, coins: 12_250);
        game.SitDown(GameTable.MovesTable, photo);
        game.WinRound(0.6);
        photo.Film("round-over", 0.9);
        photo.Shoot("plain", 0.1);
        game.FinishRound();
        photo.Shoot("last-win");
        game.WinRound(1.3);
        photo.Shoot("above-the-bet", 1.6);
        game.FinishRound();
        // Index pairs each multiple with its position, so 1.7 is shot as big1, 3.2 as big2 and 8
        // as big3.
        foreach (var (tier, times) in new[] { 1.7, 3.2, 8 }.Index())
        {
            game.WinRound(times);
            game.DismissUntil(() => Array.Exists(InGameMenuViewControl.Instance.m_bigWinTexts, sign => sign.ActiveSelf));
            photo.Shoot($"big{tier + 1}", 0.7);
            game.FinishRound();
        }

        photo.Shoot("last-big-win");
        game.WinRound(2);
        photo.Film("payout", 9);
        game.FinishRound();

        LineUp("GG.G");
        photo.Shoot("jackpot-small");
        game.Wait(4);
        Reenter(GameTable.MovesTable);
        LineUp("DD.D");
        photo.Shoot("jackpot-line", 0.8);
        photo.Shoot("jackpot-big", 2);
        game.Wait(3.8);
        photo.Film("jackpot-end", 0.8);
        game.WaitUntil(() => game.TakesMoves);
        // One short of the total leaves a single move, so the swaps below soon end the round or
        // bring up the offer; the wait stops on either.
        game.Board.moves = game.Table.T_TotalMoves - 1;
        game.SwapUntil(() => game.CanClick("Price") || !game.Table.IsPlaying);
        photo.Shoot("luck-offer");

        // Tokens bought from the offer: their receipt comes in while the offer still waits for its answer.
        Toast.Show(Icons.LuckToken, "Purchase complete", "20 luck tokens added to your balance", "purchase");
        photo.Shoot("luck-offer-receipt", 0.5);
        game.FinishRound();

        Reenter(GameTable.PirateTable);
        LineUp("SS.S");
        photo.Shoot("bankrupt", 4);
        photo.Film("bankrupt-tide", 4.4);
        photo.Shoot("rescue-offer");
        game.Click("No thanks");
        game.Wait(2.2);
        photo.Film("nothing-won", 1.8);

        // The last move's amounts rise while the round runs out, and are gone once its panel opens.
        Reenter(GameTable.MovesTable);
        game.Deal("rr.r");
        game.Board.moves = game.Table.T_TotalMoves - 1;
        game.Table.T_CurrentWonAmount = game.Board.score = game.Table.T_TotalBet / 2;
        game.Swap(3, 0, Check.LEFT);
        photo.Film("last-cascade", 2.4);
        game.FinishRound();

        void LineUp(string line)
        {
            // GG.G becomes .GG.G with two more rows dealt after it, so the line lies in row 2;
            // swapping column 4 to the left fills the gap at column 3 and puts three alike in
            // columns 1 to 3.
            game.Deal($".{line}/./.");
            game.Table.T_CurrentWonAmount = game.Board.score = game.Table.T_TotalBet * 3 / 4;
            game.Swap(4, 2, Check.LEFT);
            game.DismissUntil(() => game.Board.displayingJackpot);
        }

        void Reenter(int table)
        {
            game.LeaveTable();
            game.SitDown(table, photo);
        }
    }
}
