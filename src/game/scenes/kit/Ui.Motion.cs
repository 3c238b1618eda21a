namespace Brindlemoor.Game;

// Decorative motion, in real time. Each owns one part of its node's transform, so wrap a node that a layout places.
public static partial class Ui
{
    /// <summary>Turns clockwise for ever; a negative speed turns the other way.</summary>
    public static Node Spinning(this Node node, float degreesASecond) => node.Having(new RotationTweener
    {
        To = -360 * Math.Sign(degreesASecond),
        Duration = 360 / Math.Abs(degreesASecond),
        Repeat = Repeat.Loop,
    });

    public static Node Swinging(this Node node, float degrees, float seconds = 2) =>
        node.ToAndFro(new RotationTweener { From = -degrees, To = degrees }, seconds);

    public static Node Pulsing(this Node node, float amount = 0.05f, float seconds = 0.7f) =>
        node.ToAndFro(new ScaleTweener { From = node.LocalScale, To = node.LocalScale * (1 + amount) }, seconds);

    public static Node Bobbing(this Node node, float height, float seconds = 1.4f) => node.Drifting(0, height, seconds);

    /// <summary>Sways that far to either side of where it was put.</summary>
    public static Node Drifting(this Node node, float x, float y, float seconds)
    {
        var reach = new Vector3(x, y, 0);
        return node.ToAndFro(new PositionTweener { From = node.LocalPosition - reach, To = node.LocalPosition + reach }, seconds);
    }

    /// <summary>Its motion shows the player what to do, so it moves at the full rate however long nobody touches anything.</summary>
    public static Node Guiding(this Node node) => node.Having(new Guidance());

    public static Node Twinkling(this Node node, float from, float to, float seconds = 0.8f) =>
        node.ToAndFro(new AlphaTweener { From = from, To = to }, seconds);

    /// <summary>Springs up from nothing each time it is shown.</summary>
    public static Node PoppingIn(this Node node, float delay = 0) => node.Having(new ScaleTweener
    {
        From = Vector3.Zero,
        To = node.LocalScale,
        Delay = delay,
        Duration = 0.35f,
        Ease = Ease.OutBack,
        ReplayOnShow = true,
    });

    public static Node FadingIn(this Node node, float seconds = 0.25f) =>
        node.Do(_ => node.GetOrAdd<Panel>()).Having(new AlphaTweener { Duration = seconds, ReplayOnShow = true });

    private static Node ToAndFro(this Node node, Tweener tweener, float seconds)
    {
        (tweener.Duration, tweener.Ease, tweener.Repeat) = (seconds, Ease.InOutSine, Repeat.PingPong);
        return node.Having(tweener);
    }
}
