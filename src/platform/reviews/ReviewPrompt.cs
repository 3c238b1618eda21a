namespace Brindlemoor.Platform;

/// <summary>When to ask for a review, and in which words.</summary>
/// <param name="ForAmazon">Which store the build came from; on a desktop all builds share one review page.</param>
public sealed record ReviewPrompt(int MinLaunches, int HoursUntilFirst, int HoursBetween,
    string Title, string Message, string Accept, string Decline, bool ForAmazon);
