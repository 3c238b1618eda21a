namespace Brindlemoor.Game;

/// <summary>The entrance of an out-of-moves banner.</summary>
public sealed class NoMoreMoves : Component
{
    protected override void OnStart() => Tween.Scale(Node, Node.LocalScale * new Vector3(1.5f, 1.5f, 1), 0.5f).Eased(Ease.OutBounce);
}
