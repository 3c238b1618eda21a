/*
 * Holds the coin at its first size for the delay, then blends towards the target size in what is
 * left of lifetime.
 */
namespace Brindlemoor.Game;

/// <summary>Shrinks a flying coin over the last part of its flight.</summary>
public sealed class CoinScale : Component
{
    public float lifetime;
    public float delay = 0.4f;

    private float time;

    public void ResetScale(Vector3 scale, Vector3 targetScale) => StartRoutine(ScaleUpdate(scale, targetScale));

    public IEnumerator ScaleUpdate(Vector3 origScale, Vector3 targetScale)
    {
        Resize(origScale);
        yield return Wait.Seconds(delay);
        time = 0;
        // With lifetime 0.5 the shrinking takes 0.1 seconds. A lifetime no longer than the delay
        // skips the loop, and the coin keeps its first size.
        while (time < lifetime - delay)
        {
            time += VOQTime.RealDeltaTimeCapped(30);
            Resize(Vector3.Lerp(origScale, targetScale, Maths.Clamp01(time / (lifetime - delay))));
            yield return null;
        }
    }

    private void Resize(Vector3 size) => Node.Size = new Vector2(MathF.Round(size.X), MathF.Round(size.Y));
}
