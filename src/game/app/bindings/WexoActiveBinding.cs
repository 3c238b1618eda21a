namespace Brindlemoor.Game;

/// <summary>Activates objects while its answer is yes. It must sit on an object that stays active.</summary>
public class WexoActiveBinding : BooleanBinding
{
    public Node[] m_targetGameObjects = [];

    protected override void ApplyNewValue(bool newValue)
    {
        foreach (var target in m_targetGameObjects)
        {
            target.SetActive(newValue);
        }
    }
}
