/*
 * Turns purchase receipts into dictionary nodes for the player record and reads them back. The
 * Google Play and iOS receipts write their own keys, and take values from a node only if it has
 * all of them, so an incomplete node leaves the receipt as it was constructed.
 */
namespace Brindlemoor.Game;

public sealed partial class VOQStoreKit
{
    /// <summary>The proof of a purchase, in a form that the player record can keep.</summary>
    public class ReceiptBase
    {
        [TestsOnly]
        public virtual string Receipt => "";

        [Dormant]
        public virtual string Signature => "";

        [TestsOnly]
        public static ReceiptBase CreateFromObject(QuilNode node)
        {
            // The node's keys don't choose the type: the result is a Google Play receipt, and a
            // node without "sig" and "sign" leaves both of its texts empty.
            var receipt = new ReceiptGooglePlay("", "");
            receipt.SerializeFromObject(node);
            return receipt;
        }

        public override string ToString() => "invalid base";

        public virtual QuilNode SerializeForSave() => Saved(("receipt", "INVALID"));

        public virtual void SerializeFromObject(QuilNode node)
        {
        }

        protected static QuilNode Saved(params ReadOnlySpan<(string Key, string Text)> members)
        {
            var node = QuilNode.NewDictionary();
            foreach (var (key, text) in members)
            {
                node[key].SetValue(text);
            }

            return node;
        }
    }

    /// <summary>
    /// The constructor parameters serve as the fields: SerializeFromObject assigns to them, and the
    /// properties then return the new values.
    /// </summary>
    public sealed class ReceiptGooglePlay(string sig, string receipt) : ReceiptBase
    {
        public override string Receipt => receipt;

        public override string Signature => sig;

        public override string ToString() => $"sig:{sig}  sign:{receipt}";

        /// <summary>
        /// The receipt text goes under "sign" and the signature under "sig". SerializeFromObject
        /// must read the same pair.
        /// </summary>
        public override QuilNode SerializeForSave() => Saved(("sig", sig), ("sign", receipt));

        public override void SerializeFromObject(QuilNode node)
        {
            if (node.ContainsKey("sig") && node.ContainsKey("sign"))
            {
                (sig, receipt) = (node["sig"].AsString(), node["sign"].AsString());
            }
        }
    }

    public sealed class ReceiptiOS : ReceiptBase
    {
        private string receipt;
        private string transID;

        public ReceiptiOS(string receipt, string transID, bool isIOS7) =>
            (this.receipt, this.transID, IsIOS7, UTF8Receipt) = (receipt, transID, isIOS7, receipt);

        public string UTF8Receipt { get; private set; }

        public bool IsIOS7 { get; private set; }

        public override string Receipt => receipt;

        public override string Signature => transID;

        public void DecodeReceipt() => UTF8Receipt = receipt;

        public override string ToString() => receipt;

        /// <summary>
        /// The flag is saved as "1" or "0" and read back as a number, where anything above zero
        /// means true.
        /// </summary>
        public override QuilNode SerializeForSave() => Saved(("receipt", receipt), ("transID", transID), ("ios7", IsIOS7 ? "1" : "0"));

        public override void SerializeFromObject(QuilNode node)
        {
            if (node.ContainsKey("receipt") && node.ContainsKey("transID") && node.ContainsKey("ios7"))
            {
                (receipt, transID, IsIOS7) = (node["receipt"].AsString(), node["transID"].AsString(), node["ios7"].AsInt() > 0);
            }

            // Has to follow the assignment, or UTF8Receipt would still hold the constructor's
            // text.
            DecodeReceipt();
        }
    }

    public sealed class ReceiptAmazon(string receipt) : ReceiptBase
    {
        public override string Receipt => receipt;
    }
}
