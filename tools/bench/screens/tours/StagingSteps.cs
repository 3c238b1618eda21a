namespace Brindlemoor.Bench;

/// <summary>Arranging what a tour would otherwise have to wait for luck to bring.</summary>
public static class StagingSteps
{
    private const string Letters = "rbytpDPGS";
    private const int OrdinaryGems = 5;

    extension(HeadlessGame game)
    {
        /// <summary>
        /// Starts a round whose bottom left corner is as drawn, top row first, rows split by '/'. The letters "rbytp" are
        /// the ordinary gems, "DPG" the jackpot symbols, S a skull, and H, V and B red stripes and bombs.
        /// </summary>
        public void Deal(string corner)
        {
            var rows = corner.Split('/').Reverse().ToArray();
            var gems = new int[game.Board.Columns, game.Board.Rows];
            var pieces = new List<int>();
            foreach (var cell in game.Board.board)
            {
                var letter = rows.ElementAtOrDefault(cell.Y)?.ElementAtOrDefault(cell.X) ?? '.';
                var power = " HVBS".IndexOf(letter);
                var gem = Letters.Contains(letter) ? Letters.IndexOf(letter) : power > 0 ? 0 : Filler(gems, cell.X, cell.Y, rows.Length);
                gems[cell.X, cell.Y] = gem;
                pieces.AddRange([Math.Max(power, 0), gem]);
            }

            game.Board.UseThisBoard([.. pieces]);
            game.StartRound();
            game.WaitUntil(() => game.TakesMoves);
        }

        /// <summary>Plays a round of one move that wins that many times the bet, until its win is on show.</summary>
        public void WinRound(double timesTheBet)
        {
            game.Deal("rr.r");
            game.Board.moves = game.Table.T_TotalMoves - 1;
            game.Table.T_CurrentWonAmount = game.Board.score = (int)(game.Table.T_TotalBet * timesTheBet);
            game.Swap(3, 0, Check.LEFT);
            game.DismissUntil(() => InGameMenuViewControl.Instance.m_endOfGamePanel.ActiveSelf);
        }

        /// <summary>Sits down at a table, a rich player with the highest bet.</summary>
        public void SitDown(int table, Photographer photo)
        {
            game.EnterTable(table);
            while (photo.IsRich && game.TryWaitUntil(() => game.CanClick("BetPlus"), 1))
            {
                game.Click("BetPlus");
                game.Wait(0.3);
            }
        }
    }

    // Red is kept away from the drawn corner, and no gem completes a line.
    private static int Filler(int[,] gems, int x, int y, int drawnRows)
    {
        while (true)
        {
            var gem = Chance.Range(y > drawnRows ? 0 : 1, OrdinaryGems);
            if ((x < 2 || gems[x - 1, y] != gem || gems[x - 2, y] != gem) && (y < 2 || gems[x, y - 1] != gem || gems[x, y - 2] != gem))
            {
                return gem;
            }
        }
    }
}
