namespace Brindlemoor.Game;

/// <summary>Hides the board's cascade badge while the table's combo text is up, so that one combo is told at a time.</summary>
public sealed class GivesWayToComboText : Component
{
    protected override void LateUpdate() =>
        Node.Hidden = InGameMenuViewControl.Exists && InGameMenuViewControl.Instance.bComboTextActive;
}
