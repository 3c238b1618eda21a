namespace Brindlemoor.Game;

public sealed partial class VOQLeaderboards
{
    /// <summary>An outside source of one board's scores. Making one registers it.</summary>
    public abstract class Provider
    {
        protected readonly string m_lbName;

        protected Provider(string board)
        {
            m_lbName = board;
            Instance.ProvidersOf(board).Add(this);
        }

        /// <summary>True when a fetch has started, which ends with <see cref="GetScoresComplete"/>.</summary>
        [Dormant]
        public abstract bool GetScores();

        /// <summary>True when a report has begun; it ends in <see cref="OnSubmitDone"/> or <see cref="OnSubmitFailed"/>.</summary>
        public abstract bool SubmitHighScore(long score);

        public abstract bool IsMe(PlayerRec rec);

        protected void AddNewRec(PlayerRec rec)
        {
            if (rec.IsMe && rec.score > Instance.GetMyHighscore(m_lbName))
            {
                Instance.AddHighScore(m_lbName, rec.score);
            }

            Instance.InsertScore(m_lbName, rec);
        }

        protected void GetScoresComplete() => Instance.HandleScoresDone(m_lbName);

        protected void OnSubmitDone(string lb)
        {
            if (lb == m_lbName)
            {
                Instance.SubmitDone(lb);
            }
        }

        protected void OnSubmitFailed(string err) => Instance.SubmitFailed(err);
    }
}
