namespace Brindlemoor.Platform;

public enum BillingStartFailure
{
    BillingOff,
    NoProducts,
    UnknownApplication,
}
