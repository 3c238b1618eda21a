/*
 * Sets up the four tables in one constructor: it ties the context to the player's properties,
 * registers the A/B callbacks, gives each table its sheet loaders, then resets the round's indices
 * and applies the unlocks. The context holds the round's state and receives the sheet texts. The
 * autoplay settings are static instead, and ApplyAutoplaySettings rewrites them from the A/B data.
 */
namespace Brindlemoor.Game;

/// <summary>Owns the tables and the state of the running round.</summary>
public sealed partial class GameTable : Singleton<GameTable>
{
    public static AutoPlayParams s_autoplayParams = new();

    public readonly GameContext m_context = new();

    public GameTable()
    {
        var player = GamePlayer.Instance.m_context;
        m_context.T_CurrentBetIndexProperty.Changed += m_context.UpdateMaxBetReached;
        player.UnlockedBetLevelProperty.Changed += m_context.UpdateCurrentBetIndex;
        player.HighRollerTierProperty.Changed += m_context.ClampBetToTier;
        VOQABTestManager.Instance.RegisterForABData(GameContext.ApplyABTestVals);
        // Runs at once if A/B resources are already here, and again on later deliveries, so it
        // must bear being repeated.
        VOQABTestManager.Instance.RegisterForABData(ApplyAutoplaySettings);

        var started = Clock.RealTime;
        RegisterTable(MovesTable, SpreadSheetRepository.Sheet.GEMS, SpreadSheetRepository.Sheet.BETMODS);
        RegisterTable(TimeTable, SpreadSheetRepository.Sheet.GEMS2, SpreadSheetRepository.Sheet.BETMODS2);
        RegisterTable(LightningTable, SpreadSheetRepository.Sheet.GEMS_LIGHTNING, SpreadSheetRepository.Sheet.BETMODS_LIGHTNING);
        RegisterTable(PirateTable, SpreadSheetRepository.Sheet.GEMS_PIRATE, SpreadSheetRepository.Sheet.BETMODS_PIRATE);
        SpreadSheetRepository.RegisterLoadFunc(SpreadSheetRepository.Sheet.JPODDS, m_context.ApplyJPOdds);
        Debug.Log("Sheet load time: " + ((float)(Clock.RealTime - started)).ToStringInvariant(), "startup");

        m_context.T_CurrentBetIndex = 0;
        m_context.T_TotalMovesIndex = 0;
        m_context.T_ReelsSpinning = 0;

        // The player is made first, so its unlocks had no table to reach until now.
        m_context.ApplyUnlocks();
    }

    public static void ApplyAutoplaySettings()
    {
        // Without a resource of this name, the values set so far stay in force.
        if (VOQABTestManager.Instance.GetTestData("Autoplay") is not { } settings)
        {
            return;
        }

        if (settings.TryGetValue("stopLvlUp", out var afterLevelUp))
        {
            // The current value is the fallback, so a text such as "yes" logs an error and changes
            // nothing.
            s_autoplayParams.stopAfterLevelUp = GetBool(afterLevelUp, s_autoplayParams.stopAfterLevelUp);
        }

        if (settings.TryGetValue("stopOnMove", out var onMove))
        {
            s_autoplayParams.stopOnMoveAttempt = GetBool(onMove, s_autoplayParams.stopOnMoveAttempt);
        }

        // A delay that is missing or doesn't parse leaves the old one, 0.5 at first.
        if (settings.TryGetValue("delayBtMoves", out var delay) && delay.TryParseInvariant(out var seconds))
        {
            s_autoplayParams.delayBetweenMoves = seconds;
        }
    }

    public static bool GetBool(string value, bool fallback)
    {
        switch (value.ToLowerInvariant())
        {
            case "true" or "1":
                return true;
            case "false" or "0":
                return false;
            default:
                Debug.LogError($"Unable to convert '{value}' to a boolean");
                return fallback;
        }
    }

    private void RegisterTable(int index, SpreadSheetRepository.Sheet payTable, SpreadSheetRepository.Sheet betMods)
    {
        // Each lambda captures the index, so one pair of parsers serves all four tables.
        SpreadSheetRepository.RegisterLoadFunc(payTable, text => m_context.ApplyPayoutTable(text, index));
        SpreadSheetRepository.RegisterLoadFunc(betMods, text => m_context.ApplyBetMods(text, index));
    }
}
