namespace Brindlemoor.Engine;

public enum Typeface
{
    Body,
    Bold,

    /// <summary>The fat outlined lettering of headings and big numbers, filled with gold.</summary>
    Gold,

    /// <summary>The same lettering filled with white, which takes the label's colour.</summary>
    Poster,
}
