namespace Brindlemoor.Game;

/// <summary>For trying out an effect: shows a copy at each press of a key.</summary>
public sealed class DebugInstantiate : Component
{
    public Template? what;
    public Key onKey = Key.Space;

    protected override void Update()
    {
        if (Input.Game.KeyPressed == onKey && what?.Spawn(Node, Node.Position) is { } copy)
        {
            (copy.Rotation, copy.LocalScale) = (0, Vector3.One);
        }
    }
}
