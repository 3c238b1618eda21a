namespace Brindlemoor.Game;

/// <summary>Enables components while its answer is yes, rewinding their objects' tweens.</summary>
public class WexoEnableBinding : BooleanBinding
{
    public Component[] m_targetBehaviours = [];

    protected override void ApplyNewValue(bool newValue)
    {
        foreach (var target in m_targetBehaviours)
        {
            if (newValue)
            {
                target.Node.Get<Tweener>()?.ResetToBeginning();
            }

            target.Enabled = newValue;
        }
    }
}
