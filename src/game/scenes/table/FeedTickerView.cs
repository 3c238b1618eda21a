namespace Brindlemoor.Game;

/// <summary>Other players' big wins, running along a rail above the cabinet during a round.</summary>
public static class FeedTickerView
{
    private const float Gap = 48;

    public static Node Build(InGameMenuViewControl screen)
    {
        var window = Group("Window", Lines().As(out screen.m_feedTable1), Lines().As(out screen.m_feedTable2))
            .Sized(620, 32)
            .Having(new Panel { Clips = true });
        return Image("bar_back", 648, 34).Named("FeedTicker").With(window, Fade(-1), Fade(1)).At(0, 404)
            .Having(new Panel { Alpha = 0 })
            .Having(new Marquee(screen.m_feedTable1, screen.m_feedTable2))
            .VisibleWhen(TableModel.SocialFeed.HasItems)
            .HiddenWhen(TableModel.HidePaytableButton);
    }

    // The words melt into the rail at both ends rather than being cut through mid-letter.
    private static Node Fade(int side) =>
        Image("ticker_fade", 48, 30).At(side * 286, 0).Ordered(1).Do(fade => fade.LocalScale = new Vector3(-side, 1, 1));

    private static Node Lines() => Row().Named("FeedLines").Spaced(Gap).BindList(TableModel.SocialFeed, Line).Inactive();

    // The feed has escaped the other players' words, so the only live colour mark in a line is its tier's.
    private static Node Line() =>
        Row(Icon("icon_trophy", 22), Text("", Theme.Caption with { Color = Theme.Cream }).Hugging(900).BindText(InGameModelView.FeedModel.Paths.Text)).Spaced(8);

    /// <summary>Runs two copies of the lines nose to tail, so that the loop has no seam.</summary>
    private sealed class Marquee(Node first, Node second) : Component
    {
        private const float Speed = 70;

        private float travelled;

        protected override void Update()
        {
            var panel = Node.Get<Panel>()!;
            panel.Alpha = Maths.Clamp01(panel.Alpha + ((first.ActiveSelf ? 4 : -4) * Clock.RealDeltaTime));

            var room = first.Parent!.Size.X;
            var lap = Math.Max(first.Size.X + Gap, room);
            travelled = (travelled + (Node.IsHeld ? 0 : Speed * Clock.RealDeltaTime)) % lap;
            var x = ((first.Size.X - room) / 2) - travelled;
            (first.LocalPosition, second.LocalPosition) = (Vector3.UnitX * x, Vector3.UnitX * (x + lap));
        }
    }
}
