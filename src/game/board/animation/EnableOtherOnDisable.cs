namespace Brindlemoor.Game;

/// <summary>Hands over to another node or component when it is switched off.</summary>
public sealed class EnableOtherOnDisable : Component
{
    public Node? m_otherObject;
    public Component? m_otherScript;

    protected override void OnDisable()
    {
        m_otherObject?.SetActive(true);
        m_otherScript.OrNull()?.Enabled = true;
    }
}
