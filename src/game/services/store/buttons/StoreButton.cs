/*
 * Paints one store item onto whichever widgets are assigned, and repaints as things change.
 * UpdateButton hides the node while the player is below the item's display level; otherwise it
 * fills the texts, then the sale, then the picture. OnStart paints first and then subscribes to
 * the item's delegate and to the level's change event, and OnDestroy takes both subscriptions off
 * again.
 */
namespace Brindlemoor.Game;

/// <summary>Shows one catalogue item, and buys it when clicked. Every widget is optional.</summary>
public partial class StoreButton : Component
{
    public VOQStoreItem? m_storeItem;
    public Label? m_title, m_desc, m_secondDesc, m_saleDesc, m_cost, m_strikethroughCost;
    public Sprite? m_itemSprite;

    /// <summary>The item's sprite name is a colour to tint the sprite with.</summary>
    public bool m_colorNotSprite;

    // A/B data can't set an empty text, so this one stands for it.
    private const string NoText = "!";

    /// <summary>
    /// Set at the end of OnStart, so that OnEnable repaints a button shown again but leaves the
    /// first paint to OnStart.
    /// </summary>
    private bool m_bStarted;

    public virtual void UpdateButton()
    {
        if (m_storeItem is not { } item)
        {
            return;
        }

        var isOffered = GamePlayer.Instance.m_context.P_Level >= item.m_displayLevel;
        Node.SetActive(isOffered);
        if (!isOffered)
        {
            return;
        }

        m_title?.Text = item.m_displayName;
        if (item.GetItemInfo() is { } info)
        {
            ShowUnlessEmpty(m_desc, info.desc);
            m_secondDesc?.Text = info.secondDesc;
        }

        // The label's present text is tested, not the item's, so a label that got no new text
        // above is judged by what it already shows.
        m_secondDesc?.Node.SetActive(m_secondDesc.Text is not ("" or NoText));
        m_cost?.Text = item.GetCostString();
        var oldPrice = item.GetStrikethroughString().Trim();
        ShowUnlessEmpty(m_strikethroughCost, oldPrice == NoText ? "" : oldPrice);
        ShowSale(item);
        ShowPicture(item.m_spriteName);
    }

    protected override void OnStart()
    {
        UpdateButton();
        // Both subscriptions outlast the hiding of the node, so a level gained later can bring
        // back a button that UpdateButton switched off.
        m_storeItem?.m_changedDelegate += UpdateButton;
        GamePlayer.Instance.m_context.P_LevelProperty.Changed += UpdateButton;
        m_bStarted = true;
    }

    protected override void OnEnable()
    {
        if (m_bStarted)
        {
            UpdateButton();
        }
    }

    protected override void OnDestroy()
    {
        StopAwaitingOutcome();
        m_storeItem?.m_changedDelegate -= UpdateButton;
        if (GamePlayer.Exists)
        {
            GamePlayer.Instance.m_context.P_LevelProperty.Changed -= UpdateButton;
        }
    }

    private static void ShowUnlessEmpty(Label? label, string text)
    {
        label?.Text = text;
        label?.Node.SetActive(text != "");
    }

    private void ShowSale(VOQStoreItem item)
    {
        if (m_saleDesc == null)
        {
            return;
        }

        var saleKey = item is VOQStoreItemIAP product ? product.m_productID : item.Node.Name;
        // A sale with a text of its own keeps it. A text is made up just for a positive bonus
        // without one, and the title then takes the sale label's colour.
        if (M3SaleManager.Instance.GetSaleInformation(saleKey, out var bonus, out var text) && bonus > 0 && text == "")
        {
            text = VOQMiscTools.StringFormat(M3_Strings.saleBonusString, bonus);
            m_title?.Color = m_saleDesc.Color;
        }

        ShowUnlessEmpty(m_saleDesc, text);
        if (text == "")
        {
            // Undoes the sale colour once there is no sale text left.
            m_title?.Color = Color.White;
        }
    }

    private void ShowPicture(string spriteName)
    {
        if (m_itemSprite == null || spriteName == "")
        {
            return;
        }

        if (!m_colorNotSprite)
        {
            m_itemSprite.SpriteName = spriteName;
            return;
        }

        var swatch = SwatchColor.Parse(spriteName);
        // A name that can't be read as a colour hides the sprite and leaves its tint as it was.
        m_itemSprite.Node.SetActive(swatch != null);
        m_itemSprite.Color = swatch ?? m_itemSprite.Color;
    }
}
