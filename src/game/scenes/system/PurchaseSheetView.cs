/*
 * Builds the card that shows a product's picture, title, description and price before it is
 * bought. Cancel and the corner button both end in sheet.Cancel, and only the Buy button reaches
 * sheet.Buy.
 */
namespace Brindlemoor.Game;

/// <summary>The sandbox store's confirmation of a purchase.</summary>
public static class PurchaseSheetView
{
    public static Node Build(PurchaseSheetRequest sheet) =>
        Card(
            Showpiece(Icon(Atlas.Has(sheet.Product.Picture) ? sheet.Product.Picture : "gift_box", 230), 180),
            Column(Heading(sheet.Product.Title, 38).Literal(), Text(sheet.Product.Description, Theme.Strong).Literal()).Spaced(2),
            Well(
                Row(Text("Price", Theme.Body).Hugging(), Text(sheet.Product.PriceText, Theme.Poster).Hugging()).Spaced(12),
                Text(PurchaseSheetRequest.Notice, Theme.Caption with { Size = 20, Color = Theme.Mint }, 460)).Spaced(6),
            Row(Button("Cancel", Theme.Quiet).OnClick(sheet.Cancel), Button("Buy", Theme.Primary).OnClick(() => Buy(sheet))))
            .Titled("Confirm purchase")
            .ClosedBy(sheet);

    /// <summary>
    /// The purchase is tried first and its result picks the sound, so a refused one is heard as
    /// well.
    /// </summary>
    private static void Buy(PurchaseSheetRequest sheet) => UiSound.Play(sheet.Buy() ? "purchase" : "refused");
}
