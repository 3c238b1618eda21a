namespace Brindlemoor.Game;

/// <summary>A store button for a currency pack, which also shows what the pack comes to with its bonuses.</summary>
public sealed class StoreCurrencyButton : StoreButton
{
    /// <summary>Amounts of an item with this display name are followed by the name.</summary>
    public const string LuckTokensName = "Luck Tokens";

    public Label? m_currencyAmount, m_currencyMultiplier, m_currencyFinalAmount, m_currencySaleBonus;
    public bool m_addCommas;
    public string CommaFormat = "{0:N0}";

    public override void UpdateButton()
    {
        base.UpdateButton();
        if (m_storeItem is not VOQStoreItemIAP item)
        {
            return;
        }

        var packs = VOQCurrencyIAPManager.Instance;
        packs.GetAmountsForProduct(item.m_productID, out var currencyType, out var baseAmount, out var finalAmount);
        var suffix = item.m_displayName == LuckTokensName ? " " + LuckTokensName : "";
        m_currencyAmount?.Text = AmountText(baseAmount) + suffix;
        m_currencyMultiplier?.Text = "x " + packs.GetBonusScalarForType(currencyType).ToStringInvariant();
        if (M3SaleManager.Instance.GetSaleInformation(item.m_productID, out var bonus, out _))
        {
            // A bonus below zero is never applied, so it isn't shown either.
            bonus = Math.Max(0, bonus);
            finalAmount += packs.WithBonus(currencyType, bonus);
            m_currencySaleBonus?.Text = VOQMiscTools.StringFormat(CommaFormat, baseAmount + bonus) + suffix;
            m_saleDesc?.Text += suffix;
        }
        else
        {
            m_currencySaleBonus?.Text = "";
        }

        // Where both are laid out, the amount with the sale's bonus stands in for the plain one while a sale runs.
        if (m_currencySaleBonus != null && m_currencyAmount != null)
        {
            m_currencySaleBonus.Node.SetActive(m_currencySaleBonus.Text != "");
            m_currencyAmount.Node.SetActive(m_currencySaleBonus.Text == "");
        }

        m_currencyFinalAmount?.Text = AmountText(finalAmount);
    }

    private string AmountText(long amount) =>
        m_addCommas ? VOQMiscTools.StringFormat(CommaFormat, amount) : amount.ToStringInvariant();
}
