namespace Brindlemoor.Game;

/// <summary>Makes its button react, and look it, only while the answers of all such bindings on it are yes.</summary>
public class WexoEnableColliderBinding : BooleanBinding
{
    private bool allows = true;

    protected override void ApplyNewValue(bool newValue)
    {
        allows = newValue;
        Node.Get<HitArea>()?.Interactable = Node.GetAll<WexoEnableColliderBinding>().TrueForAll(binding => binding.allows);
        Node.Get<PushButton>()?.Refresh();
    }
}
