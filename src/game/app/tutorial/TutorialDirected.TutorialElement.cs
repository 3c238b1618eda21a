namespace Brindlemoor.Game;

public sealed partial class TutorialDirected
{
    /// <summary>One step: its explanation and the two cells to swap. A start left of the board leaves the move to the player.</summary>
    public sealed record TutorialElement(Node panel, Vector2 boardStartLoc, Vector2 boardEndLoc)
    {
        public bool AsksForMove => boardStartLoc.X >= 0;
    }
}
