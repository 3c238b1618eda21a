namespace Brindlemoor.Game;

public sealed partial class Spinner
{
    /// <summary>The observable model of a double-or-nothing run.</summary>
    public sealed partial class WheelContext : DataContext
    {
        public const int PieCount = 12;

        private const string HistoryKey = "rouletteHistory";

        public static int s_numSpins = 5;

        /// <summary>Seconds that the player has to accept the offer.</summary>
        public static float s_timerLength = 1.5f;

        // From the moment a spin's result is saved until the wheel comes to rest on it.
        private bool resultUnderWay;

        public WheelContext()
        {
            for (var i = 0; i < PieCount; i++)
            {
                AddSlice(PieCount, "", (Selection)(i % (int)Selection.RED), isRed: i % 2 == 0);
            }
        }

        [Dormant]
        public static int TotalNumSpins => s_numSpins;

        [Dormant]
        public static float TimerLength => s_timerLength;

        [Observable]
        public partial bool IsSpinning { get; set; }

        [Observable]
        public partial int NumSpinsLeft { get; set; }

        /// <summary>The latest results, newest first.</summary>
        public ContextList<PieContext> History { get; } = new();

        /// <summary>The selected slice is the one under the pointer.</summary>
        public ContextList<PieContext> PieCollection { get; } = new();

        private static QuilNode Record => VOQPlayer.Instance.PlayerData;

        [Dormant]
        public static void ApplyABTestData()
        {
            var values = VOQABTestManager.Instance.GetTestData("DoubleOrNothing");
            var (spins, timer) = (0, 0f);
            VOQABTestManager.TryGetIntValue(values, "spins", ref spins);
            VOQABTestManager.TryGetFloatValue(values, "timer", ref timer);
            s_numSpins = spins > 0 ? spins : s_numSpins;
            s_timerLength = timer > 0 ? timer : s_timerLength;
        }

        public void ApplySpinnerData(string? text)
        {
            if (CSVParser.LoadCSV(text ?? "") is not { Count: > 0 } rows)
            {
                return;
            }

            var sprites = rows.Select(row => row["sprite"].AsString()).Distinct().ToList();
            PieCollection.Clear();
            foreach (var row in rows)
            {
                var sprite = row["sprite"].AsString();
                AddSlice(rows.Count, sprite, (Selection)sprites.IndexOf(sprite), row["isred"].AsBool());
            }

            m_odds2X = rows[0]["odds2X"].AsFloat();
            m_odds4X = rows[0]["odds4X"].AsFloat();
            ShowSavedHistory();
        }

        public string GetSpriteForSelection(Selection sel) => PieCollection.FirstOrDefault(slice => slice.Matches(sel))?.Sprite ?? "";

        /// <summary>Shows a result in the list once the wheel has come to rest on it.</summary>
        public void AddToHistory(PieContext p, int length)
        {
            resultUnderWay = false;
            History.Insert(0, p);
            while (History.Count > length)
            {
                History.RemoveAt(History.Count - 1);
            }

            SaveHistory(History);
        }

        /// <summary>
        /// Keeps a result in the saved list as soon as it is decided, in the same write as the win it pays, so that a
        /// spin that a kill cuts short is in the list of the launch that pays it. The list on screen waits for the wheel.
        /// </summary>
        public void RecordResult(PieContext p, int length)
        {
            SaveHistory(History.Prepend(p).Take(length));
            resultUnderWay = true;
        }

        private static void SaveHistory(IEnumerable<PieContext> results)
        {
            Record[HistoryKey].SetValue(string.Join(',', results.Select(slice => (int)slice.SliceGem)));
            VOQPlayer.Instance.SetDirty();
        }

        /// <summary>Shows the saved list whole, as the wheel is shown anew: a spin that was turning then has been cut short.</summary>
        public void LoadHistory()
        {
            resultUnderWay = false;
            ShowSavedHistory();
        }

        private void ShowSavedHistory()
        {
            History.Clear();

            // A result kept while the wheel still turns stands first in the saved list, and waits for the wheel.
            foreach (var entry in Record[HistoryKey].AsString().Split(',').Skip(resultUnderWay ? 1 : 0))
            {
                if (entry.TryParseInteger(out int gem)
                    && PieCollection.FirstOrDefault(slice => (int)slice.SliceGem == gem) is { } past)
                {
                    History.Add(past);
                }
            }
        }

        private void AddSlice(int of, string sprite, Selection gem, bool isRed) => PieCollection.Add(new PieContext
        {
            Sprite = sprite,
            SliceGem = gem,
            SliceColor = isRed ? Selection.RED : Selection.BLACK,
            MinAngle = PieCollection.Count * FullTurn / of,
            MaxAngle = (PieCollection.Count + 1) * FullTurn / of,
        });
    }
}
