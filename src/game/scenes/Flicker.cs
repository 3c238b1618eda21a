namespace Brindlemoor.Game;

/// <summary>A flash that shows for a moment every few seconds, at its own irregular times: the storm in the bars.</summary>
public sealed class Flicker : Component
{
    private const float Shown = 0.12f;
    private const float ShortestGap = 3;
    private const float LongestGap = 7;

    public int Seed;

    private Sprite sprite = null!;
    private float wait;
    private float lit;

    protected override void OnStart()
    {
        sprite = Node.Get<Sprite>()!;
        wait = ShortestGap + (Math.Abs(Seed) * 1.7f);
        sprite.Alpha = 0;
    }

    protected override void Update()
    {
        var seconds = Clock.RealDeltaTime;
        if (lit > 0)
        {
            lit -= seconds;
            sprite.Alpha = Maths.Clamp01(lit / Shown);
            return;
        }

        wait -= seconds;
        if (wait <= 0 && !Node.IsHeld)
        {
            lit = Shown;
            wait = float.Lerp(ShortestGap, LongestGap, Chance.Cosmetic.NextSingle());
        }
    }
}
