namespace Brindlemoor.Bench;

/// <summary>Rounds that are dealt the biggest jackpot, played until one has been won.</summary>
internal static class JackpotRounds
{
    private const int BiggestJackpot = 1;

    /// <param name="watchShow">Runs the frames of the jackpot's show, from its landing on; by default the round just goes on.</param>
    public static void PlayUntilWon(HeadlessGame game, Action? watchShow = null)
    {
        for (var won = false; !won; game.FinishRound())
        {
            game.StartRound();
            game.Table.ApplyJackpot(BiggestJackpot, 5);
            game.SwapUntil(() => game.Board.displayingJackpot || !game.Table.IsPlaying || game.Player.IsPayingOut || game.CanClick("No thanks"));
            won = game.Board.displayingJackpot;
            if (won)
            {
                watchShow?.Invoke();
            }
        }
    }
}
