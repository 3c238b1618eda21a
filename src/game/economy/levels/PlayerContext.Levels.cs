namespace Brindlemoor.Game;

public sealed partial class GamePlayer
{
    public sealed partial class PlayerContext
    {
        /// <summary>The table indexes in the order in which they unlock.</summary>
        public List<int> m_gameOrder = [];

        private bool m_isLevellingUp;

        /// <summary>Row i leads from level i + 1 to level i + 2. The selected row is that of the level just reached.</summary>
        public ContextList<LevelUpContext> LevelUpCollection { get; } = new();

        [Observable(Holder = typeof(VOQ_PlayerProperty<>))]
        public partial int P_Level { get; set; }

        /// <summary>Experience inside the level. A write gains one level at most and drops what is left over.</summary>
        [Observable("xp", Holder = typeof(VOQ_PlayerProperty<>))]
        public partial int P_CurrExp { get; set; }

        [Observable]
        public partial int ToNextLevelXP { get; set; }

        public void ApplyLevelData(string? text)
        {
            if (CSVParser.LoadCSV(text ?? "") is { Count: > 0 } rows)
            {
                var rewardColumn = Record["OldBets"].AsInt() > 0 ? "oldunlock" : "unlock";
                LevelUpCollection.Clear();
                for (var i = 0; i < rows.Count; i++)
                {
                    LevelUpCollection.Add(LevelUpContext.FromRow(rows[i], i + 2, rewardColumn));
                }

                var order = rows.Select(row => row["gameOrder"].AsString().TryParseInteger(out int table) ? table : -1)
                    .Where(table => table >= 0).ToList();
                m_gameOrder = order.Count > 0 ? order : m_gameOrder;
            }

            UpdateLevel();
        }

        /// <summary>The row by which a level is left. The last row serves every level beyond the sheet.</summary>
        private LevelUpContext? RowLeaving(int level) =>
            LevelUpCollection.ItemAt(Math.Min(Math.Max(level, 1), LevelUpCollection.Count) - 1);

        partial void OnP_LevelSetting(ref int value)
        {
            // A level that arrives before any round was played was restored, not earned just now.
            if (value > 1 && PlayerStatsHelper.RoundsFinished == 0)
            {
                PlayerStatsHelper.RoundsFinished = 1;
            }
            else
            {
                Celebrate("/og/og-levelup.html");
            }
        }

        partial void OnP_LevelSet() => VOQAnalytics.LogUserInfo("level", P_Level.ToStringInvariant());

        partial void OnP_CurrExpSetting(ref int value)
        {
            if (value > 0 && PlayerStatsHelper.RoundsFinished == 0)
            {
                PlayerStatsHelper.RoundsFinished = 1;
            }

            if (RowLeaving(P_Level) is { } row && value >= row.XPRequired)
            {
                m_isLevellingUp = true;
                P_Level++;
                OZMService.Instance.LevelIncremented(P_Level);
                value = 0;
            }
        }

        partial void OnP_CurrExpSet(int previous) => OZMService.Instance.XPChanged(previous, P_CurrExp);
    }
}
