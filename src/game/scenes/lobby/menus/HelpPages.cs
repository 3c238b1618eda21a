/*
 * Makes the help pages as an array of nodes. Build composes each page from three topics, Topic
 * sets a picture beside a title and a text, and Three and Marked draw the pictures that need more
 * than one icon. HelpPanel takes the array, adds the page dots to it and sizes its frame with
 * Height.
 */
namespace Brindlemoor.Game;

/// <summary>What the help says, a page a subject.</summary>
public static class HelpPages
{
    /// <summary>
    /// The room for one page. Three topics of at least 148 and three gaps of 8 take 468, which
    /// leaves 40 for the heading, so a fourth topic or a taller one would run out of the frame.
    /// </summary>
    public const float Height = 508;

    /// <summary>
    /// The space kept for a picture in each row, so that the texts line up whether the icon is
    /// drawn at 84 or at 136.
    /// </summary>
    private const float PictureSize = 104;

    /// <summary>
    /// A page's place in this array decides which dot is lit on it, and HelpPanel takes the number
    /// of dots from the array's length.
    /// </summary>
    public static Node[] Build() =>
    [
        Page("A round",
            Topic(Icon("icon_bet", 84), "Place your bet", "Choose a bet and press Play. A higher bet multiplies every prize."),
            Topic(Three("gem_red"), "Match gems",
                "Drag a gem onto its neighbour to line up three or more. Longer lines pay more."),
            Topic(Icon(Icons.Coin, 84), "Build a combo", "Quick matches and cascades add a combo bonus.")),
        Page("Special gems",
            Topic(Marked("gem_blue", "voq_stripes_horizontal"), "Stripes",
                "Match a striped gem to clear its whole row or column."),
            Topic(Marked("gem_pink", "voq_bombBase"), "Bombs", "Match a bomb to blast the gems around it."),
            Topic(Three("gem_diamond"), "Jackpot symbols", "They are rare. Line up three for the biggest prizes of all.")),
        Page("The tables",
            Topic(Icon("card_moves", 136), "Jewel Hall",
                "A few moves and no hurry. Extra moves raise the price."),
            Topic(Icon("card_lightning", 136), "Storm Moor",
                "Tap to stop the reels: every line that lands pays."),
            Topic(Icon("card_time", 136), "Clock Tower", "Swap as often as you can before the clock runs out.")),
        Page("Pirates and luck",
            Topic(Icon("card_pirate", 136), "Pirate Ship", "Treasure maps and chests are the jackpots on board."),
            Topic(Three("voq_crossbones"), "Beware of skulls",
                "Three in a line end the round and sink all that you have won in it."),
            Topic(Icon(Icons.LuckToken, 84), "Luck tokens",
                "Once a round, they buy moves, time or a rescue from the skulls.")),
        Page("Bonus games",
            Topic(Icon("icon_roulette", 84), "Double or nothing",
                "Stake your win on a colour for ×2, or on a gem for ×4."),
            Topic(Icon("prize_wheel", 88), "Prize wheel", "Every new level earns a free spin for coins or luck tokens."),
            Topic(Icon("icon_card", 84), "Scratch cards", "Uncover three alike to win. One card a day is free.")),
        Page("Your fortune",
            Topic(Icon("icon_gift", 84), "Free coins", "Collect them every few hours. They grow with each day in a row."),
            Topic(Icon("icon_lock", 84), "Levels",
                "Every bet earns experience. Levels unlock tables, bets, shuffle and autoplay."),
            Topic(Icon("icon_crown", 84), "High rollers", "A full purse earns you higher stakes and bigger bonuses.")),
    ];

    /// <summary>
    /// The column sits inside a group so that the dots, which HelpPanel adds to the page later, can
    /// be placed freely instead of becoming one more row of the column.
    /// </summary>
    private static Node Page(string title, params ReadOnlySpan<Node> topics) =>
        Group(title, Column([Heading(title, 32), .. topics]).Spaced(8)).FadingIn(0.2f);

    /// <summary>
    /// The minimum height keeps the panels even when one text wraps to fewer lines than another.
    /// </summary>
    private static Node Topic(Node picture, string title, string text) =>
        Row(
            Group("Picture", picture).Sized(PictureSize, PictureSize),
            Column(
                Text(title, Theme.Strong with { Color = Theme.Gold }, 350).Aligned(TextAlign.Left),
                Text(text, Theme.Body with { Size = 21 }, 350).Wrapping(90).Aligned(TextAlign.Left)).Spaced(2))
            .Backed("panel_inset").Padded(14, 8).AtLeast(Theme.ContentWidth, 148);

    /// <summary>
    /// Two gems stand 52 apart with the third centred below them, a triangle about 108 wide and 100
    /// high around the middle of the picture box.
    /// </summary>
    private static Node Three(string gem) =>
        Group("Three", Icon(gem, 56).At(-26, -22), Icon(gem, 56).At(26, -22), Icon(gem, 56).At(0, 22));

    /// <summary>
    /// The mark is a child of the gem and has its size, so the two stay together wherever Topic
    /// puts them.
    /// </summary>
    private static Node Marked(string gem, string mark) => Icon(gem, 88).With(Icon(mark, 88));
}
