/*
 * Turns its node by plain number blending, so 350 to 10 runs back through 180.
 */
namespace Brindlemoor.Engine;

public sealed class RotationTweener : Tweener
{
    public float From { get; set; }

    public float To { get; set; }

    protected override void Apply(float t) => Node.Rotation = float.Lerp(From, To, t);
}
