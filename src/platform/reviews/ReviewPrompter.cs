/*
 * Decides whether the rate-the-game modal is due, from a launch count and times kept in the
 * preferences. The constructor counts the launch and stamps the first one; Ask checks the limits
 * and queues the modal, whose acceptance comes back to Accept. Acceptance is stored and flushed
 * before the review page opens, which ends the asking for good.
 */
namespace Brindlemoor.Platform;

/// <summary>Asks in a modal, and sends a willing player to the game's review page. Making it counts a launch.</summary>
public sealed class ReviewPrompter : IReviews
{
    private const string LaunchesKey = "review.launches";
    private const string FirstLaunchKey = "review.firstLaunch";
    private const string LastAskKey = "review.lastAsk";
    private const string AcceptedKey = "review.accepted";

    private readonly IPreferences preferences;
    private readonly ModalQueue modals;
    private readonly Action openReviewPage;

    public ReviewPrompter(IPreferences preferences, ModalQueue modals, ILinks links, string reviewAddress)
    {
        (this.preferences, this.modals) = (preferences, modals);
        openReviewPage = () => links.OpenPage(reviewAddress);
        preferences.SetInt(LaunchesKey, preferences.GetInt(LaunchesKey) + 1);
        if (HoursSince(FirstLaunchKey) == null)
        {
            Stamp(FirstLaunchKey);
        }
    }

    public void Ask(ReviewPrompt prompt)
    {
        // A missing time makes HoursSince null, and null < limit is false, so a player who was
        // never asked isn't held back by HoursBetween. With HoursBetween 48, an ask 47 hours ago
        // still blocks and one 48 hours ago doesn't.
        if (preferences.HasKey(AcceptedKey) || preferences.GetInt(LaunchesKey) < prompt.MinLaunches
            || HoursSince(FirstLaunchKey) < prompt.HoursUntilFirst || HoursSince(LastAskKey) < prompt.HoursBetween)
        {
            return;
        }

        Stamp(LastAskKey);
        preferences.Flush();
        modals.Show(new ReviewRequest(prompt, Accept));
    }

    private void Accept()
    {
        preferences.SetInt(AcceptedKey, 1);
        preferences.Flush();
        openReviewPage();
    }

    /// <summary>
    /// The "s" format carries no zone. HoursSince subtracts the parsed value from UTC as it stands,
    /// so every stamp must be written in UTC.
    /// </summary>
    private void Stamp(string key) => preferences.SetString(key, Clock.UtcNow.ToString("s", CultureInfo.InvariantCulture));

    private double? HoursSince(string key) =>
        DateTime.TryParse(preferences.GetString(key), CultureInfo.InvariantCulture, out var then) ? (Clock.UtcNow - then).TotalHours : null;
}
