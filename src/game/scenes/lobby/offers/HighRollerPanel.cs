/*
 * Builds the invitation card and, around it, the pieces of the celebration: particles, crown,
 * congratulations and flash. Build hands them to a HighRollerUpgradeControl, which is attached to
 * the popup and also stored on the lobby controller. The tweeners start disabled and wait for
 * something to enable them. The tier's name, perks and crown are bound to the player's next tier,
 * so they change along with it.
 */
namespace Brindlemoor.Game;

/// <summary>The invitation to the next high-roller tier, which becomes its crowning when it is accepted.</summary>
public static class HighRollerPanel
{
    private static ValuePath<string> TierName => LobbyModel.Player.HighRollerNextTierName;
    /// <summary>
    /// Used both for placing the crown and as the start of its PositionTweener; if the two
    /// differed, the crown would jump as it began to move.
    /// </summary>
    private const float CrownY = 192;

    // In the order in which a tier's description lists its perks.
    private static readonly string[] PerkIcons = ["icon_gift", "icon_store", "icon_card", "icon_crown", "icon_bet"];

    public static Node Build(MainMenuController lobby)
    {
        var upgrade = lobby.m_highRollerUpgradeController = new HighRollerUpgradeControl();
        // The space of 176 at the top leaves room for the crown, which isn't part of the card but
        // is laid over it at CrownY.
        var offer = Card(
            Space(176),
            Heading().BindText(TierName),
            Perks(),
            Group("Answers",
                Button("Not now", Theme.Quiet).At(-127, 0).OnClick(lobby.OnRejectHighRoller).As(out upgrade.m_noButton),
                Button("Accept", Theme.Primary).At(127, 0).OnClick(lobby.OnAcceptHighRoller).As(out upgrade.m_yesButton))
                .Sized(Theme.ContentWidth, Theme.ButtonHeight)).Titled("You're invited!").Closable(lobby.OnRejectHighRoller);

        return BonusStage.Popup("HighRoller",
            offer.At(0, -24).As(out upgrade.m_popupGroup),
            Group("Celebration", Celebration.Confetti(), Celebration.CoinFountain().At(0, 150)).As(out upgrade.m_particleFX),
            Crown().At(0, CrownY).As(out upgrade.m_badgeContainer),
            Congratulations().At(0, -320).As(out upgrade.m_textsGroups),
            Flash().As(out upgrade.m_whiteOverlay)).Having(upgrade);
    }

    private static Node Perks()
    {
        var rows = Array.ConvertAll(PerkIcons, icon =>
            Row(Icon(icon, 42), Text("", Theme.Strong with { Size = 22 }, 404).Wrapping(56).Aligned(TextAlign.Left)).Spaced(14));
        var well = Well(rows).Spaced(4).AtLeast(Theme.ContentWidth, 280);
        // The number of rows is fixed by PerkIcons. A description of three lines fills the first
        // three rows and blanks the other two, while a sixth line would be dropped.
        return well.Bind(LobbyModel.Player.HighRollerNextTierDescription, (_, description) =>
        {
            var perks = description.Split('\n');
            foreach (var (index, row) in rows.Index())
            {
                // Trimming takes the list dash off, so "- Daily gift" becomes "Daily gift".
                row.GetInChildren<Label>()!.Text = perks.ElementAtOrDefault(index)?.Trim('-', ' ') ?? "";
            }
        });
    }

    private static Node Crown()
    {
        // There are pictures for tiers 1 to 3 here, so a tier of 0 shows crown_1 and a tier of 5
        // shows crown_3.
        var crown = Image("crown_1").Bind(LobbyModel.Player.HighRollerNextTierNumber, (node, tier) =>
            node.Get<Sprite>()!.SpriteName = "crown_" + Math.Clamp(tier, 1, 3).ToStringInvariant());

        // It swells while the fanfare builds, and takes the card's place behind the flash.
        var build = new KeyCurve((0, 0), (0.9f, 0.15f), (0.95f, 1.1f), (1, 1));
        // The curve creeps to 0.15 over the first 5.58 seconds, leaps to 1.1 at 5.89 and settles
        // at 1 at 6.2. The move down waits 5.6 seconds so that it goes with the leap; change one
        // timing and the other has to follow.
        return Showpiece(crown)
            .Having(new ScaleTweener { To = new Vector3(1.9f, 1.9f, 1), Duration = 6.2f, Curve = build, Enabled = false })
            .Having(new PositionTweener { From = new Vector3(0, CrownY, 0), To = new Vector3(0, 40, 0), Delay = 5.6f, Enabled = false });
    }

    private static Node Congratulations() =>
        Column(Heading("Congratulations!", 44), Text("", Theme.Strong).BindText(TierName, "{0} is yours")).Spaced(0)
            .Having(new Panel()).Having(new AlphaTweener { Duration = 0.5f, Enabled = false });

    /// <summary>
    /// Brightest at 5.3 + 0.37 × 1.2 ≈ 5.74 seconds, in the middle of the crown's leap if both
    /// start together, and gone at 6.5.
    /// </summary>
    private static Node Flash() => Image("glow", 1700, 1900).Tinted(Theme.Cream).Glowing()
        .Having(new AlphaTweener { Delay = 5.3f, Duration = 1.2f, Curve = new KeyCurve((0, 0), (0.37f, 1), (1, 0)), Enabled = false });
}
