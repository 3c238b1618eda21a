namespace Brindlemoor.Game;

/// <summary>The banner that counts a move's cascades.</summary>
public sealed class ComboPopUp : Component
{
    private const float SpringSeconds = 0.5f;
    private const float HoldSeconds = 1;
    private const float Overshoot = 1.5f;

    private Vector3 oriScale;
    private Vector3 newSize;
    private Label combotxt = null!;

    /// <summary>How many cascade steps the banner has greeted, so that what stands it aside can tell one from the next.</summary>
    public int Displays { get; private set; }

    public IEnumerator displayCombo(int num)
    {
        Displays++;
        Shrink();
        combotxt.Text = "Combo\n" + num.ToStringInvariant();
        Tween.Scale(Node, newSize, SpringSeconds).Eased(Ease.OutElastic);
        yield return Wait.Seconds(SpringSeconds);
        Tween.Scale(Node, oriScale, SpringSeconds).Eased(Ease.OutElastic);
        yield return Wait.Seconds(HoldSeconds);
        Shrink();
    }

    public void Hide()
    {
        StopAllRoutines();
        Shrink();
    }

    protected override void OnCreate()
    {
        combotxt = Node.Get<Label>()!;
        oriScale = Node.LocalScale;
        newSize = oriScale * Overshoot;
        Shrink();
    }

    private void Shrink()
    {
        Tween.CancelAll(Node);
        Node.LocalScale = Vector3.Zero;
    }
}
