namespace Brindlemoor.Desktop;

/// <param name="Total">From the frame's start until its picture was handed over.</param>
/// <param name="Logic">The game's own share of that.</param>
/// <param name="DrawCalls">How many batches the picture took.</param>
public readonly record struct FrameCost(TimeSpan Total, TimeSpan Logic, int DrawCalls);
