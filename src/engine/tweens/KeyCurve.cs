/*
 * Blends linearly between the two keys around a time, once Repeat has folded that time into the
 * span from first key to last.
 */
namespace Brindlemoor.Engine;

/// <summary>A hand-drawn curve: straight lines between keys that are given in order of time.</summary>
public sealed class KeyCurve(params (float Time, float Value)[] keys)
{
    public Repeat Repeat { get; init; }

    public float Evaluate(float time)
    {
        if (keys.Length < 2)
        {
            return keys.Length == 0 ? 0 : keys[0].Value;
        }

        var (first, span) = (keys[0].Time, keys[^1].Time - keys[0].Time);
        time = Repeat switch
        {
            Repeat.Loop => first + Maths.Repeat(time - first, span),
            Repeat.PingPong => first + Maths.PingPong(time - first, span),
            _ => time,
        };

        var next = 1;
        // The search stops at the last key, so a time past the end still uses the last segment,
        // and a time before the start uses the first.
        while (next < keys.Length - 1 && keys[next].Time < time)
        {
            next++;
        }

        var (from, to) = (keys[next - 1], keys[next]);
        return Maths.Lerp(from.Value, to.Value, (time - from.Time) / (to.Time - from.Time));
    }
}
