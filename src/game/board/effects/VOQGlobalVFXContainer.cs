/*
 * Parents spawned effects and sounds to its own node and records them in two sets. Those that
 * don't loop get a SelfDestruct at once; looping ones stay until StopGlobalVFX, a kill method or
 * OnReset ends them. A node that removes itself stays in its set until the next Adopt on that set
 * sweeps it out.
 */
namespace Brindlemoor.Game;

/// <summary>A long-lived home for effects and sounds that belong to no screen.</summary>
public sealed class VOQGlobalVFXContainer : AutoCreatedSingleton<VOQGlobalVFXContainer>, VOQNotifyReset
{
    private const int CameraOrder = 50;

    private readonly HashSet<Node> m_vfxObjects = [];
    private readonly HashSet<Node> m_sfxObjects = [];

    /// <summary>A looping effect lives until it is stopped or killed; any other removes itself.</summary>
    [TestsOnly]
    public static Node? SpawnGlobalVFX(Template template, Vector3 position = default, float rotation = 0)
    {
        var blueprint = template.Build();
        // A template with a VOQFXLOD is swapped for the variant of the current quality level,
        // which may be none; then nothing is adopted and the caller gets null.
        if ((blueprint.Get<VOQFXLOD>() is { } variants ? variants.Instantiate() : blueprint) is not { } effect)
        {
            return null;
        }

        (effect.LocalPosition, effect.Rotation) = (position, rotation);
        Adopt(effect, Instance.m_vfxObjects);
        if (!effect.GetAllInChildren<Particles>().Exists(spray => spray.Loops))
        {
            // With no looping spray to stop, this call only adds the timed removal.
            StopGlobalVFX(effect);
        }

        return effect;
    }

    /// <summary>Lets the effect's particles die away, then removes it.</summary>
    public static void StopGlobalVFX(Node? effect)
    {
        // A SelfDestruct marks an effect already on its way out; a second one would start another
        // countdown.
        if (effect == null || effect.Get<SelfDestruct>() is not null)
        {
            return;
        }

        effect.GetAllInChildren<Particles>().FindAll(spray => spray.Loops).ForEach(spray => spray.Stop());
        effect.Add(new SelfDestruct { m_deathTime = ParticleTimes.LongestBelow(effect) });
    }

    [Dormant]
    public static void KillGlobalVFX(Node effect)
    {
        Instance.m_vfxObjects.Remove(effect);
        effect.Destroy();
    }

    /// <summary>Plays whatever the sound option says. Sound here is flat: it doesn't fade with distance.</summary>
    [Dormant]
    public static Node? SpawnGlobalSFX(AudioClip? clip, float volume, bool loop, Vector3 position)
    {
        if (clip is null)
        {
            return null;
        }

        var sound = new Node(clip.Name) { LocalPosition = position };
        Adopt(sound, Instance.m_sfxObjects);
        sound.Add(new AudioSource { Clip = clip, Volume = volume, Loop = loop }).Play();
        if (!loop)
        {
            sound.Add(new SelfDestruct { m_deathTime = clip.Length });
        }

        return sound;
    }

    [Dormant]
    public static void KillGlobalSFX(Node sound)
    {
        Instance.m_sfxObjects.Remove(sound);
        sound.Destroy();
    }

    public void OnReset()
    {
        // Adopted nodes are children of this node, so this destroys them before their records go.
        Node.DestroyChildren();
        m_vfxObjects.Clear();
        m_sfxObjects.Clear();
    }

    protected override void OnCreate()
    {
        base.OnCreate();
        Node.Add(new Camera { Order = CameraOrder });
    }

    private static void Adopt(Node child, HashSet<Node> record)
    {
        child.SetParent(Instance.Node);
        record.RemoveWhere(node => node.IsDestroyed);
        record.Add(child);
    }
}
