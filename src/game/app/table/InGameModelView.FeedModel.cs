namespace Brindlemoor.Game;

public sealed partial class InGameModelView
{
    /// <summary>One line of the ticker of other players' wins.</summary>
    public sealed partial class FeedModel : DataContext
    {
        [Observable("")]
        public partial string Text { get; set; }

        [Observable]
        public partial int Position { get; set; }
    }
}
