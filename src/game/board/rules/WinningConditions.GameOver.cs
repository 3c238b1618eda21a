namespace Brindlemoor.Game;

// From the last move to the payout.
public sealed partial class WinningConditions
{
    private const float WindDownStepSeconds = 0.5f;

    public bool specialTheLeftovers = true;
    public int movesPerSpecial = 5;
    public bool popSpecialsBeforeEnd = true;

    private bool IsBoardStable => Table.IsStable && !gm.displayingJackpot;

    // From the round's game over until the next round is awaited. The game over itself stays set until the next round's
    // board is dealt, after that round has taken its bet, so it can't tell a winding-down round from a new one.
    private bool m_isWindingDown;

    // The moves or time are spent and the round is over but for the player's no: the offer of more waits for an answer
    // that isn't a yes, or the round winds down.
    private bool IsSpent => Table.IsPlaying && (m_isWindingDown || (MainMenuController.Exists
        && MainMenuController.Instance.Signals.IsUp(PanelSignal.Offer) && !MainMenuController.Instance.HasPaidForMore));

    // The skulls' offer comes before their match ends the round, and a no leaves the round without its win.
    private int WinAsItStands => m_endGamePieceMatched || gm.m_lastMatchWasEndGame ? 0 : gm.score;

    /// <summary>The table is being closed, in a round or between two.</summary>
    public void EndGamePrematurely()
    {
        StopAllRoutines();
        gm.AbandonRound();
        isGameOver = true;
        m_timesUp = m_endGamePieceMatched = false;
        if (Table.IsPlaying)
        {
            Table.EndGame(0);
        }

        // A round cut off here is ended without pay, so a later launch mustn't pay what it owed as it stood.
        GamePlayer.Instance.m_context.ForgetSpentRound();
        GamePlayer.Instance.m_context.SettlePayout();
        gm.StartReseter();
        InGameMenuViewControl.Instance.TurnOffJackpotStuff();
        gm.audioScript.StartAfresh();
        Table.CancelReelSpin();
        AwaitNextRound();
    }

    /// <summary>Spends some leftover moves on clearing one piece. False when too few are left.</summary>
    public bool convertMoves(ref int convertedMoves)
    {
        if (allowedMoves - gm.moves - convertedMoves <= 1)
        {
            return false;
        }

        randomSpecialABoard();
        convertedMoves += movesPerSpecial;
        movesText?.Text = Math.Max(allowedMoves - gm.moves - convertedMoves, 0).ToStringInvariant();
        return true;
    }

    public void randomSpecialABoard()
    {
        if (getRandomBoard() is not { } cell)
        {
            return;
        }

        new Blasts(gm).Announce(PlayFx.CONVERTSPEC, animType.CONVERTSPEC, cell.X, cell.Y);
        // Pieces don't change kind here, but the draw stays so that a seed replays the same rounds as before.
        _ = Chance.Range((int)GemContext.SpecialType.HORIZONTAL, (int)GemContext.SpecialType.BOMB + 1);
        cell.convertToSpecialNoDestroy(gm.ranType());
        gm.notifyBoardHasChanged();
    }

    /// <summary>A random cell with an ordinary piece, if there is one.</summary>
    public Board? getRandomBoard()
    {
        var cells = gm.board.Cast<Board>().Where(cell => cell is { Gem: not null, piece.pd.isSpecial: false }).ToList();
        return cells.Count > 0 ? Chance.Pick(cells) : null;
    }

    public bool hasRemainingSpecials() => FirstSpecial() is not null;

    public void popASpecialPiece()
    {
        FirstSpecial()?.forceDestroyBox();
        gm.notifyBoardHasChanged();
    }

    // A spent round is owed as it stands until its payout books it, so that a process that dies at the offer of more or
    // while the round winds down leaves on disk what a no would have paid. A yes takes the debt back with the tokens.
    protected override void LateUpdate()
    {
        if (IsSpent)
        {
            GamePlayer.Instance.m_context.OweSpentRound(WinAsItStands);
        }
    }

    // The window is closing, and the payout will get no further frames. A spent round is paid as it stands, as a no pays
    // it. One whose offer was just bought goes on, and is left as any round in play is.
    protected override void OnAppQuit()
    {
        var spent = IsSpent;
        StopAllRoutines();
        if (spent)
        {
            m_endGamePieceMatched |= gm.m_lastMatchWasEndGame;
            isGameOver = true;
            GamePlayer.Instance.m_context.PayWithoutShow(CloseTheRound());
        }

        GamePlayer.Instance.m_context.SettlePayout();
    }

    private Board? FirstSpecial() =>
        gm.board.Cast<Board>().FirstOrDefault(cell => cell is { Gem: not null, piece.pd: not (null or NormalPiece) });

    private IEnumerator gameOver()
    {
        if (isGameOver)
        {
            Debug.LogError("GameOver coroutine started more than once!!! oh noes!");
            yield break;
        }

        MainMenuController.Instance.m_mainMenuUIModel.m_model.EnableMenu = false;
        gm.m_canMove = false;
        isGameOver = m_isWindingDown = gm.IsRoundEnding = true;
        gm.ClearSuggestion();
        StopRoutine(nameof(timer));

        if (specialTheLeftovers)
        {
            yield return SpendLeftoverMoves();
        }

        yield return popSpecialsBeforeEnd ? PopSpecials() : LetBoardSettle();

        // The skulls may also have lined up in the cascades just above.
        var score = CloseTheRound();
        gm.audioScript.playSound(PlayFx.GAMEOVER);
        StartRoutine(GamePlayer.Instance.m_context.GainedChipsEndOfGame(score));
        var boast = RoundBoast.For(score);
        PlayerStatsHelper.ReportGameDone(score);
        boast?.Post();
        AwaitNextRound();
    }

    /// <summary>Ends the round on the board as it stands, without its win if the skulls matched, and gives what it won.</summary>
    private int CloseTheRound()
    {
        ForfeitWinIfBankrupt();
        m_endGamePieceMatched = false;
        gm.isGameOver = true;
        Table.EndGame(gm.score);
        return gm.score;
    }

    private IEnumerator SpendLeftoverMoves()
    {
        yield return UntilStable();
        for (var converted = 0; isMaxMovesGame && convertMoves(ref converted);)
        {
            yield return Wait.Seconds(WindDownStepSeconds);
        }
    }

    private IEnumerator PopSpecials()
    {
        yield return UntilStable();
        while (hasRemainingSpecials())
        {
            popASpecialPiece();
            yield return Wait.Seconds(gm.gameUpdateSpeed);
            yield return UntilStable();
        }
    }

    private IEnumerator LetBoardSettle()
    {
        yield return null;
        do
        {
            yield return null;
        }
        while (!IsBoardStable);
    }

    private IEnumerator UntilStable()
    {
        while (!IsBoardStable)
        {
            yield return Wait.Seconds(WindDownStepSeconds);
        }
    }
}
