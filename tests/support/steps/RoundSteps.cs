namespace Brindlemoor.Testing;

/// <summary>Playing a round by real clicks and drags.</summary>
public static class RoundSteps
{
    private const double LongestRound = 900;

    extension(HeadlessGame game)
    {
        public GameManager Board => GameManager.Instance;

        /// <summary>The board is at rest and would take a drag.</summary>
        public bool TakesMoves => game.Table is { IsPlaying: true, IsStable: true, T_ReelsSpinning: 0 }
            && game.Board is { isGameOver: false, canMove: true, displayingJackpot: false, IsSettled: true };

        public bool IsBetting => !game.Table.IsPlaying && game.CanClick("Play");

        /// <summary>Presses Play and waits for the reels to stop, stopping them on the lightning table.</summary>
        public void StartRound()
        {
            game.DismissUntil(() => game.IsBetting);
            game.Click("Play");
            game.WaitUntil(() => game.Table.T_ReelsSpinning > 0);
            game.WaitUntil(() => game.Table.T_ReelsSpinning == 0 || game.CanClick("StopReels"));
            if (game.Table.T_ReelsSpinning > 0)
            {
                game.Click("StopReels");
                game.WaitUntil(() => game.Table.T_ReelsSpinning == 0);
            }
        }

        public void Swap(int x, int y, Check direction)
        {
            var (stepX, stepY) = direction.Step();
            game.Drag(game.Board.ScreenPointOf(x, y).XY(), game.Board.ScreenPointOf(x + stepX, y + stepY).XY());
        }

        /// <summary>Drags the swap that the tutorial shows, or else autoplay's choice; false when the board takes none just now.</summary>
        public bool TryBestSwap()
        {
            if (game.TakesMoves && PieceTracker.sTutorialSpots is [>= 0 and var x, var y, var toX, var toY])
            {
                game.Drag(game.Board.ScreenPointOf(x, y).XY(), game.Board.ScreenPointOf(toX, toY).XY());
                return true;
            }

            if (!game.TakesMoves || game.Board.bestMatch() is not { score: > 0 } best)
            {
                return false;
            }

            game.Swap(best.x, best.y, best.dir);
            return true;
        }

        /// <summary>Makes best swaps until the condition holds, and touches nothing else.</summary>
        public void SwapUntil(Func<bool> condition) => game.PlayOn(condition, dismiss: false);

        /// <summary>Plays on until betting returns, turning down every offer and collecting any level-up.</summary>
        public void FinishRound() => game.PlayOn(() => game.IsBetting, dismiss: true);

        public void PlayRound()
        {
            game.StartRound();
            game.FinishRound();
        }

        private void PlayOn(Func<bool> condition, bool dismiss)
        {
            for (var deadline = Clock.RealTime + LongestRound; !condition(); game.TryWaitUntil(condition, 0.3))
            {
                if (Clock.RealTime > deadline)
                {
                    throw game.Failure("The round never got there");
                }

                if (dismiss)
                {
                    game.DismissOne();
                }

                game.TryBestSwap();
            }
        }
    }
}
