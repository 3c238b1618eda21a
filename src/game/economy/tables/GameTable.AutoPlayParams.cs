/*
 * Holds the autoplay defaults, which GameTable keeps in one static copy and A/B settings can
 * overwrite field by field.
 */
namespace Brindlemoor.Game;

public sealed partial class GameTable
{
    /// <summary>How autoplay behaves on every table.</summary>
    public struct AutoPlayParams()
    {
        public bool isAutoplayAvailable = true;
        public bool stopAfterLevelUp = true;
        public bool stopOnMoveAttempt = true;
        public float delayBetweenMoves = 0.5f;
    }
}
