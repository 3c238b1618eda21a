/*
 * Carries one sandbox purchase from the open sheet to its outcome. Buy and Cancel close the sheet
 * before the listener is told, and a closed sheet reports nothing, so the listener hears one
 * outcome at most.
 */
using System.Text.Json.Nodes;

namespace Brindlemoor.Platform;

/// <summary>The sandbox's question: buy this product, or not?</summary>
public sealed class PurchaseSheetRequest(BillingProduct product, IBillingListener listener) : ModalRequest
{
    public const string Notice = "This is a sandbox store. No money is charged.";

    public BillingProduct Product => product;

    /// <summary>Answers whether the purchase went through.</summary>
    public bool Buy()
    {
        // On a closed sheet Fail does nothing, so a second press only returns false; offline, it
        // closes the sheet and reports the failure.
        if (!IsOpen || !Services.Device.IsOnline)
        {
            Fail(BillingFailure.NoConnection);
            return false;
        }

        Close();
        var token = $"sandbox-{Guid.NewGuid():N}";
        var receipt = new JsonObject { ["store"] = "sandbox", ["product"] = product.Id, ["token"] = token, ["time"] = Clock.UtcNow };
        listener.ProcessPurchase(new BillingPurchase(product, token, receipt.ToJsonString()));
        return true;
    }

    public override void Cancel() => Fail(BillingFailure.PlayerCancelled);

    private void Fail(BillingFailure reason)
    {
        if (IsOpen)
        {
            Close();
            listener.OnPurchaseFailed(product, reason);
        }
    }
}
