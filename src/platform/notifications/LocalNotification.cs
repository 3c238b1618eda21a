namespace Brindlemoor.Platform;

/// <summary>A reminder with a due time in UTC and a data text that only the game understands.</summary>
public sealed record LocalNotification(DateTime Due, string Title, string Text, string Data);
