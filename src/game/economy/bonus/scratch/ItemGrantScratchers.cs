namespace Brindlemoor.Game;

/// <summary>Sits on the store's scratch-card item, and opens the card once it is paid for.</summary>
public sealed class ItemGrantScratchers : Component, IVOQStoreItemResponder
{
    [Dormant]
    public int m_howMany = 1;

    public void VOQBuySuccess() => MainMenuController.Instance.OpenScratcher(true);
}
