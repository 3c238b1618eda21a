namespace Brindlemoor.Game.Tests;

/// <summary>
/// Rounds on hand-drawn boards, with a pay table of their own so that tuning the sheets changes no sum. A picture gives
/// the bottom left corner, top row first, rows split by '/'. The rest is a filler that has no move and pays nothing.
/// </summary>
internal static class FixedBoards
{
    public const int Moves = 0, Time = 1, Lightning = 2, Pirate = 3;

    private const int Red = 0, Purple = 6, Jackpot = 7, Skull = 8;

    extension(HeadlessGame game)
    {
        public WinningConditions Rules => game.Board.Node.Get<WinningConditions>()!;

        public BoardLayout Layout => game.Board.Node.Get<BoardLayout>()!;

        public IEnumerable<Board> Cells => game.Board.board.Cast<Board>();

        public void SitAt(int table, long tokens = 0)
        {
            game.BecomeVeteran(tokens: tokens);
            game.EnterTable(table);
        }

        public void Reenter()
        {
            game.LeaveTable();
            game.EnterTable(game.Table.TableCollection.SelectedIndex);
        }

        /// <summary>
        /// Red (r) pays 10, 25, 60; purple (p) 7; the jackpot (J) 1000; a piece hit by a power 3; all doubled by the bet.
        /// H, V and B are red stripes and bombs, h, v and b those of the filler, S is a skull.
        /// </summary>
        public void StartOn(string picture)
        {
            if (game.Table.IsPlaying)
            {
                game.Reenter();
            }

            game.UsePlainPayTable();
            var rows = picture.Split('/').Reverse().ToArray();
            game.Board.UseThisBoard([.. game.Cells.SelectMany(cell =>
                Piece(rows.ElementAtOrDefault(cell.Y)?.ElementAtOrDefault(cell.X), filler: 1 + ((cell.X + (2 * cell.Y)) % 4)))]);
            game.StartRound();
            game.Table.PayoutMultiplier = 2;
            game.Table.OverrideIncoming([.. Enumerable.Range(0, 400).Select(i => 1 + (i % 4))]);
            game.WaitUntil(() => game.TakesMoves);
        }

        /// <summary>Drags a swap and waits until all that follows from it has come to rest.</summary>
        public void PlayOut(int x, int y, Check direction)
        {
            game.Swap(x, y, direction);
            game.Wait(0.5);
            game.WaitUntil(() => game.Table.IsStable);
        }

        public void LeaveMoves(int count) => game.Board.moves = game.Table.T_TotalMoves - count;

        /// <summary>Every piece that is drawn belongs to exactly one cell, and knows which.</summary>
        public void AssertNoOrphans()
        {
            var drawn = game.Board.Node.GetAllInChildren<PieceTracker>().Select(tracker => tracker.Node).ToHashSet();
            foreach (var cell in game.Cells.Where(cell => cell.Gem is not null))
            {
                Assert.True(drawn.Remove(cell.piece!.thisPiece!), "two cells share a piece");
                Assert.Same(cell, cell.piece.master);
                Assert.Equal(cell.arrayRef, cell.piece.thisPiece!.Get<PieceTracker>()!.boardPosition);
            }

            Assert.Empty(drawn);
        }

        public void AssertPiecesRestInTheirCells() => Assert.All(game.Cells.Where(cell => cell.Gem is not null), cell =>
            Assert.True(Vector3.Distance(cell.position, cell.piece!.thisPiece!.Position) < 0.5f, $"astray at {cell.X},{cell.Y}"));

        private void UsePlainPayTable()
        {
            var table = game.Table.TableCollection.SelectedItem!;
            (table.m_comboMultiplier, table.AmountForDestroyedBySpecial, table.m_luckBonus) = (0.25f, 3, 5);
            foreach (var gem in game.Table.GemCollection.Where(gem => gem.SlotNum != Skull))
            {
                (gem.Payout3, gem.Payout4, gem.Payout5Plus) = gem.SlotNum switch
                {
                    Red => (10, 25, 60),
                    Purple => (7, 7, 7),
                    Jackpot => (1000, 1000, 1000),
                    _ => (0, 0, 0),
                };
                gem.DisplayJackpot = gem.SlotNum == Jackpot ? 1 : 0;
                gem.IsControlled &= gem.SlotNum != Purple;
                new float[] { 1, 0, 0, 0, 0 }.CopyTo(gem.m_typeOdds, 0);
            }
        }
    }

    private static int[] Piece(char? letter, int filler) => letter switch
    {
        'r' => [0, Red],
        'p' => [0, Purple],
        'J' => [0, Jackpot],
        'S' => [4, Skull],
        'H' or 'V' or 'B' => [" HVB".IndexOf(letter.Value), Red],
        'h' or 'v' or 'b' => [" hvb".IndexOf(letter.Value), filler],
        _ => [0, filler],
    };
}
