/*
 * Acts as an ad network by putting its own requests into the modal queue. Start settles whether
 * later calls succeed, Load merely checks and answers, and Show queues a request that itself tells
 * the listener when the ad has ended. Start and Load answer on the next frame, whereas Show
 * reports a failure before it returns.
 */
namespace Brindlemoor.Platform;

/// <summary>An ad network whose only advertiser is the game itself, so an ad is always at hand.</summary>
public sealed class HouseAds(ModalQueue modals) : IAdNetwork
{
    private bool isStarted;
    private bool isTest;
    private int shown;
    private HouseAdRequest? latest;

    public bool IsSupported => true;

    public void Start(string gameId, bool testMode, IAdListener listener)
    {
        (isStarted, isTest) = (gameId != "", testMode);
        Dispatch.NextFrame(isStarted
            ? listener.OnNetworkStarted
            : () => listener.OnNetworkFailed(AdFailure.NoGameId, "No game id is set"));
    }

    public void Load(string placement, IAdListener listener) => Dispatch.NextFrame(() =>
    {
        // Checked when the frame comes, not at the call, so a Load made just before Start in the
        // same frame still succeeds.
        if (Obstacle(placement) is { } failure)
        {
            listener.OnAdLoadFailed(placement, failure, "Nothing was loaded");
            return;
        }

        listener.OnAdLoaded(placement);
    });

    public void Show(string placement, IAdListener? listener = null)
    {
        if ((latest is { IsOpen: true } ? AdFailure.AlreadyShowing : Obstacle(placement)) is { } failure)
        {
            listener?.OnAdShowFailed(placement, failure, "Nothing was shown");
            return;
        }

        // The number rises only for ads that get this far, so refused calls leave no gaps.
        latest = new HouseAdRequest(placement, listener) { Number = shown++, IsTest = isTest };
        modals.Show(latest);
    }

    private AdFailure? Obstacle(string placement) =>
        !isStarted ? AdFailure.NotStarted
        : placement is IAdNetwork.RewardedPlacement or IAdNetwork.InterstitialPlacement ? null
        : AdFailure.UnknownPlacement;
}
