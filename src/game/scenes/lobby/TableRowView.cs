/*
 * Builds the row of table cards and hands its parts to the components that run it. ScrollArrowsUI
 * holds the cards and the ScrollView that centres them, and TableOpening uses both to find and
 * centre a newly opened table. On each card, CarouselFocus shrinks the look and fades the details
 * with distance from the middle, while a binding on UnlockedModeLevel switches between lock and
 * play.
 */
namespace Brindlemoor.Game;

/// <summary>The four tables' cards, in a row that is dragged or paged.</summary>
public static class TableRowView
{
    private const float Pitch = 300;
    private const float Height = 540;

    public static Node Build()
    {
        // A card's place in this list must equal its index argument, because m_gameOrder holds
        // these indexes and TableOpening looks cards up by them.
        var arrows = new ScrollArrowsUI
        {
            m_ButtonObjects =
            [
                Table(0, "card_moves", "Jewel Hall", "Make every move count", LobbyModel.OnPlay),
                Table(1, "card_time", "Clock Tower", "Race against the clock", LobbyModel.OnPlay2),
                Table(2, "card_lightning", "Storm Moor", "Stop the reels with lightning", LobbyModel.OnPlay3),
                Table(3, "card_pirate", "Pirate Ship", "Rich loot, deadly skulls", LobbyModel.OnPlay4),
            ],
        };
        // Without spacing, neighbours lie exactly one card width, 300, apart. CarouselFocus
        // divides by that width, so the details are gone 150 from the middle.
        var cards = Row(arrows.m_ButtonObjects).Spaced(0);
        arrows.m_scrollView = new ScrollView(cards) { Horizontal = true, Centers = true };
        return Group("Tables",
            Group("Scroller", cards).Sized(800, Height).Blocking().Having(arrows.m_scrollView),
            Arrow("PreviousTable", "icon_left", -1).OnClick(arrows.PrevButtonPressed).As(out arrows.m_prevButton),
            Arrow("NextTable", "icon_right", 1).OnClick(arrows.NextButtonPressed).As(out arrows.m_nextButton))
            .Having(arrows).Having(new TableOpening { Row = arrows });
    }

    private static Node Arrow(string name, string icon, int side) => RoundButton(icon, size: 72).Named(name).At(side * 290, -180);

    private static Node Table(int index, string picture, string name, string pitchLine, CommandPath command)
    {
        var locked = Image("card_locked").Named("LockedStuff").Having(new Panel(), out var lockFade).With(
            Row(Heading("Level", 30).Hugging(), Heading("", 30).Hugging().Named("starLabel")).Spaced(8).At(0, -70));
        var burst = Group("Opening", Celebration.Shockwave(420), Celebration.StarBurst(24, 520)).Inactive();
        // The card, Play and the Locked button share one command, so what a tap on a locked table
        // does is decided there.
        var card = Tappable(Image(picture).With(locked, Heading(name, 30, 210).At(0, -146), burst)).Named(name).Command(command);
        var play = Button(Text("Play", Theme.Poster with { Size = 44 }, 200), Theme.Primary, 250, 80).Named("Play").Command(command);
        var barred = Button("icon_lock", "Locked", Theme.Quiet, 250, 80).Command(command);
        var details = Group("Details",
            Image("glow", 620, 720).Tinted(Theme.Gold.Faded(0.35f)).Glowing().At(0, 56),
            Row(Text(pitchLine, Theme.Strong with { Size = 20 }).Hugging(300)).Padded(24, 11).Backed("counter_pill").At(0, -166),
            play.At(0, -236),
            barred.At(0, -236));
        // The details come first so that their glow lies behind the card, and only they sit under
        // the panel that fades.
        var look = Group("Look", details.Having(new Panel(), out var fade), card.At(0, 56));

        return Group("Table" + index.ToStringInvariant(), look).Sized(Pitch, Height)
            .Having(new CarouselFocus { Look = look, Details = fade })
            .Having(new CardUnlock { m_lock = locked, LockFade = lockFade, Barred = barred, m_play = play, Burst = burst })
            .Bind(LobbyModel.Player.UnlockedModeLevel, (_, unlocked) =>
            {
                // Locked while the unlocked level is below the table's place in the order: with
                // m_gameOrder [0, 2, 1, 3], table 1 has place 2 and opens at level 2.
                var isLocked = unlocked < GamePlayer.Instance.m_context.m_gameOrder.IndexOf(index);
                locked.SetActive(isLocked);
                barred.SetActive(isLocked);
                play.SetActive(!isLocked);
            });
    }
}
