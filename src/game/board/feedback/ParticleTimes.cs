namespace Brindlemoor.Game;

/// <summary>How long a spray of particles lasts.</summary>
public static class ParticleTimes
{
    public static float LongestBelow(Node effect) =>
        effect.GetAllInChildren<Particles>().Select(spray => spray.Span).DefaultIfEmpty().Max();

    extension(Particles spray)
    {
        public bool Loops => spray.Rate > 0 && float.IsInfinity(spray.Duration);

        /// <summary>Seconds until its last particle has died; for a looping one, from when it is stopped.</summary>
        public float Span => spray.Life.Max + (float.IsFinite(spray.Duration) ? spray.Duration : 0);
    }
}
