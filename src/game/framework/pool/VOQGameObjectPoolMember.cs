namespace Brindlemoor.Game;

/// <summary>Sits on every pooled copy and knows its way back.</summary>
public sealed class VOQGameObjectPoolMember : Component
{
    public VOQGameObjectPool? m_owner;

    private List<VOQGameObjectPoolReceiver>? m_myScripts;

    /// <summary>How often the copy has been handed out.</summary>
    public int LifeStamp { get; private set; }

    public void PoolReturn() => m_owner?.ReturnObject(Node);

    public void PoolSetOwner(VOQGameObjectPool owner) => m_owner = owner;

    public void IncrLifeStamp() => LifeStamp++;

    public void OnPoolSpawn()
    {
        m_myScripts ??= Node.GetAllInChildren<VOQGameObjectPoolReceiver>(includeInactive: false);
        m_myScripts.ForEach(static receiver => receiver.OnPoolSpawn());
    }
}
