/*
 * Runs a double-or-nothing spin from the bet to the payout. StartSpin checks and counts the bet,
 * and SpinWheel then decides the result, saves it, turns the wheel to it and shows the win or the
 * loss. The outcome is thus fixed before the wheel moves, and the turning only displays it.
 * ShowBet sets IsSpinning, which keeps a second spin from starting. m_context comes from the main
 * menu's model, so OnEnable clears what a spin that was cut short left in it.
 */
namespace Brindlemoor.Game;

/// <summary>The double-or-nothing roulette. It sits on the wheel's node, which it turns.</summary>
public sealed partial class Spinner : MonoSingleton<Spinner>
{
    private const int ChaseLoops = 10;

    public int m_historyLength = 8;

    /// <summary>Degrees a second at the start of a spin.</summary>
    public float m_rotSpeed = 720;
    public int m_rotationsAfterStop = 2;

    public Node m_takeWinnings = null!;

    /// <summary>Indexed by <see cref="Selection"/>.</summary>
    public Node[] m_betButtons = [];

    public Node m_wheelDimSprite = null!;
    public Node? m_winParticlesPos;
    public Template? m_winParticlesPrefab;
    public FrameLightControls? m_frameLights;
    public WheelContext m_context = null!;

    /// <summary>A bet, and what a slice shows. A gem pays four times, a colour twice.</summary>
    public enum Selection
    {
        GEM1,
        GEM2,
        GEM3,
        GEM4,
        RED,
        BLACK,
        NUM_SELECTIONS,
    }

    private static GameTable.GameContext Table => GameTable.Instance.m_context;

    public static bool PaysFourTimes(Selection selection) => selection is not (Selection.RED or Selection.BLACK);

    public void StartSpin(Selection selection)
    {
        // A refused bet returns before anything is counted, so it costs no spin.
        if (m_context.IsSpinning || m_context.NumSpinsLeft <= 0 || Table.T_CurrentWonAmount <= 0 || !m_context.CanBetOn(selection))
        {
            return;
        }

        // Lowered before the routine starts, since GetWheelResult logs s_numSpins - NumSpinsLeft
        // as the spin's number: 5 - 4 = 1 for the first of five.
        m_context.NumSpinsLeft--;
        StartRoutine(SpinWheel(selection));
        M3_Achievements.DON500.Add(1);
    }

    public void Reset()
    {
        // TurnTo leaves this set after a brush back, and SetStopperRotation would then skip
        // showing the release from a peg.
        brushingBack = false;
        m_updateCurrentSlice = true;
        m_takeWinnings.SetActive(false);
    }

    protected override void OnCreate()
    {
        base.OnCreate();
        m_context = MainMenuController.Instance.m_mainMenuUIModel.m_model.Spinner;
        // m_context must be set by now, as the loader is given a method of that very object.
        SpreadSheetRepository.RegisterLoadFunc(SpreadSheetRepository.Sheet.ROULETTE, m_context.ApplySpinnerData);
        m_context.NumSpinsLeft = WheelContext.s_numSpins;
    }

    protected override void OnEnable()
    {
        // Stops a spin left from before; ShowBet(null) below then reopens the betting, which that
        // routine would have done at its end.
        StopAllRoutines();
        m_context.LoadHistory();
        m_wheelDimSprite.SetActive(true);
        ShowBet(null);
        m_wheelDimSprite.Get<Tweener>()?.Sample(0);
        m_takeWinnings.SetActive(true);
    }

    private IEnumerator SpinWheel(Selection selection)
    {
        ShowBet(selection);
        if (m_frameLights != null)
        {
            // m_lightColors needs at least two entries wherever frame lights are set.
            StartRoutine(m_frameLights.BasicLoop(m_frameLights.m_lightColors[1], ChaseLoops));
        }

        Reset();
        var result = m_context.GetWheelResult(selection, out var won);
        // The long factors make the product 64-bit before it is limited, as 1,000,000,000 * 4
        // wouldn't fit in an int. A loss is noted as 0.
        var winnings = won ? Coins.Limited(Table.T_CurrentWonAmount * (PaysFourTimes(selection) ? 4L : 2L)) : 0;
        GamePlayer.Instance.m_context.NoteDoubleOrNothingOutcome(winnings);
        m_context.RecordResult(result, m_historyLength);

        yield return TurnTo(result);
        // Clears the mark that RecordResult set, so it must follow the turn: until then
        // ShowSavedHistory leaves the new result out.
        m_context.AddToHistory(result, m_historyLength);
        yield return won ? ShowWin(selection, winnings) : ShowLoss();
        // Betting reopens only after the count-up, so the next spin can't take its stake from an
        // amount that is still changing.
        ShowBet(null);
    }

    private IEnumerator ShowWin(Selection selection, int winnings)
    {
        AudioPlayer.Instance.playSound(PlayFx.PIE_SELECTED);
        if (m_winParticlesPos != null)
        {
            m_winParticlesPrefab?.Spawn(m_winParticlesPos, m_winParticlesPos.Position);
        }

        VOQAnalytics.LogEvent(PaysFourTimes(selection) ? "IG_DoubleOrNothing.Won4X" : "IG_DoubleOrNothing.Won2X");
        yield return VOQMenuTools.CountUpNum(Table.T_CurrentWonAmountProperty, Table.T_CurrentWonAmount, winnings, 1, true, false);
        // With spins left the player may take the winnings or bet again; after the last one the
        // panel closes by itself.
        if (m_context.NumSpinsLeft > 0)
        {
            m_takeWinnings.SetActive(true);
            yield break;
        }

        VOQAnalytics.LogEvent("IG_DoubleOrNothing.WonAllSpins");
        MainMenuController.Instance.CloseDoubleOrNothingPanel();
    }

    private static IEnumerator ShowLoss()
    {
        VOQAnalytics.LogEvent("IG_DoubleOrNothing.Lost");
        AudioPlayer.Instance.playSound(PlayFx.NEGATIVE);
        yield return VOQMenuTools.CountUpNum(Table.T_CurrentWonAmountProperty, Table.T_CurrentWonAmount, 0, 1, false, false);
        yield return Wait.Seconds(0.5f);
        MainMenuController.Instance.CloseDoubleOrNothingPanel();
    }

    /// <summary>Closes the betting for a spin on that bet, or opens it for null.</summary>
    private void ShowBet(Selection? bet)
    {
        m_context.IsSpinning = bet is not null;
        m_wheelDimSprite.Get<Tweener>()?.Play(forward: bet is not null);
        foreach (var button in m_betButtons)
        {
            button.Get<SpinnerBetButton>()?.ShowBet(bet);
        }
    }
}
