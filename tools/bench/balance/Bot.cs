namespace Brindlemoor.Bench;

/// <summary>Plays rounds as fast as the machine allows: it swaps as autoplay would, or at random, and buys nothing.</summary>
public sealed partial class Bot(HeadlessGame game, int framesPerSecond, Random? randomSwaps = null)
{
    private const double SecondsPerTimedSwap = 1.5;
    private const double LongestRound = 1800;

    // The longest frame that the engine takes, for waits in which nothing is decided.
    private static readonly TimeSpan IdleFrame = TimeSpan.FromSeconds(1.0 / 3);

    private readonly TimeSpan playFrame = TimeSpan.FromSeconds(1.0 / framesPerSecond);

    private GameTable.GameContext Table => game.Table;

    private GameManager Board => game.Board;

    /// <summary>Only against the clock does the length of a frame matter to the result.</summary>
    public static int FramesPerSecond(int table) => table == GameTable.TimeTable ? 60 : 20;

    /// <summary>Plays one round at the chosen bet. Its payout is settled at once, as when a player leaves the table.</summary>
    public PlayedRound PlayRound()
    {
        // With no offer of more moves, a round goes as if the player had turned it down.
        game.Player.LuckTokensEnabled = false;
        var coins = game.Coins;
        InGameModelView.Instance.m_model.OnStart();
        var (bet, column, jackpot) = (Table.T_TotalBet, GemContext.OddsIndex, Table.JackpotGem);
        StopReels();

        game.FrameTime = playFrame;
        var rules = Board.Node.Get<WinningConditions>()!;
        var (began, nextSwap) = (Clock.RealTime, Clock.RealTime + SecondsPerTimedSwap);
        var (reset, bankrupt) = (false, false);
        for (; Table.IsPlaying; game.Step())
        {
            if (Clock.RealTime > began + LongestRound)
            {
                throw game.Failure("The round never ended");
            }

            reset |= Table.T_ReelsSpinning > 0;
            bankrupt |= Board.m_lastMatchWasEndGame;
            game.FrameTime = Board.displayingJackpot ? IdleFrame : playFrame;
            if (game.TakesMoves && (Table.T_TotalTime < 0 || Clock.RealTime >= nextSwap) && TrySwap())
            {
                nextSwap = Clock.RealTime + SecondsPerTimedSwap;
            }
        }

        rules.EndGamePrematurely();
        game.Messages.Clear();
        game.Sounds.Clear();
        var win = (int)(game.Coins - coins + bet);
        if (game.Player.LeveledUpThisRound)
        {
            ClosePopups();
        }

        var won = Table.GotJackpot && !bankrupt ? jackpot : null;
        var jackpotPay = Coins.Rounded((won?.Payout3 ?? 0) * Table.PayoutMultiplier);
        var tier = game.Player.BigWinTier(win, bet);
        return (bet, win, column, jackpot?.SlotNum ?? 0, won?.SlotNum ?? 0, jackpotPay, tier, reset, bankrupt);
    }

    private void StopReels()
    {
        game.FrameTime = IdleFrame;
        game.WaitUntil(() => Table.T_ReelsSpinning > 0);
        Table.PressReel(true);
        while (Table.T_ReelsSpinning > 0)
        {
            // The reels' own timer counts at most 1/30 s a frame.
            Table.reelTimer = 0;
            game.Step();
        }
    }

    private bool TrySwap()
    {
        var (direction, x, y, _) = TaughtSwap() ?? (randomSwaps is null ? Board.bestMatch() : RandomSwap(randomSwaps));
        var (stepX, stepY) = direction.Step();
        if (Board.CellAt(x, y)?.Gem is not { } gem || !Board.checkThisPosition(x + stepX, y + stepY, gem, direction))
        {
            return false;
        }

        Board.draggedFromHere([x, y], Enum.Parse<PieceTracker.SwitchedWith>(direction.ToString()));
        return true;
    }

    private static GameManager.Match? TaughtSwap() => PieceTracker.sTutorialSpots is [var x, var y, var toX, var toY]
        ? new(Array.Find(BoardDirections.All, direction => direction.Step() == (toX - x, toY - y)), x, y, 0)
        : null;

    private GameManager.Match RandomSwap(Random random)
    {
        var legal = (
            from cell in Board.board.Cast<Board>()
            from direction in BoardDirections.All
            let step = direction.Step()
            where cell.Gem is { } gem && Board.checkThisPosition(cell.X + step.X, cell.Y + step.Y, gem, direction)
            select new GameManager.Match(direction, cell.X, cell.Y, 0)).ToList();
        return legal.Count > 0 ? legal[random.Next(legal.Count)] : default;
    }
}
