/*
 * Update moves a phase, counted in bulbs, and Draw turns it into a brightness for each bulb of the
 * frame. The bulbs' places are read from the frame's lights at each drawing, so the chase follows
 * them if they move. While the node is held the phase rests, but the bulbs are still drawn.
 */
namespace Brindlemoor.Game;

/// <summary>The warm light that is always running round the cabinet, faster while the reels spin or a win is counted.</summary>
public sealed class MarqueeChase(FrameLightControls lights) : Visual
{
    private const int BulbsPerWave = 4;
    private const float RestingGlow = 0.25f;

    private readonly AtlasImage? bulb = Atlas.Named("bulb_on");
    private readonly AtlasImage? halo = Atlas.Named("bulb_glow");
    private float phase;

    public override Rect LocalBounds => default;

    protected override void Update()
    {
        if (Node.IsHeld)
        {
            return;
        }

        var table = GameTable.Instance.m_context;
        var excited = table.T_ReelsSpinning > 0 || table.IsJackpotSequence || GamePlayer.Instance.m_context.IsPayingOut;
        var bulbsPerSecond = excited ? 11 : table.IsPlaying ? 2 : 5;
        // The pattern repeats every four bulbs, so wrapping the phase there can't be seen.
        phase = (phase + (bulbsPerSecond * Clock.RealDeltaTime)) % BulbsPerWave;
    }

    protected override void Draw(in Brush brush)
    {
        if (bulb is null || halo is null)
        {
            return;
        }

        for (var i = 0; i < lights.m_lights.Count; i++)
        {
            var place = Node.WorldToLocal(lights.m_lights[i].Position).XY();
            // The bulb just reached is brightest and those behind it fade. At phase 1, bulbs 1, 0,
            // 3 and 2 get 1, 0.75, 0.5 and 0.25, squared below for a steeper tail.
            var fresh = 1 - (Maths.Repeat(phase - i, BulbsPerWave) / BulbsPerWave);
            var heat = fresh * fresh * brush.Alpha;
            brush.Draw(bulb, Rect.Unit, Rect.Centered(place, bulb.Size), Color.White.Faded(RestingGlow + heat).Packed());
            brush.Draw(halo, Rect.Unit, Rect.Centered(place, halo.Size), Theme.Gold.Faded(heat * 0.6f).Packed(additive: true));
        }
    }
}
