/*
 * Blends the colour of its node's visual between two ends; without a visual nothing happens.
 */
namespace Brindlemoor.Engine;

public sealed class ColorTweener : Tweener
{
    public Color From { get; set; } = Color.White;

    public Color To { get; set; } = Color.White;

    protected override void Apply(float t) => Node.Get<Visual>()?.Color = Color.Lerp(From, To, t);
}
