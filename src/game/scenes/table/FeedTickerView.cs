namespace Brindlemoor.Game;

/// <summary>Other players' big wins, running along a rail above the cabinet during a round.</summary>
public static class FeedTickerView
{
    private const string MarkEnd = "[-]";
    private const float Gap = 48;

    public static Node Build(InGameMenuViewControl screen)
    {
        var window = Group("Window", Lines().As(out screen.m_feedTable1), Lines().As(out screen.m_feedTable2))
            .Sized(620, 32)
            .Having(new Panel { Clips = true });
        return Image("bar_back", 648, 34).Named("FeedTicker").With(window).At(0, 404)
            .Having(new Panel { Alpha = 0 })
            .Having(new Marquee(screen.m_feedTable1, screen.m_feedTable2))
            .VisibleWhen("SocialFeed.HasItems")
            .HiddenWhen("HidePaytableButton");
    }

    private static Node Lines() => Row().Named("FeedLines").Spaced(Gap).BindList("SocialFeed", Line).Inactive();

    private static Node Line() =>
        Row(Icon("icon_trophy", 22), Text("", Theme.Caption).Hugging(900).Literal().Bind<string>("Text", Show)).Spaced(8);

    // The text comes from other players. Only the tier colour that the game wraps round a whole line is obeyed.
    private static void Show(Node node, string text)
    {
        var label = node.Get<Label>()!;
        var mark = Array.Find(M3_Strings.feedScoreToColor, mark => !string.IsNullOrEmpty(mark) && text.StartsWith(mark, StringComparison.Ordinal));
        (label.Text, label.Color) = mark is not null && text.EndsWith(MarkEnd, StringComparison.Ordinal)
            ? (text[mark.Length..^MarkEnd.Length], Color.Hex(int.Parse(mark[1..^1], NumberStyles.HexNumber, CultureInfo.InvariantCulture)))
            : (text, Theme.Cream);
    }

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
            travelled = (travelled + (Speed * Clock.RealDeltaTime)) % lap;
            var x = ((first.Size.X - room) / 2) - travelled;
            (first.LocalPosition, second.LocalPosition) = (Vector3.UnitX * x, Vector3.UnitX * (x + lap));
        }
    }
}
