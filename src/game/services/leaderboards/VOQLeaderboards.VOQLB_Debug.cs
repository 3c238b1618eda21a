/*
 * Makes up records for a board after a short wait, with no service behind them. As a provider it
 * turns down both fetches and submits. DebugScores creates a node to run GenerateScores, which
 * adds the records, tells that the scores are complete and then destroys that node.
 */
namespace Brindlemoor.Game;

public sealed partial class VOQLeaderboards
{
    /// <summary>Made-up scores for test builds. Its generators run only when they are called by hand.</summary>
    public sealed class VOQLB_Debug(string board) : Provider(board)
    {
        [Dormant]
        private const int Players = 25;
        [Dormant]
        private const int PlaceBehindMe = 5;
        [Dormant]
        private const int TopScore = 999999;
        [Dormant]
        private const float AnswerSeconds = 1;

        public override bool GetScores() => false;

        /// <summary>
        /// False tells VOQLeaderboards.SubmitHighScore that no report will follow, so it takes back
        /// the count it made.
        /// </summary>
        public override bool SubmitHighScore(long score) => false;

        public override bool IsMe(PlayerRec rec) => false;

        [Dormant]
        public void DebugScores(string lb)
        {
            var host = Node.Create("debug_" + lb).Add<RoutineHost>();
            host.StartRoutine(GenerateScores(lb, host.Node));
        }

        [Dormant]
        public IEnumerator DebugSubmitScore(long score, string lb)
        {
            yield return Wait.RealSeconds(AnswerSeconds);
            OnSubmitDone(lb);
        }

        [Dormant]
        private IEnumerator GenerateScores(string lb, Node host)
        {
            yield return Wait.RealSeconds(AnswerSeconds);
            long score = TopScore, myScore = 0;
            for (var i = 0; i < Players; i++)
            {
                // Each score falls between half of the last and the last: the first lies between
                // about 500,000 and 999,999, and the list runs downwards.
                score = (long)Chance.Range(score / 2f, score);
                if (i == PlaceBehindMe)
                {
                    // One point more than the record at index 5, which puts the player's own
                    // record ahead of it.
                    myScore = score + 1;
                    if (score > Instance.GetMyHighscore(lb))
                    {
                        Instance.AddHighScore(lb, score);
                    }
                }

                var record = new PlayerRec(this) { rank = i + 1, displayName = $"test dude {i}", score = score };
                Debug.Log($"debug SCORE: {record.displayName} / {score}", "LB");
                AddNewRec(record);
            }

            AddNewRec(new PlayerRec(this) { displayName = "ME!", score = myScore });
            GetScoresComplete();
            host.Destroy();
        }

        private sealed class RoutineHost : Component;
    }
}
