/*
 * Builds the player's model once and wires it to its sources: the level, return-bonus and
 * high-roller sheets go to their Apply methods, and a change of player runs OnPlayerLoaded.
 */
namespace Brindlemoor.Game;

/// <summary>Owns the observable model of the player.</summary>
public sealed partial class GamePlayer : Singleton<GamePlayer>
{
    public readonly PlayerContext m_context;

    public GamePlayer()
    {
        // A failure in here is only logged, so m_context is still created.
        try
        {
            M3_GameInfo.StaticInitialize();
        }
        catch (Exception failure)
        {
            Debug.LogError(string.IsNullOrEmpty(failure.Message) ? "NULL ERR" : failure.Message);
        }

        if (VOQMiscTools.IsQABuild())
        {
            Debug.EnableChannel("Player", true);
        }

        // With a bet of 100, BigWinTier gives 0 for a win of 161, 1 for 301 and 2 for 601; a win
        // of exactly 300 stays at 0.
        m_context = new PlayerContext { BigWin1Threshold = 1.6f, BigWin2Threshold = 3, BigWin3Threshold = 6 };
        SpreadSheetRepository.RegisterLoadFunc(SpreadSheetRepository.Sheet.LEVEL, m_context.ApplyLevelData);
        SpreadSheetRepository.RegisterLoadFunc(SpreadSheetRepository.Sheet.RETURN_BONUS, m_context.ApplyReturnBonusData);
        SpreadSheetRepository.RegisterLoadFunc(SpreadSheetRepository.Sheet.HIGHROLLER, m_context.ApplyHighRollerTable);
        VOQPlayer.OnPlayerChanged += m_context.OnPlayerLoaded;

        // The record that start-up loaded became current before anyone listened.
        m_context.PayWhatWasOwed();
    }
}
