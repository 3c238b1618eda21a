namespace Brindlemoor.Game;

/// <summary>The colours, sizes and skins that every screen shares.</summary>
public static class Theme
{
    /// <summary>Screens are laid out for this width, and shrink on a narrower picture.</summary>
    public const float DesignWidth = 680;

    public const float PopupWidth = 600;
    public const float ContentWidth = 500;
    public const float Gap = 18;
    public const float ButtonWidth = 236;
    public const float ButtonHeight = 76;

    public static readonly Color Ink = Color.Hex(0x0b0218);
    public static readonly Color Cream = Color.Hex(0xfff6dc);
    public static readonly Color Lilac = Color.Hex(0xd9c8ff);
    public static readonly Color Gold = Color.Hex(0xffdb57);
    public static readonly Color Mint = Color.Hex(0x8dff9b);
    public static readonly Color Rose = Color.Hex(0xff8a96);
    public static readonly Color Sky = Color.Hex(0x9fdcff);

    /// <summary>One to a screen.</summary>
    public static readonly ButtonSkin Primary = Skin("button", "green");

    public static readonly ButtonSkin Secondary = Skin("button", "blue");
    public static readonly ButtonSkin Quiet = Skin("button", "purple");
    public static readonly ButtonSkin Premium = Skin("button", "gold");
    public static readonly ButtonSkin Danger = Skin("button", "red");
    public static readonly ButtonSkin RoundPrimary = Skin("round", "green");
    public static readonly ButtonSkin RoundQuiet = Skin("round", "purple");
    public static readonly ButtonSkin RoundDanger = Skin("round", "red");

    public static readonly TextStyle Heading = new(Typeface.Gold, 40, Color.White);
    /// <summary>
    /// The popups' titles, in one case style however their texts are written: the lettering sets them in capitals, so
    /// that every text stays as it is written, for the text table and for whoever looks it up on screen.
    /// </summary>
    public static readonly TextStyle RibbonTitle = Heading with { Size = 36, Capitals = true };
    public static readonly TextStyle Poster = new(Typeface.Poster, 30, Color.White);
    public static readonly TextStyle Body = new(Typeface.Body, 24, Cream);
    public static readonly TextStyle Strong = new(Typeface.Bold, 26, Cream);
    public static readonly TextStyle Caption = new(Typeface.Bold, 18, Lilac);

    /// <summary>Small text that lies straight on a painting.</summary>
    public static readonly TextStyle Outlined = new(Typeface.Bold, 20, Cream) { Outline = Ink };

    private static ButtonSkin Skin(string shape, string colour) =>
        new($"{shape}_{colour}", $"{shape}_{colour}_hover", $"{shape}_{colour}_pressed", $"{shape}_grey");
}
