namespace Brindlemoor.Game;

/// <summary>Sets the draw order of its visual, or of all those below it, on a scale where 2000 is the usual place.</summary>
public sealed class SetRenderQueue : Component
{
    private const int UsualQueue = 2000;

    public int m_renderQueue = UsualQueue;
    public bool m_bAllChildren;

    protected override void OnStart()
    {
        foreach (var visual in m_bAllChildren ? Node.GetAllInChildren<Visual>() : Node.GetAll<Visual>())
        {
            visual.Node.Order = m_renderQueue - UsualQueue;
        }
    }
}
