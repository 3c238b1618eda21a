namespace Brindlemoor.Engine;

/// <summary>Fades its node's panel, or else its visual.</summary>
public sealed class AlphaTweener : Tweener
{
    public float From { get; set; }

    public float To { get; set; } = 1;

    protected override void Apply(float t) => Opacity.Set(Node, float.Lerp(From, To, t));
}
