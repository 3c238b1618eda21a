/*
 * Blends its node's local scale axis by axis; both ends are full size until set.
 */
namespace Brindlemoor.Engine;

public sealed class ScaleTweener : Tweener
{
    public Vector3 From { get; set; } = Vector3.One;

    public Vector3 To { get; set; } = Vector3.One;

    protected override void Apply(float t) => Node.LocalScale = Vector3.Lerp(From, To, t);
}
