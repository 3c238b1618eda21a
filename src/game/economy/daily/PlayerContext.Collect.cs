/*
 * Works out the daily reward, shows it and pays it. ApplyReturnBonusData fills the streak table,
 * without which OnCollectWindowOpen stops early; that method adds the level's bonus to the streak
 * day's, applies the high-roller factor and leaves the result in P_TotalDailyReward. OnCollect
 * pays out of that same property, and only once P_CollectTime has come.
 */
namespace Brindlemoor.Game;

public sealed partial class GamePlayer
{
    public sealed partial class PlayerContext
    {
        private const int CollectFlightSource = 1;

        /// <summary>Row k serves streak day k + 1, and the last row every later day.</summary>
        public ContextList<DailyBonusContext> DailyBonusCollection { get; } = new();

        /// <summary>When the next collect is due. A player who has no such time may collect at once.</summary>
        public VOQ_PlayerProperty<string> P_CollectTimeProperty { get; } = new();
        public DateTime P_CollectTime
        {
            get
            {
                if (StoredTime.Read(P_CollectTimeProperty.Value) is { } due)
                {
                    return due;
                }

                // Nothing readable is stored, so the present becomes the due time and is written
                // back. A mere read can therefore change the record, and OnCollect's check then
                // passes.
                var now = Repair(P_CollectTimeProperty, Clock.UtcNow);
                M3_GameInfo.ScheduleCoinsReady();
                return now;
            }

            set => P_CollectTimeProperty.Value = StoredTime.Write(value);
        }

        [Observable("")]
        public partial string NextCollectTime { get; set; }

        [Observable]
        public partial int P_CollectTimeHours { get; set; }

        [Observable]
        public partial int P_DayBonus { get; set; }

        [Observable]
        [Dormant]
        public partial int HighRollerDayBonus { get; set; }

        [Observable]
        public partial int P_DailyLevelBonus { get; set; }

        [Observable]
        [Dormant]
        public partial int HighRollerDailyLevelBonus { get; set; }

        [Observable]
        public partial int BaseTotalDailyReward { get; set; }

        [Observable(Holder = typeof(RewardDisplay))]
        public partial int P_TotalDailyReward { get; set; }

        public void ApplyReturnBonusData(string? text)
        {
            // Text that is null or yields no rows leaves the table in hand as it was.
            if (CSVParser.LoadCSV(text ?? "") is not { Count: > 0 } rows)
            {
                return;
            }

            var column = Record["OldReturn"].AsInt() > 0 ? "bonus" : "bonusv2";
            DailyBonusCollection.Clear();
            foreach (var row in rows)
            {
                DailyBonusCollection.Add(new DailyBonusContext { Day = row["day"].AsInt(), ReturnBonus = row[column].AsInt() });
            }
        }

        /// <summary>Works out the daily reward and has the lobby show it.</summary>
        public void OnCollectWindowOpen()
        {
            if (DailyBonusCollection.Count == 0)
            {
                Debug.LogWarning("No DailyBonusCollection amount yet!");
                return;
            }

            P_DailyLevelBonus = RowLeaving(P_Level)?.ReturnBonus ?? 0;
            // With 7 rows, day 9 is clamped to 7 and reads index 6, while day 0 reads index 0. The
            // empty table has to be turned away above, as Math.Clamp throws when its upper bound
            // is below 1.
            P_DayBonus = DailyBonusCollection[Math.Clamp(ConsecutiveDays, 1, DailyBonusCollection.Count) - 1].ReturnBonus;
            // Added as long, so that two large bonuses can't wrap around before the sum is
            // limited.
            BaseTotalDailyReward = Coins.Limited((long)P_DailyLevelBonus + P_DayBonus);
            HighRollerBonusMultiplier = GetRewardBonusScalar();
            P_TotalDailyReward = Coins.Rounded(HighRollerBonusMultiplier * BaseTotalDailyReward);
            Lobby.OnCollectButtonPressed();
        }

        public void OnCollect()
        {
            // A reward that is still counting down was paid by an earlier press, so a second press
            // does nothing.
            if (P_CollectTime > Clock.UtcNow || P_TotalDailyRewardProperty.IsEmptying)
            {
                return;
            }

            P_CollectTime = Clock.UtcIn(s_secondsPerCollect);
            PayReward("collect", CollectFlightSource, P_TotalDailyRewardProperty, Coin);
            TouchLastSession();
            M3_GameInfo.ScheduleCoinsReady();
        }

        /// <summary>Stores a time in place of one that can't be used, and gives it back.</summary>
        private static DateTime Repair(Property<string> stored, DateTime time)
        {
            stored.Value = StoredTime.Write(time);
            VOQPlayer.Instance.SetDirty();
            return time;
        }
    }
}
