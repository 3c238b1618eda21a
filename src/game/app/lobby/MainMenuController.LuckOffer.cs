namespace Brindlemoor.Game;

public partial class MainMenuController
{
    private const int LuckTokenCurrency = GamePlayer.PlayerContext.LuckToken;

    private bool m_hasPlayerSpentLuckToken;

    /// <summary>Offers to keep the round going for luck tokens. If it does, the round waits while the panel is active.</summary>
    public bool OpenGetMoreMovesPanel(M3_Strings.eGetMoreWhat what, float howmany, bool bForce)
    {
        var board = GameManager.Instance;
        var knowsTokens = Player.P_Level >= M3_GameInfo.m_minLevelForLuckOffer
            || VOQCurrency.Instance.GetCurrencyAmount(LuckTokenCurrency) != 0;
        if (!Player.LuckTokensEnabled || board.bWasLuckOfferedThisGame || !knowsTokens || !(bForce || IsWorthContinuing(board.score)))
        {
            return false;
        }

        string description = M3_Strings.m_luckDesc[(int)what];
        Model.SpendLuckPrompt = M3_Strings.m_luckTitles[(int)what];
        Model.SpendLuckDesc = howmany > 0 ? VOQMiscTools.StringFormat(description, howmany) : description;
        Push(m_getMoreMovesPanel);
        board.bWasLuckOfferedThisGame = true;
        return true;
    }

    public void SpendLuck(int amount)
    {
        if (!IsOpen(m_getMoreMovesPanel))
        {
            return;
        }

        var tag = M3_GameInfo.kGameModeTags[Table.TableCollection.SelectedIndex];
        VOQAnalytics.LogBuyItem("LuckUse_" + tag, null, 0, amount, LuckTokenCurrency);
        VOQCurrency.Instance.AddCurrency(LuckTokenCurrency, -amount, "Luck usage: " + tag);

        // The round goes on, so it no longer owes what a no would have paid; the tokens and the debt go in one save.
        Player.ForgetSpentRound();
        VOQAnalytics.LogEventWithParameters("LuckUsed", new()
        {
            ["mode"] = tag,
            ["bet"] = Table.T_TotalBet.ToStringInvariant(),
            ["stake"] = Table.T_CurrentWonAmount.ToStringInvariant(),
        });
        AudioPlayer.Instance.playSound(PlayFx.USELUCK_FX);
        m_hasPlayerSpentLuckToken = true;
        Close(m_getMoreMovesPanel);
    }

    /// <summary>A continuation has been paid for, and the round has yet to take it.</summary>
    public bool HasPaidForMore => m_hasPlayerSpentLuckToken;

    /// <summary>True once for each continuation that was paid for.</summary>
    public bool ConsumeLuck()
    {
        (var paid, m_hasPlayerSpentLuckToken) = (m_hasPlayerSpentLuckToken, false);
        return paid;
    }

    public void CloseGetMoreMovesPanel() => Close(m_getMoreMovesPanel);

    [Dormant]
    public void DisableGetMoreMovesPanel() => m_getMoreMovesPanel.SetActive(false);

    private static bool IsWorthContinuing(int score)
    {
        for (var i = Table.GemCollection.Count - 1; i >= 0; i--)
        {
            if (Table.GemCollection[i] is { CurJackpot: true, CurCount: > 2 })
            {
                return true;
            }
        }

        var roi = (float)score / Table.T_TotalBet;
        return !(roi < M3_GameInfo.m_minROIForLuckOffer || roi > M3_GameInfo.m_maxROIForLuckOffer);
    }
}
