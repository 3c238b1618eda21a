namespace Brindlemoor.Engine;

/// <summary>Laid-out text that the host rasterises at the size it has on screen.</summary>
/// <param name="Text">The glyphs and their places.</param>
/// <param name="ToScreen">From the layout's units to screen pixels.</param>
/// <param name="Tint">The colour of unmarked glyphs; its alpha holds for all.</param>
/// <param name="Outline">The colour around the glyphs; clear for none.</param>
/// <param name="Clip">The part of the screen that it may cover.</param>
/// <param name="QuadsBefore">How many of the list's quads lie behind it.</param>
public readonly record struct TextRun(TextLayout Text, Matrix3x2 ToScreen, Color Tint, Color Outline, Rect Clip, int QuadsBefore);
