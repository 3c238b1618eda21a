namespace Brindlemoor.Engine;

/// <summary>Scales its node down when the parent is narrower than the width that it was designed for.</summary>
public sealed class ShrinkToParent(float designWidth) : Component, IArranger
{
    public void Arrange()
    {
        var room = Node.Parent?.Size.X ?? 0;
        var scale = room > 0 ? Math.Min(1, room / designWidth) : 1;
        Node.LocalScale = new Vector3(scale, scale, 1);
    }
}
