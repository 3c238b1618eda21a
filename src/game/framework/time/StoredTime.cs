namespace Brindlemoor.Game;

/// <summary>Times as the player record and the preferences keep them: invariant text, to the second, with no zone.</summary>
public static class StoredTime
{
    public static string Write(DateTime time) => time.ToString(CultureInfo.InvariantCulture);

    /// <summary>Null when the text isn't a time.</summary>
    public static DateTime? Read(string? text, DateTimeKind kind = DateTimeKind.Utc) =>
        DateTime.TryParse(text, CultureInfo.InvariantCulture, DateTimeStyles.AdjustToUniversal, out var time)
            ? DateTime.SpecifyKind(time, kind)
            : null;
}
