/*
 * Waits each frame for the node's sound, then for the particle systems found at creation, and then
 * hides or destroys the node.
 */
namespace Brindlemoor.Game;

/// <summary>Removes an effect once its sound and its particles are done.</summary>
public sealed class FXKeepAliveWithSound : Component
{
    public bool m_bOnlyDisable;
    public bool m_dontDestroyOnLoad;

    private List<Particles> m_systems = [];
    private SFXCountCap? m_sfxCap;

    protected override void OnCreate()
    {
        m_systems = Node.GetAllInChildren<Particles>();
        m_sfxCap = Node.Get<SFXCountCap>();
        Node.Persistent |= m_dontDestroyOnLoad;
    }

    protected override void Update()
    {
        // With sound effects switched off, a playing source doesn't hold the node back.
        if (VOQOptionsHandler.IsSFXOn && Node.Get<AudioSource>() is { IsPlaying: true })
        {
            return;
        }

        m_sfxCap?.Enabled = false;
        // A spray whose emission is off doesn't count, even if it is still alive.
        if (m_systems.Exists(static spray => spray.IsAlive && spray.EmissionEnabled))
        {
            return;
        }

        if (m_bOnlyDisable)
        {
            Node.SetActive(false);
        }
        else
        {
            Node.Destroy();
        }
    }
}
