/*
 * Draws a gem with a face as a PNG, computing each pixel on its own from distances to simple
 * shapes. Draw derives the traits from the id, and ColorAt paints the layers from back to front
 * for one point.
 */
using System.Numerics;
using System.Security.Cryptography;
using System.Text;

namespace Brindlemoor.Server;

/// <summary>A smiling cut gem, whose colour and number of facets follow from the profile's id.</summary>
internal static class ProfilePicture
{
    private const int Size = 128;
    private const float Pixel = 2f / Size;

    private static readonly Vector3 Ink = new(0.13f, 0.08f, 0.2f);

    public static byte[] Draw(string profileId)
    {
        // The hash is the same on every run, so an id keeps its picture without one being stored.
        var traits = SHA256.HashData(Encoding.UTF8.GetBytes(profileId));
        var hue = traits[0] / 256f;
        // Gives 5 to 8 facets: a byte of 10 leaves 2, which makes 7.
        var facets = 5 + traits[1] % 4;
        // Maps pixel centres to -1 to 1, with y growing downwards: x = 0 becomes about -0.992.
        return PngWriter.Encode(Size, Size, (x, y) => ColorAt(new Vector2(x + 0.5f, y + 0.5f) * Pixel - Vector2.One, hue, facets));
    }

    private static Vector3 ColorAt(Vector2 point, float hue, int facets)
    {
        var step = MathF.Tau / facets;
        // Snaps the point's angle to the middle of the nearest facet. With six facets of 60
        // degrees, 80 becomes 60.
        var facing = MathF.Round(MathF.Atan2(point.X, point.Y) / step) * step;
        var normal = new Vector2(MathF.Sin(facing), MathF.Cos(facing));
        var depth = Vector2.Dot(point, normal);
        var gem = Tint(hue);
        var light = -0.3f * (normal.X + normal.Y);

        var color = Vector3.Lerp(Tint(hue + 0.45f) * 0.6f, Ink, point.Length() * 0.55f);
        // Later layers cover earlier ones, so the gem painted to 0.72 leaves a dark rim out to
        // 0.76.
        Paint(Ink, depth - 0.76f);
        Paint(Vector3.Lerp(gem, light > 0 ? Vector3.One : Ink, MathF.Abs(light)), depth - 0.72f);
        Paint(Vector3.Lerp(gem, Vector3.One, 0.3f - 0.3f * point.Y), depth - 0.5f);
        // Taking the absolute x mirrors the point, so one circle makes both eyes.
        Paint(Ink, Vector2.Distance(new(MathF.Abs(point.X), point.Y), new(0.19f, -0.12f)) - 0.07f);
        // The larger of two distances keeps what lies in both shapes: a thin ring, and the area
        // below y = 0.13. That leaves the smile.
        Paint(Ink, MathF.Max(MathF.Abs(point.Length() - 0.26f) - 0.03f, 0.13f - point.Y));
        return color;

        // The distance is to the shape's outline, negative inside; blending over one pixel smooths the edge.
        void Paint(Vector3 paint, float distance) => color = Vector3.Lerp(color, paint, Math.Clamp(0.5f - distance / Pixel, 0, 1));
    }

    /// <summary>
    /// The cosine repeats with each whole hue, so a hue above 1 needs no wrapping. Channels stay
    /// between 0.22 and 0.98.
    /// </summary>
    private static Vector3 Tint(float hue) =>
        new Vector3(0.6f) + 0.38f * Vector3.Cos(MathF.Tau * (new Vector3(hue) - new Vector3(0, 1 / 3f, 2 / 3f)));
}
