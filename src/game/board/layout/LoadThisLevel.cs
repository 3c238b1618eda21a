namespace Brindlemoor.Game;

/// <summary>A button that replaces the open scenes with another.</summary>
public sealed class LoadThisLevel : Component, IPointerListener
{
    public int sceneNumber;

    public void OnClick() => Scenes.Load(sceneNumber);
}
