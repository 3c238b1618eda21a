namespace Brindlemoor.Content;

/// <summary>The pictures that are computed instead of drawn by hand.</summary>
public static class Painters
{
    public static IEnumerable<Picture> All() =>
    [
        .. LetterPainter.Paint(),
        .. ButtonPainter.Paint(),
        .. CoinPainter.Paint(),
        .. LightPainter.Paint(),
        .. EffectPainter.Paint(),
        .. FloorPainter.Paint(),
        .. GemPainter.Paint(),
    ];
}
