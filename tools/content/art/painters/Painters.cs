/*
 * Collects the pictures of the painters into one sequence, from which sprites can be rastered and
 * packed.
 */
namespace Brindlemoor.Content;

/// <summary>The pictures that are computed instead of drawn by hand.</summary>
public static class Painters
{
    /// <summary>
    /// The list is filled before it returns, so lazy painters such as LetterPainter run to their
    /// end here, and each call runs them again. A new painter yields nothing until it is listed.
    /// </summary>
    public static IEnumerable<Picture> All() =>
    [
        .. LetterPainter.Paint(),
        .. ButtonPainter.Paint(),
        .. CoinPainter.Paint(),
        .. LightPainter.Paint(),
        .. EffectPainter.Paint(),
        .. FloorPainter.Paint(),
        .. GemPainter.Paint(),
        .. ClockTowerPainter.Paint(),
        .. FairPainter.Paint(),
        .. JewelHallPainter.Paint(),
        .. BarsPainter.Paint(),
        .. MoorPainter.Paint(),
        .. ShipPainter.Paint(),
        .. CardPainter.Paint(),
        .. LogoPainter.Paint(),
        .. PackPainter.Paint(),
        .. PlaquePainter.Paint(),
        .. PrizePainter.Paint(),
        .. VignettePainter.Paint(),
        .. BuccaneerPainter.Paint(),
        .. TierPainter.Paint(),
        .. CabinetPainter.Paint(),
        .. TicketPainter.Paint(),
        .. WheelPainter.Paint(),
    ];
}
