namespace Brindlemoor.Game;

/// <summary>Moves a bar clear of the unsafe band of a notched screen.</summary>
public class NotchManager : Component
{
    public float mTargetUISize = 800;
    public float mMoveReduction = 25;

    protected override void OnStart()
    {
        var band = Screen.SafeArea.Y / Screen.SafeArea.Height * mTargetUISize;
        Node.LocalPosition = Node.LocalPosition with { Y = Math.Min(0, mMoveReduction - band) };
    }
}
