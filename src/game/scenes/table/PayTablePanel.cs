/*
 * Builds the strip of top prizes above the board and the popup with the full pay table, both bound
 * to the current table's gems and payout multiplier. BuildStrip must run first: it creates the
 * control that Build completes with the strip and the popup, so that the info button can swap one
 * for the other. The strip makes a plate for every gem and hides all but the best three, while the
 * popup shows a row for each.
 */
namespace Brindlemoor.Game;

/// <summary>What the gems pay at the current bet: the top prizes above the board, and the whole table on request.</summary>
public static class PayTablePanel
{
    private static ListPath Gems => TableModel.CurrentTable.GemCollection;
    private static ValuePath<float> Multiplier => TableModel.CurrentTable.PayoutMultiplier;
    private const int TopPrizes = 3;
    /// <summary>
    /// The header and the rows share these two widths, which keeps the captions standing over their
    /// figures.
    /// </summary>
    private const float IconColumn = 64;
    private const float PayColumn = 132;

    public static Node BuildStrip(InGameMenuViewControl screen, out Node strip)
    {
        screen.PayTable = new PayTableViewControl();
        var prizes = Row().Named("Prizes").Spaced(8).BindList(Gems, Prize).As(out screen.m_paytableGridSmall);
        var open = RoundButton("icon_info", size: 62).Named("PayTable").OnClick(screen.PayTable.Expand);
        strip = Row(prizes, open).Named("PayStrip").Spaced(8).At(0, 346).HiddenWhen(TableModel.HidePaytableButton);
        return strip;
    }

    /// <summary>
    /// Needs the strip that BuildStrip gave out, and the control it left in screen.PayTable.
    /// </summary>
    public static Node Build(InGameMenuViewControl screen, Node strip)
    {
        var control = screen.PayTable;
        var popup = Popup("FullPayTable",
            Row(Space(IconColumn).Sized(IconColumn, 26), Header("Match 3"), Header("Match 4"), Header("5 or more")).Spaced(6),
            Column().Named("Pays").Spaced(4).BindList(Gems, PayRow).As(out screen.m_paytableGridLarge),
            Text("Prizes are for your current bet.\nCascades add a combo bonus.", Theme.Caption).Wrapping(60));
        popup.Find("Card")!.Spaced(8).At(0, -40);
        (control.m_collapsedTable, control.m_expandedTable) = (strip, popup.Titled("Pay table").Closable(control.Collapse));
        return Layer("PayTableView", popup).Having(control).Ordered(1);
    }

    // A table without jackpot gems pays its best for long lines, so its plates show a line of five: three of a kind
    // there would make it look far meaner than it plays.
    private static Node Prize()
    {
        // Both versions of the prize are built at once, and the binding below shows exactly one of
        // them, so a plate can switch without being rebuilt.
        var three = Compact(Heading("", 30, 100), GemContext.Paths.Payout3).At(26, 0);
        var five = Group("LongLine",
            Compact(Heading("", 30, 100), GemContext.Paths.Payout5Plus).At(26, 0),
            Text("5+", Theme.Outlined, 40).At(-38, -17));
        return Image("counter_pill", 178, 56).Named("Prize").With(Icon("", 68).BindSprite(GemContext.Paths.Sprite).At(-60, 1), three, five)
            .Do(prize => prize.Bind(values =>
            {
                // Worked out anew whenever the gem's slot or the number of gems changes, since
                // either can alter which plates belong in the strip.
                var longLines = !HasJackpots();
                prize.Hidden = !IsTopPrize((int)values[0].AsNumber(), longLines);
                (three.Hidden, five.Hidden) = (longLines, !longLines);
            }, GemContext.Paths.SlotNum, Gems.Count));
    }

    private static bool HasJackpots() => GameTable.Instance.m_context.GemCollection.Any(gem => gem.IsControlled);

    /// <summary>
    /// Ranks by the bare payouts, as one multiplier applies to every gem and can't change their
    /// order. The sort is stable, so ties go to the earlier gem: with payouts of 50, 20, 20 and 20
    /// the last one is left out. With three gems or fewer, all of them qualify.
    /// </summary>
    private static bool IsTopPrize(int slot, bool longLines) =>
        GameTable.Instance.m_context.GemCollection
            .OrderByDescending(gem => longLines ? gem.Payout5Plus : gem.Payout3).Take(TopPrizes).Any(gem => gem.SlotNum == slot);

    private static Node Header(string text) => Text(text, Theme.Caption with { Size = 20 }, PayColumn);

    /// <summary>
    /// The skull's row swaps its three figures for a sentence. That text is 3 × 132 + 12 = 408
    /// wide, the same as three cells with two gaps of 6, so the row keeps its width. Jackpot gems
    /// get the raised plate.
    /// </summary>
    private static Node PayRow() =>
        Row(
                Icon("", 52).Sized(IconColumn, 52).BindSprite(GemContext.Paths.Sprite),
                Row(Cell(GemContext.Paths.Payout3), Cell(GemContext.Paths.Payout4), Cell(GemContext.Paths.Payout5Plus)).Spaced(6).HiddenWhen(GemContext.Paths.IsEndgamePiece),
                Text("Three in a line lose the round's win", Theme.Caption with { Size = 21, Color = Theme.Rose }, (3 * PayColumn) + 12)
                    .VisibleWhen(GemContext.Paths.IsEndgamePiece))
            .Spaced(6)
            .Padded(10, 2)
            .Backed("panel_inset")
            .Bind(GemContext.Paths.IsControlled, (row, isJackpot) => row.Get<Sprite>()!.SpriteName = isJackpot ? "panel_raised" : "panel_inset");

    /// <summary>
    /// Shows payout times multiplier in full, and follows changes to either. The label is 16
    /// narrower than its cell, which leaves a margin between neighbouring figures.
    /// </summary>
    private static Node Cell(ValuePath payout)
    {
        var cell = Text("", Theme.Strong, PayColumn - 16).As<Label>(out var label);
        return Group("Cell", cell).Sized(PayColumn, cell.Size.Y)
            .Bind(values => label.Text = Exact(values[0].AsNumber() * values[1].AsNumber()), payout, Multiplier);

        // Halves round to the even number: 37.5 becomes 38, but 12.5 becomes 12. The invariant
        // culture fixes the comma as separator, as in 1,234,567, whatever the player's system
        // uses.
        static string Exact(double prize) => Math.Round(prize).ToString("N0", CultureInfo.InvariantCulture);
    }

    /// <summary>
    /// Gets the same product as Cell, but leaves the multiplying and the text to the binding, which
    /// also colours the prize by its size: cream up to the thousands, then gold for millions and
    /// mint for billions.
    /// </summary>
    private static Node Compact(Node text, ValuePath payout) => text.OnLabel(new VOQ_WEXOTextPayoutBinding
    {
        Paths = [payout, Multiplier],
        operation = VOQ_WEXOTextNumericOperationBinding.Operation.Multiply,
        m_orgColor = Theme.Cream,
        m_thousandsColor = Theme.Cream,
        m_millionsColor = Theme.Gold,
        m_billionsColor = Theme.Mint,
    });
}
