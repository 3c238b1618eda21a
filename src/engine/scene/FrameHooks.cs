/*
 * Frame hooks as bits, so one value can combine several.
 */
namespace Brindlemoor.Engine;

[Flags]
internal enum FrameHooks
{
    None = 0,
    Update = 1,
    LateUpdate = 2,
    EndOfFrame = 4,
}
