/*
 * Names the edge, or the middle, that TextLayout sets each line against.
 */
namespace Brindlemoor.Engine;

public enum TextAlign
{
    Center,
    Left,
    Right,
}
