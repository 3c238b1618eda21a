namespace Brindlemoor.Engine;

/// <summary>The live scene graph and the order of a frame.</summary>
public static class Stage
{
    private static readonly Queue<Component> PendingStarts = new();
    private static readonly FrameHookList Updates = new(FrameHooks.Update, "Update");
    private static readonly FrameHookList LateUpdates = new(FrameHooks.LateUpdate, "LateUpdate");
    private static readonly FrameHookList EndsOfFrame = new(FrameHooks.EndOfFrame, "OnEndOfFrame");

    public static Node Root { get; } = Node.CreateRoot();

    /// <summary>Puts a finished blueprint into the scene, which runs its creation and enable hooks.</summary>
    public static Node Add(Node blueprint)
    {
        blueprint.SetParent(Root);
        return blueprint;
    }

    public static void RunFrame()
    {
        Clock.Tick();
        Input.BeginFrame();
        Dispatch.Drain();
        RunPendingStarts();
        Updates.Run();
        RoutineRunner.ResumeDue();
        Tween.AdvanceAll();
        RunPendingStarts();
        LateUpdates.Run();
        RunPendingStarts();
        EndsOfFrame.Run();
        Layout.Settle();
    }

    /// <summary>Fills the list with what the cameras see, back to front.</summary>
    public static void Draw(DrawList list)
    {
        Layout.Settle();
        list.Clear();
        foreach (var camera in Camera.InOrder)
        {
            camera.Draw(list);
        }
    }

    internal static void Schedule(Component component)
    {
        if (!component.HasStarted)
        {
            PendingStarts.Enqueue(component);
            return;
        }

        Updates.Offer(component);
        LateUpdates.Offer(component);
        EndsOfFrame.Offer(component);
    }

    internal static void RunPendingStarts()
    {
        while (PendingStarts.TryDequeue(out var component))
        {
            component.Start();
        }
    }
}
