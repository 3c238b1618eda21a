namespace Brindlemoor.Game;

/// <summary>The invitation to the next high-roller tier, which becomes its crowning when it is accepted.</summary>
public static class HighRollerPanel
{
    private const string TierName = "Player.HighRollerNextTierName";

    public static Node Build(MainMenuController lobby)
    {
        var upgrade = lobby.m_highRollerUpgradeController = new HighRollerUpgradeControl();
        var offer = Card(
            Space(200),
            Heading().BindText(TierName),
            Well(Text("", Theme.Body with { Size = 22 }, 460).Sized(460, 170).Aligned(TextAlign.Left)
                .Set<Label>(label => label.Wraps = true).BindText("Player.HighRollerNextTierDescription")),
            Group("Answers",
                Button("Not now", Theme.Quiet).At(-127, 0).OnClick(lobby.OnRejectHighRoller).OnBackKey().As(out upgrade.m_noButton),
                Button("Accept", Theme.Primary).At(127, 0).OnClick(lobby.OnAcceptHighRoller).As(out upgrade.m_yesButton))
                .Sized(Theme.ContentWidth, Theme.ButtonHeight)).Titled("You're invited!");

        return BarePopup("HighRoller",
            offer.As(out upgrade.m_popupGroup),
            Group("Celebration", Celebration.Confetti(), Celebration.CoinFountain().At(0, 150)).As(out upgrade.m_particleFX),
            Crown().At(0, 166).As(out upgrade.m_badgeContainer),
            Congratulations().At(0, -268).As(out upgrade.m_textsGroups),
            Flash().As(out upgrade.m_whiteOverlay)).Veiled().Having(upgrade);
    }

    private static Node Crown()
    {
        var crown = Image("crown_1").Bind<int>("Player.HighRollerNextTierNumber", (node, tier) =>
            node.Get<Sprite>()!.SpriteName = "crown_" + Math.Clamp(tier, 1, 3).ToStringInvariant());

        // It swells while the fanfare builds, and takes the card's place behind the flash.
        var build = new KeyCurve((0, 0), (0.9f, 0.15f), (0.95f, 1.1f), (1, 1));
        return Showpiece(crown)
            .Having(new ScaleTweener { To = new Vector3(1.9f, 1.9f, 1), Duration = 6.2f, Curve = build, Enabled = false })
            .Having(new PositionTweener { From = new Vector3(0, 166, 0), To = new Vector3(0, 40, 0), Delay = 5.6f, Enabled = false });
    }

    private static Node Congratulations() =>
        Column(Heading("Congratulations!", 44), Text("", Theme.Strong).BindText(TierName, "{0} is yours")).Spaced(0)
            .Having(new Panel()).Having(new AlphaTweener { Duration = 0.5f, Enabled = false });

    private static Node Flash() => Image("glow", 1700, 1900).Glowing()
        .Having(new AlphaTweener { Delay = 5.3f, Duration = 1.2f, Curve = new KeyCurve((0, 0), (0.37f, 1), (1, 0)), Enabled = false });
}
