namespace Brindlemoor.Desktop;

/// <param name="Total">From the frame's start until its picture was handed over.</param>
/// <param name="Logic">The game's own share of that.</param>
/// <param name="DrawCalls">How many batches the picture took.</param>
/// <param name="Quads">How many quads and glyphs it drew.</param>
/// <param name="Filled">The pixels that it filled, in screens.</param>
/// <param name="Blended">The part of those that was blended with what lay beneath, in screens.</param>
/// <param name="Uploads">How many textures went to the device for it.</param>
public readonly record struct FrameCost(TimeSpan Total, TimeSpan Logic, int DrawCalls, int Quads, float Filled, float Blended, int Uploads);
