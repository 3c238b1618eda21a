using System.Diagnostics.CodeAnalysis;

namespace Brindlemoor.Engine;

// The frame asks each type whether it overrides a hook, so a trimmed build must keep the hooks that it declares.
/// <summary>A piece of behaviour on a <see cref="Node"/>. An exception in a hook is logged and ends only that call.</summary>
[DynamicallyAccessedMembers(DynamicallyAccessedMemberTypes.NonPublicMethods)]
public abstract partial class Component : SceneObject
{
    private bool created;
    private bool destroying;

    public Node Node { get; private set; } = null!;

    public bool Enabled
    {
        get;
        set
        {
            field = value;
            SyncRunning();
        }
    } = true;

    /// <summary>Enabled, on a node that is active in the hierarchy.</summary>
    public bool IsRunning { get; private set; }

    public bool HasStarted { get; private set; }

    /// <summary>The per-frame lists that this component is in.</summary>
    internal FrameHooks Listed { get; set; }

    /// <summary>Removes this component only; its node stays.</summary>
    public override void Destroy()
    {
        if (destroying)
        {
            return;
        }

        destroying = true;
        SyncRunning();
        if (created)
        {
            Call(static self => self.OnDestroy());
        }

        StopAllRoutines();
        Node?.Remove(this);
        IsDestroyed = true;
    }

    public override string ToString() => $"{Node?.Name} ({GetType().Name})";

    /// <summary>Runs when the component is attached, also to a blueprint. Only for touching its own node's box.</summary>
    protected virtual void OnAttach() { }

    /// <summary>Runs once, on entering the scene, whether the node is active or not.</summary>
    protected virtual void OnCreate() { }

    protected virtual void OnEnable() { }

    /// <summary>Runs once, the first time the component is running after the code that made it has returned.</summary>
    protected virtual void OnStart() { }

    protected virtual void Update() { }

    protected virtual void LateUpdate() { }

    protected virtual void OnEndOfFrame() { }

    protected virtual void OnDisable() { }

    protected virtual void OnDestroy() { }

    protected virtual void OnAppPause(bool paused) { }

    protected virtual void OnAppFocus(bool focused) { }

    protected virtual void OnAppQuit() { }

    internal void AttachTo(Node node)
    {
        Node = node;
        OnAttach();
    }

    internal void Create()
    {
        if (!created && !destroying)
        {
            created = true;
            Call(static self => self.OnCreate());
        }
    }

    internal void SyncRunning()
    {
        var running = created && Enabled && !destroying && Node.ActiveInHierarchy;
        if (running == IsRunning)
        {
            return;
        }

        IsRunning = running;
        if (!running)
        {
            Call(static self => self.OnDisable());
            return;
        }

        Stage.Schedule(this);
        Call(static self => self.OnEnable());
    }

    internal void Start()
    {
        if (IsRunning && !HasStarted)
        {
            HasStarted = true;
            Stage.Schedule(this);
            Call(static self => self.OnStart());
        }
    }

    internal void RunFrameHook(FrameHooks hook) => Call(hook switch
    {
        FrameHooks.Update => static self => self.Update(),
        FrameHooks.LateUpdate => static self => self.LateUpdate(),
        _ => static self => self.OnEndOfFrame(),
    });

    internal void TellPause(bool paused) => Call(self => self.OnAppPause(paused));

    internal void TellFocus(bool focused) => Call(self => self.OnAppFocus(focused));

    internal void TellQuit() => Call(static self => self.OnAppQuit());

    private void Call(Action<Component> hook)
    {
        try
        {
            hook(this);
        }
        catch (Exception failure)
        {
            Log.Exception(failure, ToString());
        }
    }
}
