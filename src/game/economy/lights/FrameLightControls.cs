/*
 * Plays timed light patterns over the bulbs in m_lights, each a routine that paces itself by
 * yielding. Every pattern ends up in EmitLight, which emits a particle and keeps no record of it,
 * so nothing has to be switched off. BoardFrameLightsUI fills the list in the order right, bottom,
 * left, top and may empty it while a pattern runs, so the loops read the count afresh at each
 * step.
 */
namespace Brindlemoor.Game;

/// <summary>A ring of marquee bulbs and its patterns. A bulb is lit by one short-lived glow at its place.</summary>
public sealed class FrameLightControls : Component
{
    /// <summary>
    /// Twice PulseSeconds, so each pulse of LightAll starts while the glow of the one before still
    /// lives.
    /// </summary>
    private const float GlowSeconds = 0.8f;
    private const float PulseSeconds = 0.4f;
    private const float SweepSeconds = 5;
    private const float SweepStepSeconds = 0.03f;
    private const int BulbsPerColor = 17;
    private const int ShuffleStride = 5;

    /// <summary>The bulbs in ring order.</summary>
    public readonly List<Node> m_lights = [];

    /// <summary>Seconds from bulb to bulb in a chase.</summary>
    public float m_loopSpeed = 0.03f;

    public Color[] m_lightColors = [Color.White, Color.White];
    public Particles m_lightPartSystem = null!;
    public float GlowSize = 56;

    /// <summary>
    /// Does nothing for a position outside the ring or a destroyed bulb, so a pattern may outlive
    /// the bulbs it began with.
    /// </summary>
    public void EmitLight(int lightNum, Color lightColor)
    {
        if (lightNum >= 0 && lightNum < m_lights.Count && !m_lights[lightNum].IsDestroyed)
        {
            var place = m_lightPartSystem.Node.WorldToLocal(m_lights[lightNum].Position).XY();
            m_lightPartSystem.EmitOne(place, Vector2.Zero, GlowSize, GlowSeconds, lightColor);
        }
    }

    /// <summary>A chase round the ring.</summary>
    public IEnumerator BasicLoop(Color lightColor, int numLoops)
    {
        yield return null;
        for (var loop = 0; loop < numLoops; loop++)
        {
            for (var bulb = 0; bulb < m_lights.Count; bulb++)
            {
                EmitLight(bulb, lightColor);
                yield return Wait.Seconds(m_loopSpeed);
            }
        }
    }

    /// <summary>One sweep round the ring, drifting through the palette.</summary>
    public IEnumerator ShiftingColorLoop()
    {
        yield return null;
        var color = m_lightColors[0];
        var target = Chance.Cosmetic.Next(1, m_lightColors.Length);
        // Starting with a full step already elapsed lights the first bulb on the first pass.
        var (bulb, sinceLast) = (0, SweepStepSeconds);
        // At most one bulb is lit per frame. At 60 frames a second a step takes two frames, so
        // about 150 bulbs fit into the five seconds.
        for (var left = SweepSeconds; left > 0 && bulb < m_lights.Count; left -= VOQTime.RealDeltaTime)
        {
            var stretches = m_lights.Count / BulbsPerColor;
            // The division is in whole numbers: 68 bulbs make 4 stretches, so the blend starts at
            // 4 / 5 = 0.8 and grows as time runs out. Fewer than 17 bulbs make 0, and the colour
            // stays the palette's first.
            color = Color.Lerp(color, m_lightColors[target % m_lightColors.Length], stretches / left);
            if (sinceLast >= SweepStepSeconds)
            {
                EmitLight(bulb++, color);
                sinceLast = 0;
                target += bulb % BulbsPerColor == 0 ? 1 : 0;
            }

            yield return null;
            sinceLast += VOQTime.RealDeltaTime;
        }
    }

    public IEnumerator RandomLights(float delay, int numLights, Color lightColor)
    {
        yield return null;
        for (var step = 0; step <= numLights; step++)
        {
            EmitLight(Chance.Cosmetic.Next(m_lights.Count), lightColor);
            yield return Wait.Seconds(delay);
        }
    }

    /// <summary>Every fifth bulb, marching along.</summary>
    public IEnumerator LightShuffle(float delay, int numLights, Color lightColor)
    {
        for (var step = 0; step <= numLights; step++)
        {
            LightEvery(ShuffleStride, step % (ShuffleStride + 1), lightColor);
            yield return Wait.Seconds(delay);
        }
    }

    public IEnumerator LightAll(Color lightColor, int numPulses)
    {
        // There is no wait after the last pulse, so the routine ends while that glow is still
        // showing.
        for (var pulse = 1; pulse <= numPulses; pulse++)
        {
            LightEvery(1, 0, lightColor);
            if (pulse < numPulses)
            {
                yield return Wait.Seconds(PulseSeconds);
            }
        }
    }

    /// <summary>The show that goes with spinning reels: two sweeps and a sprinkle.</summary>
    public IEnumerator ShuffleSequence()
    {
        // Finds a sweep left from an earlier call by the name it was started under, so both places
        // must use the same one.
        StopRoutine(nameof(ShiftingColorLoop));
        for (var sweep = 0; sweep < 2; sweep++)
        {
            StartRoutine(ShiftingColorLoop(), nameof(ShiftingColorLoop));
            yield return Wait.Seconds(1);
        }

        StartRoutine(RandomLights(0.1f, 10, m_lightColors[Chance.Cosmetic.Next(m_lightColors.Length)]));
    }

    /// <summary>
    /// Stride 5 from 2 lights bulbs 2, 7, 12 and so on. The stride must be above 0 for the loop to
    /// end.
    /// </summary>
    private void LightEvery(int stride, int first, Color lightColor)
    {
        for (var bulb = first; bulb < m_lights.Count; bulb += stride)
        {
            EmitLight(bulb, lightColor);
        }
    }
}
