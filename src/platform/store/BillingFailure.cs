namespace Brindlemoor.Platform;

/// <summary>Why a purchase did not go through.</summary>
public enum BillingFailure
{
    PlayerCancelled,
    NoConnection,
}
