namespace Brindlemoor.Game;

/// <summary>
/// Hides the board's cascade badge while the table's combo text is up, so that one combo is told at a time. A badge that
/// gave way stays aside for the rest of its step: coming back as the text fades, it would flash up for a frame whenever
/// the next step brings the text straight back.
/// </summary>
public sealed class GivesWayToComboText : Component
{
    private ComboPopUp badge = null!;
    private int gaveWayIn = -1;

    protected override void OnCreate() => badge = Node.Get<ComboPopUp>()!;

    protected override void LateUpdate()
    {
        var textIsUp = InGameMenuViewControl.Exists && InGameMenuViewControl.Instance.bComboTextActive;
        if (textIsUp)
        {
            gaveWayIn = badge.Displays;
        }

        Node.Hidden = gaveWayIn == badge.Displays;
    }
}
