/*
 * Builds the tab with the last round's win and its optional share button, and hands screen the
 * tween that slides it between its place above the console and Deck.Away.
 */
namespace Brindlemoor.Game;

/// <summary>The last round's win, on a tab that rises from behind the betting console.</summary>
public static class LastWinPanel
{
    public static Node Build(InGameMenuViewControl screen)
    {
        // Feeds both the tween's start and the tab's position below; if they differed, the tab
        // would jump as the tween began.
        var inPlace = new Vector3(0, -324, 0);
        // Starts disabled so that the tab rests in place when built; it moves only once something
        // enables the tween through screen.
        screen.m_lastWinGroupTween = new PositionTweener
        {
            From = inPlace,
            To = Deck.Away,
            Duration = 0.5f,
            Ease = Ease.InCubic,
            Enabled = false,
        };

        return Row(
                Text("LAST WIN", Theme.Caption with { Size = 20 }).Hugging(),
                Amount(Icons.Coin, 28, 230).BindNumber(TableModel.CurrentTable.T_LastGameWonAmount),
                Button("icon_share", "Share", Theme.Secondary, 136, 44).Command(TableModel.OnShareLastWin)
                    .VisibleWhen(TableModel.CurrentTable.T_ShowShareLastAmount))
            .Named("LastWin")
            .With(TableLivery.Part("deck").Stretched().Ordered(-1))
            .Spaced(14)
            .Padded(26, 0)
            .AtLeast(300, 62)
            .At(inPlace.X, inPlace.Y)
            .Having(screen.m_lastWinGroupTween)
            .VisibleWhen(TableModel.CurrentTable.T_LastGameWonAmount, BooleanTest.GreaterThan);
    }
}
