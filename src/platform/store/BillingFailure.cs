namespace Brindlemoor.Platform;

public enum BillingFailure
{
    PlayerCancelled,
    NoConnection,
}
