/*
 * Turns one list of scene objects on and another off in a single call.
 */
namespace Brindlemoor.Game;

/// <summary>Switches nodes and components on and off at an animation's cue.</summary>
public sealed class VOQAnimEnableObject : Component
{
    [Dormant]
    public SceneObject[] m_ObjectsToEnable = [];
    [Dormant]
    public SceneObject[] m_ObjectsToDisable = [];

    [Dormant]
    public void AnimExecute()
    {
        Switch(m_ObjectsToEnable, on: true);
        // Runs second, so a target in both lists ends up off.
        Switch(m_ObjectsToDisable, on: false);
    }

    [Dormant]
    private static void Switch(SceneObject[] targets, bool on)
    {
        // A null entry fails both casts and is skipped.
        foreach (var target in targets)
        {
            (target as Node)?.SetActive(on);
            (target as Component)?.Enabled = on;
        }
    }
}
