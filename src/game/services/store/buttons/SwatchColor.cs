/*
 * Turns a text into a colour, ignoring case and trying the names before the digits, so "yellow" is
 * not taken for six digits; unreadable text gives null.
 */
namespace Brindlemoor.Game;

/// <summary>Reads a colour from its name, or from six or eight hexadecimal digits.</summary>
public static class SwatchColor
{
    public static Color? Parse(string text) => text.ToUpperInvariant() switch
    {
        "RED" => new Color(1, 0, 0),
        "GREEN" => new Color(0, 1, 0),
        "BLUE" => new Color(0, 0, 1),
        "WHITE" => Color.White,
        "BLACK" => Color.Black,
        "YELLOW" => Color.Hex(0xffeb04),
        "CYAN" => new Color(0, 1, 1),
        "MAGENTA" => new Color(1, 0, 1),
        "GRAY" => new Color(0.5f, 0.5f, 0.5f),
        "CLEAR" => Color.Clear,
        { Length: 6 } digits => FromHex(digits + "FF"),
        { Length: 8 } digits => FromHex(digits),
        _ => null,
    };

    /// <summary>
    /// The last two digits are the alpha: "FF000080" gives the colour 0xFF0000 and the alpha 128 /
    /// 255, about 0.5.
    /// </summary>
    private static Color? FromHex(string digits) =>
        uint.TryParse(digits, NumberStyles.AllowHexSpecifier, CultureInfo.InvariantCulture, out var rgba)
            ? Color.Hex((int)(rgba >> 8), (rgba & 0xff) / 255f)
            : null;
}
