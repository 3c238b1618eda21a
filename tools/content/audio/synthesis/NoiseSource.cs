namespace Brindlemoor.Content;

/// <summary>White noise. With a grain it flutters at random that many times a second, as thunder or gravel does.</summary>
public sealed class NoiseSource(double? grain) : IToneSource
{
    public float[] Render(float[] hertz, Random chance)
    {
        var samples = new float[hertz.Length];
        var pace = (grain ?? 0) / Signal.Rate;
        double from = 1, to = 1, progress = 0.8;
        for (var i = 0; i < samples.Length; i++)
        {
            progress += pace;
            if (progress >= 1)
            {
                (from, to, progress) = (to, 0.1 + Math.Pow(chance.NextDouble(), 2), 0);
            }

            samples[i] = (float)((chance.NextDouble() * 2 - 1) * double.Lerp(from, to, progress));
        }

        return samples;
    }
}
