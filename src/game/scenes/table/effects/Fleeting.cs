namespace Brindlemoor.Game;

/// <summary>Fades its node away over the second half of a short life, and then removes it.</summary>
public sealed class Fleeting(float seconds) : Component
{
    protected override void OnCreate()
    {
        Node.GetOrAdd<Panel>();
        Tween.Fade(Node, 0, seconds / 2).Delayed(seconds / 2).Then(Node.Destroy);
    }
}
