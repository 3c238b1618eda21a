/*
 * Describes one currency pack, whose currency and amount are first read from its product id. Apply
 * then lays remote attributes over it, and works out from the sale price whether the pack is on
 * sale. That flag decides which of the two prices ShownPrice reads and writes.
 */
namespace Brindlemoor.Game;

public sealed partial class VOQCurrencyIAPManager
{
    /// <summary>One currency pack. Its product id ends in "_", the currency type, "_" and the amount.</summary>
    public sealed class IAPInfo
    {
        public string id = "";
        public string title = "";
        public string desc = "";
        public string price = "";
        public string salePrice = "";
        public string currencyBonus = "";
        public string internalUSDPrice = "";
        public int currencyType;
        public long currencyValue;
        public string m_iconSizeValue = "";
        public bool onSale;
        public int spot;
        public string currencyCode = "";
        public string localPrice = "";

        public string ShownPrice
        {
            get => onSale ? salePrice : price;
            set => (onSale ? ref salePrice : ref price) = value;
        }

        /// <summary>Null, with a logged error, for an id that names no currency and amount.</summary>
        public static IAPInfo? FromProductId(string productId)
        {
            // At least three parts are needed: "pack_2_500" gives currency 2 and amount 500, and
            // so does "my_pack_2_500", but "2_500" is refused.
            if (productId.Split('_') is not [_, .., var type, var amount])
            {
                Debug.LogError($"INVALID currency IAP name encountered: {productId}");
                return null;
            }

            // A part that isn't a number becomes 0, and the pack is still made.
            return new IAPInfo { id = productId, currencyType = NumberOrZero(type), currencyValue = NumberOrZero(amount) };
        }

        public void Apply(Dictionary<string, string> attributes)
        {
            // A missing spot keeps the old one, while an unreadable one becomes 0.
            spot = attributes.TryGetValue("spot", out var place) ? NumberOrZero(place) : spot;
            price = attributes.GetValueOrDefault("price", price);
            desc = attributes.GetValueOrDefault("description") is { Length: > 0 } description ? description : desc;
            title = "";
            currencyBonus = attributes.GetValueOrDefault("bonus", currencyBonus);
            salePrice = attributes.GetValueOrDefault("salePrice")?.Trim() ?? salePrice;
            // Worked out afresh each time, so a blank sale price in the data ends the sale.
            onSale = salePrice != "";
            internalUSDPrice = attributes.GetValueOrDefault("internalPrice", internalUSDPrice);
            m_iconSizeValue = attributes.GetValueOrDefault("iconValue", m_iconSizeValue);
            // Replaces the amount from the id just for a number above 0; a missing, unreadable or
            // zero value keeps it.
            if (attributes.GetValueOrDefault("overrideVal", "").TryParseInteger(out long amount) && amount > 0)
            {
                currencyValue = amount;
            }
        }

        private static int NumberOrZero(string text) => text.TryParseInteger(out int number) ? number : 0;
    }
}
