namespace Brindlemoor.Platform;

/// <summary>Why the billing service could not open its shop.</summary>
public enum BillingStartFailure
{
    BillingOff,
    NoProducts,
    UnknownApplication,
}
