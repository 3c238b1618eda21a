namespace Brindlemoor.Game;

/// <summary>Sorts an effect above or below the widgets beside it, which draw at the default queue number.</summary>
public sealed class SetRenderQueueOZM : Component
{
    public const int WidgetQueue = 3000;

    public int renderQueue = WidgetQueue;

    protected override void OnStart()
    {
        if (Node.Get<Visual>() != null)
        {
            Node.Order = renderQueue - WidgetQueue;
        }
    }
}
