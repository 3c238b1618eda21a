namespace Brindlemoor.Game;

public sealed partial class GamePlayer
{
    public sealed partial class PlayerContext
    {
        [Observable]
        public partial int UnlockedBetLevel { get; set; }

        [Observable]
        public partial int UnlockedMoveLevel { get; set; }

        public int UnlockedTimeLevel { get; set; }

        /// <summary>Tables unlocked beyond the first.</summary>
        [Observable]
        public partial int UnlockedModeLevel { get; set; }

        [Observable]
        public partial bool UnlockedAutoplay { get; set; }

        public bool UnlockedShuffle { get; set; }

        public bool UnlockedDoubleOrNothing { get; set; }

        [Observable]
        public partial LevelUpContext? UpcomingUnlock { get; set; }

        [Observable]
        public partial int UpcomingUnlockLevelRequired { get; set; }

        private const string UnannouncedTableKey = "tableUnannounced";

        private LevelUpContext? m_tableOpenedUnannounced;

        /// <summary>The unlock of a table that a level-up gave and the lobby hasn't announced yet.</summary>
        public LevelUpContext? TableOpenedUnannounced
        {
            get => m_tableOpenedUnannounced;
            set
            {
                // Kept in the record with the level that opened it, so that a game closed at the table or during the
                // level-up still opens the new table's lock in the lobby of the next launch.
                m_tableOpenedUnannounced = value;
                if (value is null)
                {
                    if (Record.TryGetValue(UnannouncedTableKey, out _))
                    {
                        Record.DeleteKey(UnannouncedTableKey);
                        VOQPlayer.Instance.SetDirty();
                    }

                    return;
                }

                Record[UnannouncedTableKey].SetValue(value.ToLevel.ToStringInvariant());
                VOQPlayer.Instance.SetDirty();
            }
        }

        /// <summary>At launch, takes up the announcement of a table that an earlier run opened but never showed opening.</summary>
        public void RestoreUnannouncedTable()
        {
            if (m_tableOpenedUnannounced is not null || !Record.TryGetValue(UnannouncedTableKey, out var kept))
            {
                return;
            }

            // Only a row that opens a table, for a level the player has reached, is announced; anything else is stale or edited.
            // A valid one is in the record already and needs no new save; only a stale one is removed.
            var level = kept.AsInt();
            if (level >= 2 && level <= P_Level && RowLeaving(level - 1) is { Reward: LevelUpContext.RewardType.UNLOCK_MODE } row && row.ToLevel == level)
            {
                m_tableOpenedUnannounced = row;
                return;
            }

            TableOpenedUnannounced = null;
        }

        /// <summary>Works out everything that the current level has unlocked.</summary>
        public void UpdateLevel()
        {
            if (P_Level == 0)
            {
                P_Level = 1;
            }

            var reached = m_isLevellingUp ? RowLeaving(P_Level - 1) : null;
            m_isLevellingUp = false;
            if (reached is not null)
            {
                PrepareLevelUpPanel(reached, P_Level);
                TableOpenedUnannounced = reached.Reward == LevelUpContext.RewardType.UNLOCK_MODE ? reached : TableOpenedUnannounced;
            }

            UnlockedDoubleOrNothing = RewardsPassed(LevelUpContext.RewardType.UNLOCK_DBLORNOTHING) > 0;
            UnlockedShuffle = RewardsPassed(LevelUpContext.RewardType.UNLOCK_SHUFFLE) > 0;
            UnlockedAutoplay = RewardsPassed(LevelUpContext.RewardType.UNLOCK_AUTOPLAY) > 0
                && GameTable.s_autoplayParams.isAutoplayAvailable;
            UpdateUpcomingLevelUnlock();
            UnlockedTimeLevel = RewardsPassed(LevelUpContext.RewardType.TIME);
            UnlockedMoveLevel = RewardsPassed(LevelUpContext.RewardType.MOVES);
            UnlockedBetLevel = RewardsPassed(LevelUpContext.RewardType.BET);
            UnlockModes(Math.Max(RewardsPassed(LevelUpContext.RewardType.UNLOCK_MODE), Record["MinUnlock"].AsInt()));
            ToNextLevelXP = RowLeaving(P_Level)?.XPRequired ?? ToNextLevelXP;

            if (GameTable.Exists)
            {
                var table = GameTable.Instance.m_context;
                table.ApplyUnlocks();
                reached?.NewMaxBet = table.HighestOpenBet;
            }
        }

        /// <summary>Once nothing is left to unlock, the last unlock stays.</summary>
        public void UpdateUpcomingLevelUnlock()
        {
            if (LevelUpCollection.Skip(P_Level - 1).FirstOrDefault(row => row.Reward != LevelUpContext.RewardType.NONE) is { } next)
            {
                UpcomingUnlock = next;
                UpcomingUnlockLevelRequired = next.ToLevel;
            }
        }

        /// <summary>The level at which the table in that place of the game order opens, or 0 when no level opens it.</summary>
        public int LevelUnlockingMode(int place) =>
            place < 1 ? 0 : LevelUpCollection.Where(row => row.Reward == LevelUpContext.RewardType.UNLOCK_MODE)
                .ElementAtOrDefault(place - 1)?.ToLevel ?? 0;

        private int RewardsPassed(LevelUpContext.RewardType reward) =>
            LevelUpCollection.Take(P_Level - 1).Count(row => row.Reward == reward);

        private void UnlockModes(int count)
        {
            if (count >= 1)
            {
                M3_Achievements.UnlockLightning.AddUnlessUnlocked();
            }

            if (count >= 2)
            {
                M3_Achievements.UnlockMinute.AddUnlessUnlocked();
            }

            UnlockedModeLevel = count;
        }
    }
}
