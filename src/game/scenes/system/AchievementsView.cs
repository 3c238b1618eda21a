/*
 * Builds the achievements card from a fixed table that pairs each goal's definition with an icon,
 * a name and a task. Build counts the unlocked goals for the headline and makes one scrolling row
 * per entry; EntryRow styles the row, and Progress draws its bar. Whether a goal is earned and how
 * far it has come are read while the card is being built, so an open card doesn't follow later
 * progress.
 */
using static Brindlemoor.Game.M3_Achievements;

namespace Brindlemoor.Game;

/// <summary>Every achievement, with what it takes and how far the player has come.</summary>
public static class AchievementsView
{
    /// <summary>
    /// Shows a little over six rows at a time: a row and its gap take 106, and the eleven rows need
    /// about 1,160, so the list has to scroll.
    /// </summary>
    private const float ListHeight = 676;
    private const float RowHeight = 100;
    private const float TextWidth = 380;
    /// <summary>
    /// With TextWidth at 380, the text starts at 42 - 190 = -148, clear of the icon, whose right
    /// edge is at -198 + 33 = -165.
    /// </summary>
    private const float TextCentre = 42;

    /// <summary>
    /// Makes a new array on each read. The numbers in the task texts are only words: the target
    /// shown on the bar comes from the goal's definition, so the two must be kept in step by hand.
    /// </summary>
    private static Entry[] Entries =>
    [
        new(UnlockLightning, "icon_bolt", "Storm Chaser", "Unlock your second table"),
        new(UnlockMinute, "icon_clock", "Against the Clock", "Unlock your third table"),
        new(BlingBling, "gem_diamond", "Bling Bling", "Hit a jackpot"),
        new(DoubledUp, "icon_roulette", "Doubled Up", "Win at double or nothing"),
        new(BFF, "icon_friends", "Friends Forever", "Invite 10 friends"),
        new(LoyaltyCard, "icon_gift", "Loyalty Card", "Collect 100 free bonuses"),
        new(HighRoller, "icon_crown", "High Roller", "Hold 1,000,000 coins"),
        new(DON500, "icon_bet", "Nerves of Brass", "Spin double or nothing 500 times"),
        new(Classic5k, "gem_red", "Master Jeweller", "Play 5,000 rounds for moves"),
        new(Lightning5k, "gem_blue", "Lightning Rod", "Play 5,000 lightning rounds"),
        new(MinuteMode5k, "gem_yellow", "Timekeeper", "Play 5,000 timed rounds"),
    ];

    public static Node Build(AchievementsRequest request)
    {
        // Read once, so that the headline's count and the rows work from the same array.
        var entries = Entries;
        return Card(
                Text($"{entries.Count(entry => entry.Goal.IsUnlocked())} of {entries.Length} earned", Theme.Strong),
                Image("panel_inset", Theme.ContentWidth + 20, ListHeight + 12).With(
                    Scroller(Theme.ContentWidth, ListHeight, Column([.. entries.Select(EntryRow)]).Spaced(6).Padded(0, 4))))
            .Spaced(12).Padded(40, 46).Titled("Achievements").ClosedBy(request);
    }

    private static Node EntryRow(Entry entry)
    {
        var earned = entry.Goal.IsUnlocked();
        return Image(earned ? "panel_gold" : "panel_raised", Theme.ContentWidth, RowHeight).Named(entry.Name).With(
            Icon(entry.Icon, 66).At(-198, 0),
            Text(entry.Name, Theme.Strong with { Size = 24, Color = earned ? Theme.Gold : Theme.Cream }, TextWidth)
                .Aligned(TextAlign.Left).At(TextCentre, 26),
            Caption(entry.Task, TextWidth).Aligned(TextAlign.Left).At(TextCentre, 1),
            Progress(entry.Goal).At(TextCentre, -26),
            earned ? Icon("icon_check", 44).At(208, 20) : Space(0));
    }

    /// <summary>
    /// An earned goal gets a green bar and the word "Earned" instead of its count. Otherwise the
    /// count uses the invariant culture, so 2500 of 5000 reads "2,500 / 5,000" whatever the
    /// device's language.
    /// </summary>
    private static Node Progress(VOQAchievements.AchievementDef goal)
    {
        var bar = ProgressBar(TextWidth, fill: goal.IsUnlocked() ? "bar_fill_green" : "bar_fill_blue");
        bar.Child("Fill")!.Get<Sprite>()!.Fill = goal.GetPercentComplete();
        var count = string.Create(CultureInfo.InvariantCulture, $"{goal.GetCurrentVal():N0} / {goal.GetNeededVal():N0}");
        return bar.With(Text(goal.IsUnlocked() ? "Earned" : count, Theme.Outlined with { Size = 16 }, TextWidth));
    }

    private sealed record Entry(VOQAchievements.AchievementDef Goal, string Icon, string Name, string Task);
}
