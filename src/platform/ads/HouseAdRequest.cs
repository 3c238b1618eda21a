namespace Brindlemoor.Platform;

/// <summary>One showing of a house ad. It can be closed once its countdown has run out.</summary>
public sealed class HouseAdRequest(string placement, IAdListener? listener) : ModalRequest
{
    private const float RewardedSeconds = 12;
    private const float InterstitialSeconds = 4;

    private float watched;

    /// <summary>How many ads came before this one, so that each can advertise something else.</summary>
    public int Number { get; init; }

    public bool IsTest { get; init; }

    public bool IsRewarded => placement == IAdNetwork.RewardedPlacement;

    public float Duration => IsRewarded ? RewardedSeconds : InterstitialSeconds;

    public float SecondsLeft => Math.Max(0, Duration - watched);

    /// <summary>The view reports the time for which the ad was on screen.</summary>
    public void Watch(float seconds) => watched += seconds;

    public override void Cancel()
    {
        if (IsOpen && SecondsLeft == 0)
        {
            Close();
            listener?.OnAdEnded(placement);
        }
    }
}
