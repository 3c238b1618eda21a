namespace Brindlemoor.Game;

/// <summary>Hands over to another node or component when it is switched off.</summary>
public sealed class EnableOtherOnDisable : Component
{
    public Node? OtherObject;
    public Component? OtherScript;

    protected override void OnDisable()
    {
        OtherObject?.SetActive(true);
        OtherScript.OrNull()?.Enabled = true;
    }
}
