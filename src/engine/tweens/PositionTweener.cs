namespace Brindlemoor.Engine;

/// <summary>Moves its node between two local positions.</summary>
public sealed class PositionTweener : Tweener
{
    public Vector3 From { get; set; }

    public Vector3 To { get; set; }

    protected override void Apply(float t) => Node.LocalPosition = Vector3.Lerp(From, To, t);
}
