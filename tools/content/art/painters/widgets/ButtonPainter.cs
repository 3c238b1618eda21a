/*
 * Paints oblong buttons, round buttons and fill bars from a small set of enamel colours. States
 * turns one enamel into resting, hover and pressed versions, each paired with how far its face
 * sinks, and Oblong or Round draws one picture from each pair. Bars take an enamel directly and
 * have no states. Gradient ids such as face and rim are defined afresh in each picture, so they
 * can be reused between pictures but not within one.
 */
using static Brindlemoor.Content.Draw;

namespace Brindlemoor.Content;

/// <summary>Enamel buttons in a gold rim, in every colour and state, and the bars that share their enamel.</summary>
public static class ButtonPainter
{
    /// <summary>
    /// The colours are the face from top to bottom, then the lip that shows below the face. The
    /// name ends up in the picture's name.
    /// </summary>
    private static readonly Enamel Green = new("green", "#9cf03e", "#35b31c", "#1b8f1e", "#0a5518");
    private static readonly Enamel Blue = new("blue", "#5fd0ff", "#2385ee", "#1a5fd2", "#12348a");
    private static readonly Enamel Purple = new("purple", "#c583ff", "#8a3ce6", "#6a24c8", "#3c1282");
    private static readonly Enamel Gold = new("gold", "#ffe968", "#fba818", "#ec800c", "#9c4706");
    private static readonly Enamel Red = new("red", "#ff8572", "#ea2c3e", "#c41634", "#760a26");
    private static readonly Enamel Black = new("black", "#575074", "#1f1a34", "#120e22", "#05030c");
    /// <summary>
    /// Brings its own rim colour in place of the default gold.
    /// </summary>
    private static readonly Enamel Grey = new("grey", "#9a97b0", "#6d6987", "#5a5674", "#383450", "#757b9e");

    /// <summary>
    /// Colours appended with a sink of 0 get the resting picture only: grey among the oblong
    /// buttons and black among the round ones. That makes 19 oblong and 13 round pictures.
    /// </summary>
    public static IEnumerable<Picture> Paint() =>
    [
        .. new[] { Green, Blue, Purple, Gold, Red, Black }.SelectMany(States).Append((Grey, 0)).Select(Oblong),
        .. new[] { Green, Purple, Red, Grey }.SelectMany(States).Append((Black, 0)).Select(Round),
        Bar("bar_fill", Gold),
        Bar("bar_fill_green", Green),
        Bar("bar_fill_blue", Blue),
    ];

    /// <summary>
    /// The suffix carries into the picture's name, as in button_green_hover. Pressing darkens the
    /// face towards its own lip colour and sinks it by 3, while hovering only lightens it.
    /// </summary>
    private static (Enamel Enamel, double Sink)[] States(Enamel enamel) =>
        [(enamel, 0), (enamel.Mixed("_hover", "#fffbe0", .2), 0), (enamel.Mixed("_pressed", enamel.Lip, .28), 3)];

    /// <summary>Drawn at its lowest: a middle slice that is squeezed instead of stretched comes from a blurry mipmap.</summary>
    private static Picture Oblong((Enamel Enamel, double Sink) state)
    {
        // Sinking lowers the face by the full amount but the tops of lip and rim by half, and
        // their heights shrink to match so that their lower edges stay put. The lip ends at 44.8
        // in either case; the face ends at 40.3 at rest and 43.3 when pressed, so the visible lip
        // goes from 4.5 to 1.5 and the button seems pushed in.
        var (enamel, sink) = state;
        return Picture.Paint("ui", $"button_{enamel.Name}", 120, 54, $"""
            {Vertical("face", $"0 {enamel.Top}", $".52 {Mix(enamel.Middle, enamel.Top, .25)}", $".58 {enamel.Middle}", $"1 {enamel.Bottom}")}
            {Vertical("rim", Mix(enamel.Rim, "#fff", .7), enamel.Rim, Mix(enamel.Rim, "#4a1c00", .25))}
            {Vertical("shine", "0 #fff .62", "1 #fff 0")}
            <rect x="3" y="3" width="114" height="48.5" rx="22" fill="#0b0218" opacity=".6" filter="url(#blur1)"/>
            <rect x="1.5" y="{1 + sink / 2}" width="117" height="{48.5 - sink / 2}" rx="23" fill="#2e1208"/>
            <rect x="2.8" y="{2.3 + sink / 2}" width="114.4" height="{45.7 - sink / 2}" rx="21.7"
                  fill="url(#rim)" filter="url(#bevel)"/>
            <rect x="6" y="{5.3 + sink / 2}" width="108" height="{39.5 - sink / 2}" rx="18.5" fill="{enamel.Lip}"/>
            <rect x="7" y="{6.3 + sink}" width="106" height="34" rx="17" fill="url(#face)"/>
            <rect x="7.8" y="{7.1 + sink}" width="104.4" height="32.4" rx="16.2"
                  fill="none" stroke="{enamel.Top}" stroke-opacity=".55" stroke-width="1.4"/>
            <g transform="translate(0 {sink})" opacity="{(sink > 0 ? .45 : 1)}">
              <path d="M11 24Q11 9 26 9H94Q109 9 109 24Z" fill="url(#shine)"/>
              <path d="M13.5 19Q15.5 12.5 23 11.5" fill="none"
                    stroke="#fff" stroke-opacity=".9" stroke-width="2.6" stroke-linecap="round"/>
            </g>
            """, """data-border="28 24 28 28" """);
    }

    private static Picture Round((Enamel Enamel, double Sink) state)
    {
        // Only the face and its gloss move here, by .7 of the sink. The lip ends at 56 and the
        // face at 53, or 55.1 when pressed, so more than the full 3 would push the face past its
        // lip.
        var (enamel, sink) = state;
        return Picture.Paint("ui", $"round_{enamel.Name}", 64, 64, $"""
            {Vertical("face", enamel.Top, enamel.Middle, enamel.Bottom)}
            {Vertical("rim", Mix(enamel.Rim, "#fff", .7), enamel.Rim, Mix(enamel.Rim, "#4a1c00", .25))}
            <circle cx="32" cy="33.5" r="29" fill="#0b0218" opacity=".6" filter="url(#blur1)"/>
            <circle cx="32" cy="31" r="30" fill="#2e1208"/>
            <circle cx="32" cy="31" r="28.8" fill="url(#rim)" filter="url(#bevel)"/>
            <circle cx="32" cy="31" r="25" fill="{enamel.Lip}"/>
            <ellipse cx="32" cy="{30 + sink * .7}" rx="23.8" ry="23" fill="url(#face)" stroke="{enamel.Top}" stroke-opacity=".4"/>
            <path d="M11.5 26A21 21 0 0 1 52.5 26Q32 20 11.5 26Z" transform="translate(0 {sink * .7})"
                  fill="url(#gloss)" opacity="{(sink > 0 ? .3 : .75)}"/>
            """);
    }

    /// <summary>
    /// The outline is inset by half its width, so it stays within the edge of the fill. Lip and rim
    /// colours are not used.
    /// </summary>
    private static Picture Bar(string name, Enamel enamel) => Picture.Paint("ui", name, 48, 24, $"""
        {Vertical("face", enamel.Top, enamel.Middle, enamel.Bottom)}
        <rect x="3" y="3" width="42" height="18" rx="9" fill="url(#face)"/>
        <rect x="3.5" y="3.5" width="41" height="17" rx="8.5" fill="none" stroke="{enamel.Top}" stroke-opacity=".6"/>
        <rect x="7" y="4.8" width="34" height="6" rx="3" fill="url(#gloss)"/>
        """, """data-border="12 11 12 11" """);

    private sealed record Enamel(string Name, string Top, string Middle, string Bottom, string Lip, string Rim = "#f9bb30")
    {
        /// <summary>
        /// Returns a copy, so the shared colours stay unchanged. Lip and Rim are left unmixed,
        /// which keeps the setting the same while the face changes.
        /// </summary>
        public Enamel Mixed(string suffix, string colour, double amount) => this with
        {
            Name = Name + suffix,
            Top = Mix(Top, colour, amount),
            Middle = Mix(Middle, colour, amount),
            Bottom = Mix(Bottom, colour, amount),
        };
    }
}
