/*
 * Holds the observable state that the lobby's widgets are bound to, with defaults that stand until
 * Connect runs. OnCreate makes the model the root context and then calls Connect, which links it
 * to the player, table and social contexts, creates the two wheels and starts listening for
 * sign-in and sign-out. The commands read their prices and rewards from these same properties, so
 * what a widget shows is also what a command uses.
 */
namespace Brindlemoor.Game;

public sealed partial class MainMenuModelView
{
    /// <summary>What the lobby's widgets show and the commands that they call.</summary>
    public sealed partial class Model : DataContext
    {
        /// <summary>
        /// A constant because the attribute below takes its default as an argument, which has to be
        /// known at compile time.
        /// </summary>
        public const int DefaultContinueLuckCost = 5;

        /// <summary>
        /// TrySpendLuck both compares the player's tokens with this and spends it, so changing the
        /// value moves the limit and the price together.
        /// </summary>
        [Observable(DefaultContinueLuckCost)]
        public partial int ContinueLuckCost { get; set; }

        [Observable("")]
        public partial string SpendLuckPrompt { get; set; }

        [Observable("")]
        public partial string SpendLuckDesc { get; set; }

        [Observable(1_000_000)]
        public partial int MaxScratcher { get; set; }

        [Observable(true)]
        public partial bool EnableMenu { get; set; }

        /// <summary>
        /// While a popup or a system dialog holds the pointer above the top bar, the bar's buttons are dimmed: a click
        /// can't reach them until it is answered, and nothing may open over it from there.
        /// </summary>
        [Observable]
        public partial bool TopBarCovered { get; set; }

        [Observable]
        public partial int RewardForReferral { get; set; }

        /// <summary>
        /// OnSendRequest writes this amount, with its digits grouped, into the invitation text.
        /// </summary>
        [Observable(5000)]
        public partial int RewardForSignin { get; set; }

        [Observable]
        public partial Spinner.WheelContext Spinner { get; set; }

        [Observable]
        public partial ElectronicWheel.WheelContext ElectronicWheel { get; set; }

        [Observable]
        public partial GamePlayer.PlayerContext Player { get; set; }

        [Observable]
        public partial GameTable.GameContext CurrentTable { get; set; }

        [Observable]
        public partial VOQ_SocialContext Social { get; set; }

        /// <summary>
        /// Follows the two service events that Connect subscribes to.
        /// </summary>
        [Observable]
        public partial bool IsHollinSignedIn { get; set; }

        [Observable]
        public partial bool AdShowOfferwall { get; set; }

        [Observable]
        public partial bool AdShowVideoOffer { get; set; }

        [Observable]
        [Dormant]
        public partial int AdVideoOfferAmount { get; set; }

        [Observable("")]
        public partial string VersionNumber { get; set; }

        /// <summary>
        /// Meant to run once for a model: a second call would replace both wheels with new ones and
        /// attach the sign-in handlers again.
        /// </summary>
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
            // Bundle version, comma, build, then the store's suffix: version A and build B give
            // "A,B", or "A,B_AZ" on Amazon.
            VersionNumber = $"{VOQMiscTools.GetBundleVersion()},{VOQCrossPlatformCfg.GetValue("build")}{store}";

            // Takes over the result rather than setting true, so a failed sign-in also clears the
            // flag.
            VOQServiceManager.m_onSignInCompleteEvent += (success, _) => IsHollinSignedIn = success;
            VOQServiceManager.m_onSignoutCompleteEvent += () => IsHollinSignedIn = false;
        }
    }
}
