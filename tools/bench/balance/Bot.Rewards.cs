namespace Brindlemoor.Bench;

// What the bot does between rounds.
public sealed partial class Bot
{
    /// <summary>Goes down to the lowest bet, and waits for a daily collect if even that is too much.</summary>
    public void CollectIfBroke()
    {
        Table.T_CurrentBetIndex = 0;
        if (game.Coins < Table.T_TotalBet)
        {
            Collect();
        }
    }

    /// <summary>Waits for the next daily collect and takes it. The bot goes without its free scratch cards.</summary>
    public void Collect()
    {
        game.Player.P_ScratcherTime = Clock.UtcNow.AddYears(1);
        game.Device.Time.Advance(TimeSpan.FromSeconds(GamePlayer.PlayerContext.s_secondsPerCollect));
        game.Player.OnCollectWindowOpen();
        ClosePopups();
    }

    public void AcceptHighRollerOffer()
    {
        var (screen, tier) = (InGameMenuViewControl.Instance, game.Player.HighRollerTier);
        screen.StartRoutine(screen.CheckAndOfferHighRollerStatus());
        if (game.Player.HighRollerShowNextTierOffer)
        {
            game.Click("Accept");
            game.DismissUntil(() => game.Player.HighRollerTier > tier && game.Player.P_InMainMenu);
            ClosePopups();
            game.ReachLobby();
            game.EnterTable(Table.TableCollection.SelectedIndex);
        }
    }

    /// <summary>Spins the prize wheel and takes any reward on the way.</summary>
    private void ClosePopups()
    {
        game.FrameTime = IdleFrame;
        game.Wait(1);
        game.DismissUntil(() =>
            !game.Player.IsLevelingUpView && VOQ_UIDeviceBackButton.Blockers.Count == 0 && game.Player.P_Currency == game.Coins);
    }
}
