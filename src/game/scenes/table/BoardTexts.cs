namespace Brindlemoor.Game;

/// <summary>The combo and no-more-moves texts that float up from the board.</summary>
public static class BoardTexts
{
    // The texts are lifted by a fifth of their panel's unit.
    private const float PanelUnit = 300;

    public static Node Build(InGameMenuViewControl screen) =>
        Group("BoardTexts",
            Floating(Text("", Theme.Poster with { Size = 72 }, 440).Bind<float>("CurrentTable.Combo", ShowCombo).As(out screen.m_comboText))
                .OverBoard(110),
            Floating(Heading("NO MORE MOVES", 60, 540).As(out screen.m_noMoreMovesText)).OverBoard(-30));

    private static Node Floating(Node text) =>
        Group("Floating", text.Set<Label>(label => label.Scale = new Vector2(1 / PanelUnit)).Inactive()).Scaled(PanelUnit).Having(new Panel());

    // The next move resets the combo while its text may still be fading.
    private static void ShowCombo(Node text, float combo)
    {
        if (combo > 1)
        {
            text.Get<Label>()!.Text = string.Create(CultureInfo.InvariantCulture, $"COMBO ×{combo:0.##}");
        }
    }
}
