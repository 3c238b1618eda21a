namespace Brindlemoor.Game;

/// <summary>
/// Tells the top bar, from the layer of the lobby's popups, whether one of them or a system dialog holds the pointer
/// above it. The bar is drawn above the lobby's dim so that the counters stay bright while coins land in them, but
/// its buttons can't be reached meanwhile, so they must not look as if they could.
/// </summary>
public sealed class TopBarCover(MainMenuController lobby) : Component
{
    // Late, so that the panels that opened or began to close in this frame count before it is drawn.
    protected override void LateUpdate() =>
        lobby.m_mainMenuUIModel.m_model.TopBarCovered = Input.Captured || Node.Children.Any(HoldsThePointer);

    // A panel gives up the pointer when it starts to slide away.
    private static bool HoldsThePointer(Node panel) => panel.ActiveSelf && panel.Get<HitArea>() is { Enabled: true };
}
