namespace Brindlemoor.Engine;

/// <summary>One frame's picture as plain data, back to front.</summary>
public sealed class DrawList
{
    public List<Quad> Quads { get; } = [];

    public List<TextRun> Texts { get; } = [];

    internal void Clear()
    {
        Quads.Clear();
        Texts.Clear();
    }
}
