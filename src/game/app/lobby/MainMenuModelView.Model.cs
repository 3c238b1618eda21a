namespace Brindlemoor.Game;

public sealed partial class MainMenuModelView
{
    /// <summary>What the lobby's widgets show and the commands that they call.</summary>
    public sealed partial class Model : DataContext
    {
        public const int DefaultContinueLuckCost = 5;

        public Property<int> ContinueLuckCostProperty { get; } = new(DefaultContinueLuckCost);
        public int ContinueLuckCost { get => ContinueLuckCostProperty.Value; set => ContinueLuckCostProperty.Value = value; }

        public Property<string> SpendLuckPromptProperty { get; } = new("");
        public string SpendLuckPrompt { get => SpendLuckPromptProperty.Value; set => SpendLuckPromptProperty.Value = value; }

        public Property<string> SpendLuckDescProperty { get; } = new("");
        public string SpendLuckDesc { get => SpendLuckDescProperty.Value; set => SpendLuckDescProperty.Value = value; }

        public Property<int> MaxScratcherProperty { get; } = new(1_000_000);
        public int MaxScratcher { get => MaxScratcherProperty.Value; set => MaxScratcherProperty.Value = value; }

        public Property<bool> EnableMenuProperty { get; } = new(true);
        public bool EnableMenu { get => EnableMenuProperty.Value; set => EnableMenuProperty.Value = value; }

        /// <summary>While a scratch card is up, the top bar's buttons are dimmed: nothing may open over the card.</summary>
        public Property<bool> ScratchCardShownProperty { get; } = new();
        public bool ScratchCardShown { get => ScratchCardShownProperty.Value; set => ScratchCardShownProperty.Value = value; }

        public Property<int> RewardForReferralProperty { get; } = new();
        public int RewardForReferral { get => RewardForReferralProperty.Value; set => RewardForReferralProperty.Value = value; }

        public Property<int> RewardForSigninProperty { get; } = new(5000);
        public int RewardForSignin { get => RewardForSigninProperty.Value; set => RewardForSigninProperty.Value = value; }

        public Property<Spinner.WheelContext?> SpinnerProperty { get; } = new();
        public Spinner.WheelContext Spinner { get => SpinnerProperty.Value!; set => SpinnerProperty.Value = value; }

        public Property<ElectronicWheel.WheelContext?> ElectronicWheelProperty { get; } = new();
        public ElectronicWheel.WheelContext ElectronicWheel
        {
            get => ElectronicWheelProperty.Value!;
            set => ElectronicWheelProperty.Value = value;
        }

        public Property<GamePlayer.PlayerContext?> PlayerProperty { get; } = new();
        public GamePlayer.PlayerContext Player { get => PlayerProperty.Value!; set => PlayerProperty.Value = value; }

        public Property<GameTable.GameContext?> CurrentTableProperty { get; } = new();
        public GameTable.GameContext CurrentTable { get => CurrentTableProperty.Value!; set => CurrentTableProperty.Value = value; }

        public Property<VOQ_SocialContext?> SocialProperty { get; } = new();
        public VOQ_SocialContext Social { get => SocialProperty.Value!; set => SocialProperty.Value = value; }

        public Property<bool> IsHollinSignedInProperty { get; } = new();
        public bool IsHollinSignedIn { get => IsHollinSignedInProperty.Value; set => IsHollinSignedInProperty.Value = value; }

        public Property<bool> AdShowOfferwallProperty { get; } = new();
        public bool AdShowOfferwall { get => AdShowOfferwallProperty.Value; set => AdShowOfferwallProperty.Value = value; }

        public Property<bool> AdShowVideoOfferProperty { get; } = new();
        public bool AdShowVideoOffer { get => AdShowVideoOfferProperty.Value; set => AdShowVideoOfferProperty.Value = value; }

        public Property<int> AdVideoOfferAmountProperty { get; } = new();
        public int AdVideoOfferAmount { get => AdVideoOfferAmountProperty.Value; set => AdVideoOfferAmountProperty.Value = value; }

        public Property<string> VersionNumberProperty { get; } = new("");
        public string VersionNumber { get => VersionNumberProperty.Value; set => VersionNumberProperty.Value = value; }

        internal void Connect()
        {
            Player = GamePlayer.Instance.m_context;
            VOQABTestManager.Instance.RegisterForABData(GamePlayer.PlayerContext.ApplyABTestData);
            Social = VOQ_SocialControl.Instance.m_context;
            Spinner = new();
            ElectronicWheel = new();
            CurrentTable = GameTable.Instance.m_context;
            RewardForReferral = VOQReferralManager.RewardForReferral;

            var store = M3_GameInfo.IsAmazon ? "_AZ" : "";
            VersionNumber = $"{VOQMiscTools.GetBundleVersion()},{VOQCrossPlatformCfg.GetValue("build")}{store}";

            VOQServiceManager.m_onSignInCompleteEvent += (success, _) => IsHollinSignedIn = success;
            VOQServiceManager.m_onSignoutCompleteEvent += () => IsHollinSignedIn = false;
        }
    }
}
