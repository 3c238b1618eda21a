namespace Brindlemoor.Game;

/// <summary>Switches nodes and components on and off at an animation's cue.</summary>
public sealed class VOQAnimEnableObject : Component
{
    public SceneObject[] m_ObjectsToEnable = [];
    public SceneObject[] m_ObjectsToDisable = [];

    [Dormant]
    public void AnimExecute()
    {
        Switch(m_ObjectsToEnable, on: true);
        Switch(m_ObjectsToDisable, on: false);
    }

    private static void Switch(SceneObject[] targets, bool on)
    {
        foreach (var target in targets)
        {
            (target as Node)?.SetActive(on);
            (target as Component)?.Enabled = on;
        }
    }
}
