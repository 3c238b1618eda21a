namespace Brindlemoor.Game;

/// <summary>Blocks the back key for as long as its object shows.</summary>
public class BackButtonBlocker : Component
{
    protected override void OnEnable() => VOQ_UIDeviceBackButton.SetBackButtonBlocker(Node.Name, true);

    protected override void OnDisable() => VOQ_UIDeviceBackButton.SetBackButtonBlocker(Node.Name, false);
}
