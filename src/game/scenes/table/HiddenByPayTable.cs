namespace Brindlemoor.Game;

/// <summary>Takes something that the lobby draws over the table out of the way while the pay table is open.</summary>
public sealed class HiddenByPayTable : Component
{
    protected override void LateUpdate() => Node.Hidden = GameTable.Instance.m_context.IsPausedBy(PayTableViewControl.Hold);
}
