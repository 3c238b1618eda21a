namespace Brindlemoor.Game;

/// <summary>The combo and no-more-moves texts that float up from the board.</summary>
public static class BoardTexts
{
    // The texts are lifted by a fifth of their panel's unit.
    private const float PanelUnit = 300;

    public static Node Build(InGameMenuViewControl screen) =>
        Group("BoardTexts",
            Floating(Heading("", 80, 460).Bind(TableModel.CurrentTable.Combo, ShowCombo).As(out screen.m_comboText))
                .OverBoard(110),
            Floating(Heading("NO MORE MOVES", 60, 540).As(out screen.m_noMoreMovesText)).OverBoard(-30));

    private static Node Floating(Node text)
    {
        text.Get<Label>()!.Scale = new Vector2(1 / PanelUnit);
        var backing = Image("text_band", 680, 128).With(Sparkles(text.Size.X, 110, 24));
        return Group("Floating", text.With(backing.Scaled(1 / PanelUnit).Ordered(-1)).Inactive()).Scaled(PanelUnit).Having(new Panel());
    }

    // The next move resets the combo while its text may still be fading.
    private static void ShowCombo(Node text, float combo)
    {
        if (combo > 1)
        {
            text.Get<Label>()!.Text = string.Create(CultureInfo.InvariantCulture, $"COMBO ×{combo:0.##}");
        }
    }
}
