namespace Brindlemoor.Game;

public sealed partial class GamePlayer
{
    public sealed partial class PlayerContext
    {
        // The values of ScratcherGameFinished.
        public const int CardInPlay = 0;
        public const int CardScratched = 1;
        public const int CardCollected = 2;

        private const int ScratcherFlightSource = 4;

        /// <summary>The open card's prize was scripted.</summary>
        public bool m_bWasFTE;

        /// <summary>When the next free card is due.</summary>
        public VOQ_PlayerProperty<string> P_ScratcherTimeProperty { get; } = new();
        public DateTime P_ScratcherTime
        {
            get => StoredTime.Read(P_ScratcherTimeProperty.Value)
                ?? Repair(P_ScratcherTimeProperty, Clock.UtcIn(s_secondsPerScratch));
            set => P_ScratcherTimeProperty.Value = StoredTime.Write(value);
        }

        public bool IsFreeScratcher { get; set; }

        /// <summary>The open free card is one that a code gave, not the timed one.</summary>
        public bool IsGrantedScratcher { get; set; }

        // Only the timed card is used up by playing it; a card that a code gave is a gift beside it.
        private bool RestartsFreeWait => IsFreeScratcher && !IsGrantedScratcher;

        [Observable]
        public partial bool ScratcherGameAvailable { get; set; }

        [Observable]
        public partial int ScratcherGameFinished { get; set; }

        /// <summary>The sheet row of the open card's prize.</summary>
        [Observable]
        public partial int P_ScratcherRewardType { get; set; }

        [Observable]
        public partial int ScratcherCurrencyType { get; set; }

        [Observable(Holder = typeof(RewardDisplay))]
        public partial int P_TotalScratcherReward { get; set; }

        public void OnScratcherCollect()
        {
            if (RestartsFreeWait)
            {
                TryResetScratcherTimer();
                Lobby.UpdateScratcherTime();
            }

            // A prize that is counting down has been paid already.
            if (P_TotalScratcherReward > 0 && !P_TotalScratcherRewardProperty.IsEmptying)
            {
                PayReward("scratcher", ScratcherFlightSource, P_TotalScratcherRewardProperty, ScratcherCurrencyType);
            }

            ForgetOwedCard();

            TouchLastSession();
            M3_GameInfo.ScheduleCoinsReady();
            ScratcherGameFinished = CardCollected;
        }

        /// <summary>Restarts the wait for the free card; a bought card, or one that a code gave, leaves it alone.</summary>
        public void TryResetScratcherTimer()
        {
            if (RestartsFreeWait)
            {
                var wasDue = P_ScratcherTime <= Clock.UtcNow;
                P_ScratcherTime = Clock.UtcIn(s_secondsPerScratch);
                VOQPlayer.Instance.SetDirty();

                // A card that lost, or one only peeked at, pays nothing, so no change of a balance saves its time. The
                // other devices of the account would offer the used card again until some other save went out.
                if (wasDue)
                {
                    OZMService.Instance.RemoteSave();
                }
            }
        }
    }
}
