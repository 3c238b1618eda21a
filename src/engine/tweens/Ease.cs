/*
 * Names the curves that Easing.At works out, where Linear returns progress unchanged.
 */
namespace Brindlemoor.Engine;

public enum Ease
{
    Linear,
    InQuad,
    OutQuad,
    InCubic,
    OutCubic,
    InSine,
    InOutSine,
    InCirc,
    OutCirc,
    InBack,
    OutBack,
    OutBounce,
    OutElastic,
}
