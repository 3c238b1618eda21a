using System.Runtime.InteropServices;

namespace Brindlemoor.Engine;

/// <summary>A spray of short-lived sprites in its node's space. Pairs of values are ranges, drawn from for each particle.</summary>
public sealed class Particles(params string[] spriteNames) : Visual
{
    private const int Limit = 400;

    private readonly AtlasImage[] images = [.. spriteNames.Select(Atlas.Named).OfType<AtlasImage>()];
    private readonly List<Particle> live = [];
    private float playedFor;
    private float owed;
    private bool playing;

    public bool PlayOnEnable { get; set; } = true;

    /// <summary>Particles thrown at once on play.</summary>
    public int Burst { get; set; }

    /// <summary>Particles a second after that.</summary>
    public float Rate { get; set; }

    /// <summary>How long the rate lasts; infinite by default.</summary>
    public float Duration { get; set; } = float.PositiveInfinity;

    public bool EmissionEnabled { get; set; } = true;

    public bool RealTime { get; set; }

    /// <summary>The box, around the node, in which particles are born.</summary>
    public Vector2 Area { get; set; }

    public (float Min, float Max) Life { get; set; } = (0.5f, 0.9f);

    public (float Min, float Max) Speed { get; set; } = (80, 220);

    /// <summary>Degrees anticlockwise from the right.</summary>
    public (float Min, float Max) Heading { get; set; } = (0, 360);

    /// <summary>The width at birth.</summary>
    public (float Min, float Max) Size { get; set; } = (16, 28);

    /// <summary>Degrees a second. Particles that spin are also born at any angle.</summary>
    public (float Min, float Max) Spin { get; set; }

    /// <summary>The size at death, as a multiple of the size at birth.</summary>
    public float EndScale { get; set; } = 1;

    /// <summary>The shares of its life over which a particle fades in and out.</summary>
    public (float In, float Out) Fade { get; set; } = (0, 0.4f);

    public Vector2 Gravity { get; set; }

    /// <summary>How quickly speed is lost, a second.</summary>
    public float Drag { get; set; }

    /// <summary>Each particle takes one of these, on top of the visual's colour.</summary>
    public Color[] Palette { get; set; } = [];

    /// <summary>Above 0, the pictures are frames shown at this rate, instead of one being picked for each particle.</summary>
    public float FrameRate { get; set; }

    public bool IsAlive => live.Count > 0 || IsEmitting;

    public override Rect LocalBounds => default;

    private bool IsEmitting => playing && EmissionEnabled && Rate > 0 && playedFor < Duration;

    // An endless spray is decoration: at rest it makes no more and those in flight die out, but it is still playing.
    private bool IsHeld => Node.IsHeld && float.IsPositiveInfinity(Duration);

    public void Play()
    {
        (playing, playedFor) = (true, 0);
        Emit(EmissionEnabled ? Burst : 0);
    }

    /// <summary>Makes no more particles; those in flight live on.</summary>
    public void Stop() => playing = false;

    public void Clear() => live.Clear();

    /// <summary>Throws particles now, around the node or around a point in its space.</summary>
    public void Emit(int count, Vector2 around = default)
    {
        for (var i = 0; i < count; i++)
        {
            var place = around + (Area * new Vector2(Within((-0.5f, 0.5f)), Within((-0.5f, 0.5f))));
            var color = Palette.Length > 0 ? Palette[Chance.Cosmetic.Next(Palette.Length)] : Color.White;
            EmitOne(place, Maths.Direction(Within(Heading)) * Within(Speed), Within(Size), Within(Life), color);
        }
    }

    public void EmitOne(Vector2 localPosition, Vector2 velocity, float size, float life, Color color)
    {
        if (live.Count < Limit && images.Length > 0)
        {
            var angle = Spin == default ? 0 : Within((0, 360));
            live.Add(new Particle(localPosition, velocity, angle, Within(Spin), size, life, color, Chance.Cosmetic.Next(images.Length)));
        }
    }

    protected override void OnEnable()
    {
        if (PlayOnEnable)
        {
            Play();
        }
    }

    protected override void OnDisable()
    {
        Stop();
        Clear();
    }

    protected override void Update()
    {
        var step = RealTime ? Clock.RealDeltaTime : Clock.DeltaTime;
        if (IsEmitting && !IsHeld)
        {
            playedFor += step;
            owed += Rate * step;
            Emit((int)owed);
            owed %= 1;
        }

        // Beneath a full dim the sparks in flight hold still as well, for the few seconds that it lasts. At rest they die out,
        // so that a game left open shows no sparks frozen in the air.
        if (IsHeld && !App.IsAtRest)
        {
            return;
        }

        var kept = MathF.Exp(-Drag * step);
        foreach (ref var particle in CollectionsMarshal.AsSpan(live))
        {
            particle.Age += step;
            particle.Velocity = (particle.Velocity * kept) + (Gravity * step);
            particle.Position += particle.Velocity * step;
        }

        live.RemoveAll(static particle => particle.Age >= particle.Life);
    }

    protected internal override void Draw(in Brush brush)
    {
        foreach (ref var particle in CollectionsMarshal.AsSpan(live))
        {
            var t = particle.Age / particle.Life;
            var alpha = Math.Min(Fade.In > 0 ? t / Fade.In : 1, Fade.Out > 0 ? (1 - t) / Fade.Out : 1);
            var image = images[(particle.Image + (int)(particle.Age * FrameRate)) % images.Length];
            var size = image.Size * (particle.Size * float.Lerp(1, EndScale, t) / image.Size.X);
            var place = Matrix3x2.CreateRotation(float.DegreesToRadians(particle.Angle + (particle.Spin * particle.Age)));
            place.Translation = particle.Position;
            var tint = (Color * particle.Color).Faded(Maths.Clamp01(alpha) * brush.Alpha).Packed(Additive);
            (brush with { ToScreen = place * brush.ToScreen }).Draw(image, Rect.Unit, Rect.Centered(Vector2.Zero, size), tint);
        }
    }

    private static float Within((float Min, float Max) range) => float.Lerp(range.Min, range.Max, Chance.Cosmetic.NextSingle());

    private record struct Particle(
        Vector2 Position, Vector2 Velocity, float Angle, float Spin, float Size, float Life, Color Color, int Image)
    {
        public float Age { get; set; }
    }
}
