/*
 * Holds one achievement's count and tells the rest of the game when it reaches its mark. Add and
 * AddUnlessUnlocked both lead to SetValue, which marks the player's record changed, stores the
 * count, and then either reports progress or announces the unlock. The count lives in memory:
 * RefreshValue reads it from the record's extras and SaveValue writes it back, both under
 * DataString. Until RefreshValue has run, a new definition counts from zero.
 */
namespace Brindlemoor.Game;

public static partial class VOQAchievements
{
    /// <summary>One achievement. Making it adds it to the list.</summary>
    public sealed class AchievementDef
    {
        private const double Complete = 100;

        public readonly string m_id;
        public readonly int m_triggeredVal;
        public readonly int m_iconID;
        public readonly bool m_bNotOnline;
        [Dormant]
        public readonly bool m_bNotOnlineGCOF;
        public string m_serviceID = "";
        public string m_gpGameServicesID = "";
        [Dormant]
        public string m_gamecenterID = "";

        private readonly LocalizedString? m_name;
        private readonly LocalizedString? m_desc;
        private readonly int m_target;
        private int m_currentVal;

        /// <summary>An achievement that is reported to the game service.</summary>
        public AchievementDef(string id, int triggeredAt)
        {
            (m_id, m_triggeredVal) = (id, triggeredAt);
            DataString = "achieve___default_" + id;
            // Registers the object from inside the shared constructor, so both kinds of
            // achievement are in the list.
            ms_achievementData.Add(this);
        }

        /// <summary>An achievement that only the game itself knows of.</summary>
        public AchievementDef(string id, string achName, string desc, int reward, int iconID, int triggeredAt) : this(id, triggeredAt)
        {
            (m_name, m_desc) = (new LocalizedString(achName), new LocalizedString(desc));
            (m_target, m_iconID) = (reward, iconID);
            m_bNotOnline = m_bNotOnlineGCOF = true;
            // Replaces the key that the other constructor has just set: for an id of x, ach_x
            // instead of achieve___default_x. Saved counts are found by this key, so a changed
            // prefix would make them read as zero.
            DataString = "ach_" + id;
        }

        /// <summary>The count's key in the record's extras.</summary>
        public string DataString { get; }

        [Dormant]
        public string? Name => m_name?.ToString();

        public string? Desc => m_desc?.ToString();

        /// <summary>
        /// An id of its own wins over the shared service id.
        /// </summary>
        public string GPGameServicesID => m_gpGameServicesID.Length > 0 ? m_gpGameServicesID : m_serviceID;

        [Dormant]
        public string GameCenterID => m_gamecenterID.Length > 0 ? m_gamecenterID : m_serviceID;

        /// <summary>
        /// Hyphens stay, other punctuation and white space go: "Big-Win, 3!" becomes "Big-Win3".
        /// </summary>
        [Dormant]
        public static string StripPunctuation(string s) =>
            string.Concat(s.Where(letter => letter == '-' || !(char.IsPunctuation(letter) || char.IsWhiteSpace(letter))));

        public bool Add(int amount) => SetValue(m_currentVal + amount);

        /// <summary>For achievements that are earned by doing a thing once.</summary>
        public bool AddUnlessUnlocked() => !IsUnlocked() && Add(1);

        /// <summary>True only when this call unlocked the achievement.</summary>
        public bool SetValue(int newVal)
        {
            // Must be worked out before the count is stored, because IsUnlocked reads the stored
            // count. With a mark of 10, going from 9 to 10 is progress and unlocks; going from 10
            // to 11 only stores the number.
            var bProgressed = newVal != m_currentVal && !IsUnlocked();
            if (newVal != m_currentVal)
            {
                // The count reaches the record only as it is saved, and a quit saves only a record marked changed.
                VOQPlayer.Instance.SetDirty();
            }

            m_currentVal = newVal;
            if (!bProgressed)
            {
                return false;
            }

            if (!IsUnlocked())
            {
                // Complete is a double, so the division keeps its fraction: 1 of 3 reports about
                // 33.3.
                Report(Complete * newVal / m_triggeredVal);
                return false;
            }

            Debug.Log($"Achievement unlocked: [{m_id}] = {newVal}", Channel);
            // Asking first keeps an unlock from creating the tracker, which starts collecting only
            // once a display wants it.
            if (VOQAchievementTracker.Exists)
            {
                VOQAchievementTracker.Instance.NotifyUnlocked(this);
            }

            // Guards the analytics event too, which Report's own check would not stop.
            if (!m_bNotOnline)
            {
                SubmitAchievement();
            }

            return true;
        }

        public bool IsUnlocked() => m_currentVal >= m_triggeredVal;

        /// <summary>From 0 to 1.</summary>
        public float GetPercentComplete() => Math.Clamp((float)m_currentVal / m_triggeredVal, 0, 1);

        public int GetCurrentVal() => m_currentVal;

        public int GetNeededVal() => m_triggeredVal;

        [Dormant]
        public int GetReward() => m_target;

        /// <summary>
        /// A key that the record lacks counts as zero. Nothing is reported or marked changed here,
        /// since the value comes from the record itself.
        /// </summary>
        public void RefreshValue() =>
            m_currentVal = VOQPlayer.Instance.PlayerExtra.TryGetValue(DataString, out var count) ? count.AsInt() : 0;

        /// <summary>
        /// Unlike SetValue(0), this neither marks the record changed nor reports.
        /// </summary>
        [Dormant]
        public void ResetValue() => m_currentVal = 0;

        public void SaveValue() => VOQPlayer.Instance.PlayerExtra[DataString].SetValue(m_currentVal);

        public void SubmitAchievement()
        {
            VOQAnalytics.LogEventWithParameters("Game.Achievement", new() { ["which"] = m_id, ["desc"] = Desc! });
            Report(Complete);
        }

        [Dormant]
        public void DebugUnlock()
        {
            OnscreenLog.m_bEnableLog = true;
            OnscreenLog.LogData("CHEATER", "Debug unlock achievement was called!");
            // Takes the ordinary path, so a debug unlock is announced, submitted and marked for
            // saving like an earned one.
            SetValue(m_triggeredVal);
        }

        [Dormant]
        public void UpdatePercentages()
        {
            // Progress is reported as it is made.
        }

        public override string ToString() => m_id;

        private static void GPAchievoCallback(bool bSuccess) => Debug.Log($"achievement action result: {bSuccess}", Channel);

        private void Report(double percent)
        {
            // Progress of achievements known only to the game also arrives here from SetValue and
            // stops at this test.
            if (IsGameServicesOn && !m_bNotOnline)
            {
                Services.GameService.ReportProgress(GPGameServicesID, percent, GPAchievoCallback);
            }
        }
    }
}
