/*
 * Runs a scratch card from draw to finish. ResetGame draws the prize, marks the winning cells,
 * fills the board and lays fresh foil; from then on Update asks each frame whether the foil is
 * done. The reward and the card's state live in the player's context, not here. Completion moves
 * that state from CardInPlay to CardScratched, which ends the polling, so the finish runs once per
 * card.
 */
namespace Brindlemoor.Game;

/// <summary>A scratch card. Its prize is drawn when it opens; three equal symbols show a win.</summary>
public sealed partial class ScratcherGameController : Component
{
    private const int NoCell = -1;

    public Picture? currentBackgroundTexture;
    public Texture[] backgroundTextures = [];
    public ScratchOffTexture scratchTexture = null!;
    public Particles[] fx_bigWin = [];

    // One of each for every cell, row by row from the bottom. A glow carries an alpha tweener.
    public Sprite[] gameSprites = [];
    public Sprite[] winGlowSprites = [];
    public Label[] winAmountLabels = [];

    /// <summary>
    /// Three different cells on a win, all NoCell on a loss.
    /// </summary>
    public readonly int[] winningSpots = [NoCell, NoCell, NoCell];
    public int numGameColumns = 3;
    public int numGameRows = 3;

    /// <summary>From this amount on a prize is shown off.</summary>
    public int awesomeThreshold = 30000;
    public Color awesomeColor = new(0, 1, 0);
    public Color regularColor = Color.White;

    private AudioSource? audioSource;

    private static GamePlayer.PlayerContext Player => GamePlayer.Instance.m_context;

    public bool IsWinner() => GetRewardAmount() > 0;

    public int GetRewardAmount() => Player.P_TotalScratcherReward;

    public bool IsSpotMarkedAsAWinner(int spotNum) => winningSpots.Contains(spotNum);

    /// <summary>Opens a new card.</summary>
    public void ResetGame()
    {
        // Comes first, because the event below, the winning cells and the board all read what it
        // stores in the player's context.
        DrawPrize();
        VOQAnalytics.LogEventWithParameters("ScratcherStart", new()
        {
            ["free"] = (!Player.IsFreeScratcher).ToString(),
            ["FTE"] = Player.m_bWasFTE ? "1" : "0",
        });
        // Without cells the prize is still drawn and logged, but the card isn't put in play here.
        if (gameSprites.Length == 0)
        {
            return;
        }

        Player.ScratcherGameFinished = GamePlayer.PlayerContext.CardInPlay;
        // Stops the glows of an earlier win and puts them back to their starting look.
        foreach (var tweener in winGlowSprites.Select(glow => glow.Node.Get<Tweener>()))
        {
            tweener?.Enabled = false;
            tweener?.Sample(0);
        }

        DrawWinningSpots();
        SetupGameBoard();
        // Also clears the foil's done flag; if it stayed set, the next Update would finish the new
        // card at once.
        scratchTexture.ResetScratcher();
    }

    /// <summary>Finishes the card once every cell is open.</summary>
    public void CheckGameStatus()
    {
        if (!scratchTexture.IsDoneScratching())
        {
            return;
        }

        VOQAnalytics.LogEventWithParameters("ScratcherComplete", new()
        {
            ["free"] = Player.IsFreeScratcher.ToString(),
            ["win"] = GetRewardAmount().ToStringInvariant(),
            ["FTE"] = Player.m_bWasFTE.ToString(),
        });
        Player.ScratcherGameFinished = GamePlayer.PlayerContext.CardScratched;
        if (IsWinner())
        {
            ShowWin();
        }

        // SetupGameBoard may have replaced the threshold with a test value, so the effects follow
        // the same limit as the label colours.
        if (GetRewardAmount() >= awesomeThreshold)
        {
            Array.ForEach(fx_bigWin, effect => effect.Play());
        }
    }

    protected override void OnCreate()
    {
        Init();
        audioSource = Node.Get<AudioSource>();
    }

    protected override void Update()
    {
        if (Player.ScratcherGameFinished == GamePlayer.PlayerContext.CardInPlay)
        {
            CheckGameStatus();
        }
    }

    private void ShowWin()
    {
        foreach (var (i, spot) in winningSpots.Index())
        {
            // NoCell, or an index past the glows, gives null here; it is logged, and the remaining
            // spots still get their glow.
            if (winGlowSprites.ElementAtOrDefault(spot) is { } glow)
            {
                glow.Node.Get<Tweener>()?.Restart();
                continue;
            }

            Debug.LogError("WTF, invalid winningspotIndex");
            VOQAnalytics.LogEventWithParameters(
                "Sys.ErrGlowSpritesIdx", new() { ["i"] = i.ToStringInvariant(), ["spot_i"] = spot.ToStringInvariant() });
        }

        if (VOQOptionsHandler.IsSFXOn)
        {
            // Stopping first makes a clip that is still playing start over.
            audioSource?.Stop();
            audioSource?.Play();
        }
    }
}
