namespace Brindlemoor.Game;

/// <summary>A text for the player. Its key is also what shows when the current language has no translation.</summary>
public sealed class LocalizedString(string? inString = "", string inCategory = "default")
{
    private string? m_string = inString;
    private string? m_localized;
    private string? m_lang;

    [Dormant]
    public string Category { get; } = inCategory;

    /// <summary>The text as written, which looks its translation up.</summary>
    public string Key => m_string ?? "";

    public static implicit operator string(LocalizedString? handle) => handle?.ToString() ?? "";

    public void SetString(string? inString) => (m_string, m_localized) = (inString, null);

    public override string ToString()
    {
        if (m_string == null)
        {
            return "";
        }

        if (string.IsNullOrEmpty(m_localized) || m_lang != Localization.Language)
        {
            (m_localized, m_lang) = (Localization.Find(m_string), Localization.Language);
        }

        return string.IsNullOrEmpty(m_localized) ? m_string : m_localized;
    }

    public override int GetHashCode() => m_string?.GetHashCode() ?? 0;
}
