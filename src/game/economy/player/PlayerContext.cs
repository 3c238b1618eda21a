/*
 * Sets up the player's observable state and refreshes it whenever another player record becomes
 * current. The constructor binds the properties to their data keys and subscribes to both
 * currencies, whose handlers feed the displayed balances. OnPlayerLoaded then repeats for a new
 * record what depends on it: debts, balances, upcoming unlock and tier.
 */
namespace Brindlemoor.Game;

public sealed partial class GamePlayer
{
    /// <summary>The player as every screen sees them: currencies, level, unlocks, timers and tier.</summary>
    public sealed partial class PlayerContext : DataContext
    {
        public PlayerContext()
        {
            UpdateCollectHours();
            // Handlers are attached before SetDataKey, here and below, so that a change made by
            // binding the key reaches them.
            P_LevelProperty.Changed += UpdateLevel;
            P_LevelProperty.SetDataKey("level", null);

            VOQCurrency.Instance.AddChangeDelegate(Coin, OnChangedChips);
            VOQCurrency.Instance.AddChangeDelegate(LuckToken, OnChangedToken);
            // The delegates report changes only, so the starting balances are copied by hand.
            ShowRealBalances();

            P_CollectTimeProperty.SetDataKey("collect", null);
            P_ScratcherTimeProperty.SetDataKey("scratcherTime", null);
            P_ConsecutiveSessionTimeProperty.Changed += SetConsecutive;
            P_ConsecutiveSessionTimeProperty.SetDataKey("consecutive", null);
            P_LastSessionActivityProperty.Changed += BootTouchLastSession;
            P_LastSessionActivityProperty.SetDataKey("lastSession", null);
        }

        [Observable]
        public partial bool P_InMainMenu { get; set; }

        [Observable]
        public partial bool P_ShowMoreGamesButton { get; set; }

        /// <summary>
        /// Looked up on each use, so it follows a change of player; a RoundPayout keeps the record
        /// it was opened with.
        /// </summary>
        private static QuilNode Record => VOQPlayer.Instance.PlayerData;

        private static MainMenuController Lobby => MainMenuController.Instance;

        public void OnPlayerLoaded()
        {
            // Debts come first, so that the balances shown next include them.
            PayWhatWasOwed();
            ShowRealBalances();
            UpdateUpcomingLevelUnlock();
            UpdateHighRoller();
        }

        /// <summary>Posts one of the web site's celebration pages for a player who is on the social network.</summary>
        private static void Celebrate(string page)
        {
            if (VOQFacebook.Instance.IsLoggedIn())
            {
                var victory = VOQFacebook.BuildCelebrate(Services.Settings["webSiteAddress"] + page);
                VOQFacebook.Instance.OpenGraph("games.celebrate", victory);
            }
        }
    }
}
