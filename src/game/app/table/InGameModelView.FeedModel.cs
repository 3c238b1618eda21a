namespace Brindlemoor.Game;

public sealed partial class InGameModelView
{
    /// <summary>One line of the ticker of other players' wins.</summary>
    public sealed class FeedModel : DataContext
    {
        public Property<string> TextProperty { get; } = new("");
        public string Text { get => TextProperty.Value; set => TextProperty.Value = value; }

        public Property<int> PositionProperty { get; } = new();
        public int Position { get => PositionProperty.Value; set => PositionProperty.Value = value; }
    }
}
