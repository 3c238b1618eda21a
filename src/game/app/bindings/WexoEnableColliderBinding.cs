namespace Brindlemoor.Game;

/// <summary>Makes its button react, and look it, only while the answers of all such bindings on it are yes.</summary>
public class WexoEnableColliderBinding : BooleanBinding
{
    private bool m_allows = true;

    protected override void ApplyNewValue(bool newValue)
    {
        m_allows = newValue;
        Node.Get<HitArea>()?.Interactable = Node.GetAll<WexoEnableColliderBinding>().TrueForAll(binding => binding.m_allows);
        Node.Get<PushButton>()?.Refresh();
    }
}
