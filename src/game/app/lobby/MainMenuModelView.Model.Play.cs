/*
 * Takes the player from a play button in the lobby to a table. A button starts TryPlayMode as a
 * routine on the lobby, which waits for the data, checks the unlock order and then either refuses
 * with a popup or selects the table and calls SetupGame. SetupGame shows the table, closes the
 * lobby's title, opens a first-visit tutorial if one is due and wakes the game feed. The table
 * must be selected before SetupGame runs, because the tutorial and the feed's filter both read the
 * selection.
 */
namespace Brindlemoor.Game;

public sealed partial class MainMenuModelView
{
    public sealed partial class Model
    {
        /// <summary>
        /// Up from the accepted press until the table is entered or refused, so a second press
        /// during the wait can't start another entry.
        /// </summary>
        public bool bTryingToPlay;

        public void OnPlay() => Play(0, "MM_Start");

        public void OnPlay2() => Play(1, "MM_Start2");

        public void OnPlay3() => Play(2, "MM_Start3");

        public void OnPlay4() => Play(3, "MM_Start4");

        /// <summary>Enters the table once its data is there, unless the player has not unlocked it yet.</summary>
        public IEnumerator TryPlayMode(int i)
        {
            if (bTryingToPlay)
            {
                Debug.LogError("Trying to play already, bailing");
                yield break;
            }

            bTryingToPlay = true;
            // Waits, a frame at a time, until the bet modifiers are applied and the player's level
            // is above 0. The variable waited turns true after the first pass, so the warning is
            // logged once however long the wait is.
            for (var waited = false; !CurrentTable.BetModApplied || Player.P_Level <= 0; waited = true)
            {
                if (!waited)
                {
                    Debug.LogWarning("Had to wait for loading to play!");
                }

                yield return null;
            }

            // Compares places in the unlock order, not table indices: with UnlockedModeLevel at 1,
            // the tables at places 0 and 1 open and the one at place 2 is refused.
            if (Player.UnlockedModeLevel < PlaceInGameOrder(i))
            {
                RefuseLockedMode(PlaceInGameOrder(i));
            }
            else
            {
                SelectMode(i);
                SetupGame();
            }

            bTryingToPlay = false;
        }

        /// <summary>Shows the table that is selected.</summary>
        public void SetupGame()
        {
            SpreadSheetRepository.GameStarted = true;
            ShowTableScreen();
            var lobby = MainMenuController.Instance;
            lobby.OnTitlePlayButtonPressed();
            lobby.CloseUpcomingUnlockPanel();
            // From here on OnAppPause no longer refreshes the lobby's collect time.
            Player.P_InMainMenu = false;
            ShowFirstVisitHelp(lobby, CurrentTable.TableCollection.SelectedIndex);
            ResumeFeed();
        }

        // The refusal names the level that opens the table, so that the player knows how far off it is.
        private void RefuseLockedMode(int place)
        {
            // The level is named when it is above 0; otherwise the player gets the general text
            // alone.
            var message = Player.LevelUnlockingMode(place) is > 0 and var level
                ? M3_Strings.modeLockedContent + "\n" + VOQMiscTools.StringFormat(M3_Strings.ModeLockedAtLevel, level, Player.P_Level)
                : (string)M3_Strings.modeLockedContent;
            MainMenuController.Instance.OpenGenericMessagePopup(M3_Strings.modeLockedTitle, message, null);
            AudioPlayer.Instance.playSound(PlayFx.BADMOVEFX);
        }

        private static void ShowTableScreen()
        {
            // On the first visit there is no table to reset, so the scene is loaded and that is
            // all. Later visits reuse the loaded one, which needs its lights restarted, its panels
            // shown and its round reset.
            if (!InGameMenuViewControl.Exists)
            {
                Scenes.LoadAdditive("GameScene");
                return;
            }

            BoardFrameLightsUI.Instance.Restart();
            InGameMenuViewControl.Instance.m_bettingPanel.SetActive(true);
            InGameMenuViewControl.Instance.m_statsPanel.SetActive(true);
            GameManager.Instance.Reset();
        }

        private static void ShowFirstVisitHelp(MainMenuController lobby, int table)
        {
            // The moves table goes by RoundsFinished and the others by their own count. It is also
            // the one with two lessons: the basic tutorial at 0 rounds, the betting one at 1, and
            // none from 2 on.
            var rounds = table == GameTable.MovesTable ? PlayerStatsHelper.RoundsFinished : PlayerStatsHelper.RoundsFinishedOn(table);
            Action? show = (table, rounds) switch
            {
                (GameTable.MovesTable, 0) => lobby.OnTutorialPanelOpen,
                (GameTable.MovesTable, 1) => lobby.OnBetTutorialPanelOpen,
                (GameTable.TimeTable, 0) => lobby.OnTutorial2PanelOpen,
                (GameTable.LightningTable, 0) => lobby.OnTutorial3PanelOpen,
                (GameTable.PirateTable, 0) => lobby.OnTutorial4PanelOpen,
                _ => null,
            };
            show?.Invoke();
        }

        private void Play(int mode, string eventName)
        {
            // Without the service the press is logged and otherwise ignored; the wait in
            // TryPlayMode doesn't begin.
            if (!VOQServiceManager.Exists || !VOQServiceManager.Instance.IsInitialized)
            {
                VOQAnalytics.LogEvent("Sys.ServiceNotInit");
                return;
            }

            VOQAnalytics.LogEvent(eventName);
            MainMenuController.Instance.StartRoutine(TryPlayMode(mode));
        }

        private int PlaceInGameOrder(int mode)
        {
            // Turns a table index into its place in the unlock order: with the order 0, 2, 1,
            // table 2 has place 1. A table missing from the order is treated as the last one in
            // it, so bad data makes it the latest to unlock rather than the first.
            var place = Player.m_gameOrder.IndexOf(mode);
            if (place >= 0)
            {
                return place;
            }

            Debug.LogError("Missing game order number!  bad config data!");
            return Player.m_gameOrder.Count - 1;
        }

        private void SelectMode(int mode)
        {
            // Selected first, so that SelectedItem below is the new table. If its playlist already
            // contains the current clip, the music plays on without a break.
            CurrentTable.SelectTable(mode);
            var playlist = CurrentTable.TableCollection.SelectedItem!.bgm;
            if (VOQOptionsHandler.IsMusicOn && !playlist.Contains(AudioPlayer.Instance.CurrentMusicClip))
            {
                AudioPlayer.Instance.restartBGM();
            }
        }

        private void ResumeFeed()
        {
            var feed = VOQGameFeed.Instance;
            // StartFeed is skipped while the feed is connected, so returning to a table lifts the
            // pause and renews the filter without starting it again.
            if (!feed.IsConnected)
            {
                feed.StartFeed(M3_GameInfo.kDefaultFeedPollTime, M3_GameInfo.kDefaultNumFeedItems);
            }

            feed.PauseFeed = false;
            // The threshold depends on the selected table's highest bet, so it is set anew on each
            // entry.
            feed.FilterValue = M3_Strings.FeedScoreMinThrehold(CurrentTable.MaxBet);
            // Items in memory come first, then the cache, and a poll is made when both have
            // nothing.
            if (feed.m_lastFeed.Count == 0 && !feed.RestoreFromCache())
            {
                feed.PollFeed();
            }
        }
    }
}
