/*
 * Idle copies wait on the m_objects stack: SpawnObject takes one from it or has MakeCopy build
 * another, and ReturnObject puts it back. OnCreate has to run before either, as it makes the
 * folder that holds the copies. OnEnable starts a routine that fills the stack ahead of use. Each
 * copy carries a VOQGameObjectPoolMember, which leads back to this pool and counts the times it
 * was handed out.
 */
namespace Brindlemoor.Game;

/// <summary>Hands out copies of one template and takes them back, deactivated, to be used again.</summary>
public class VOQGameObjectPool : Component
{
    public Template m_prefab = null!;
    public int m_initialPoolSize;
    /// <summary>
    /// Has to be at least 1, or MakeFirstBatch goes on frame after frame without making a copy.
    /// </summary>
    public int m_maxInitialSpawnPerFrame = 2;
    public bool m_spawnInRootFolder = true;
    public bool m_keepInRootFolder = true;

    /// <summary>Makes no copies in advance and destroys returned ones.</summary>
    public bool m_bDisablePool;

    private readonly Stack<VOQGameObjectPoolMember> m_objects = new();
    private Node m_rootFolder = null!;
    /// <summary>
    /// Counts the copies ever made and is never lowered, not even when one is destroyed. It also
    /// numbers their names, from 0.
    /// </summary>
    private int m_count;
    private float prefabRotation;
    private bool firstBatchStarted;

    /// <summary>Every copy made so far is idle.</summary>
    [TestsOnly]
    public bool PoolFull => m_count == m_objects.Count;

    /// <summary>
    /// Either flag is enough; a copy goes to the stage's root only when both are off.
    /// </summary>
    private bool SpawnsInRootFolder => m_keepInRootFolder || m_spawnInRootFolder;

    [Dormant]
    public static bool IsAlive(object? o) => o is Component { IsDestroyed: false, Node.ActiveInHierarchy: true };

    /// <summary>Without a rotation the copy gets the template's.</summary>
    public Node SpawnObject(Vector3 pos, float? rot = null)
    {
        if (m_objects.TryPop(out var member))
        {
            (member.Node.Position, member.Node.Rotation, member.Node.LocalScale) = (pos, rot ?? prefabRotation, Vector3.One);
            // Copies from the first batch were hidden when they were made.
            member.Node.Hidden = false;
            member.Node.SetActive(true);
        }
        else
        {
            member = MakeCopy(pos, rot);
        }

        // Raised before the receivers run, so that a VOQPoolSafePtr made in one of them already
        // carries the stamp of this use.
        member.IncrLifeStamp();
        member.OnPoolSpawn();
        member.Node.SetParent(SpawnsInRootFolder ? m_rootFolder : Stage.Root, keepWorldPosition: true);
        return member.Node;
    }

    public void ReturnObject(Node inst)
    {
        // The listeners run while the copy is still active and in place, and also when it is about
        // to be destroyed.
        foreach (var component in inst.Components)
        {
            (component as IPoolReturnListener)?.OnPoolReturn();
        }

        // A destroyed pool has already emptied its stack, so a copy that comes back late is
        // destroyed here instead of being kept.
        if (m_bDisablePool || IsDestroyed)
        {
            inst.Destroy();
            return;
        }

        inst.SetParent(m_rootFolder, keepWorldPosition: true);
        inst.SetActive(false);
        m_objects.Push(inst.Get<VOQGameObjectPoolMember>()!);
    }

    [Dormant]
    public void ReturnObject(VOQPoolSafePtr? ptr)
    {
        if (ptr?.gameObject is { } inst)
        {
            ReturnObject(inst);
        }
    }

    protected override void OnCreate() => m_rootFolder = Node.Create(m_prefab.Name + "_pool", Node);

    protected override void OnEnable()
    {
        // The flag keeps a pool that is disabled and enabled again from starting a second batch.
        if (!m_bDisablePool && !firstBatchStarted)
        {
            firstBatchStarted = true;
            StartRoutine(MakeFirstBatch());
        }
    }

    protected override void OnDestroy()
    {
        while (m_objects.TryPop(out var member))
        {
            member.Node.Destroy();
        }
    }

    // A few copies a frame, so that creating the pool makes no long frame. Each lives for one, unseen, to run its start hooks.
    private IEnumerator MakeFirstBatch()
    {
        var batch = new List<Node>();
        // With a size of 5 and 2 a frame, the batches are 2, 2 and 1. Copies that SpawnObject
        // makes in the meantime raise m_count too, and so count towards the size.
        while (m_count < m_initialPoolSize)
        {
            while (batch.Count < m_maxInitialSpawnPerFrame && m_count < m_initialPoolSize)
            {
                batch.Add(MakeCopy(Vector3.Zero, 0).Node);
                batch[^1].Hidden = true;
            }

            yield return null;
            batch.ForEach(ReturnObject);
            batch.Clear();
        }
    }

    private VOQGameObjectPoolMember MakeCopy(Vector3 pos, float? rot)
    {
        var copy = m_prefab.Build();
        // Read before the rotation is overwritten below; SpawnObject needs the template's own for
        // a reused copy.
        prefabRotation = copy.Rotation;
        copy.Name = $"{m_prefab.Name}(inst {m_count++})";
        (copy.LocalPosition, copy.Rotation) = (m_rootFolder.WorldToLocal(pos), rot ?? prefabRotation);
        var member = copy.GetOrAdd<VOQGameObjectPoolMember>();
        member.PoolSetOwner(this);
        copy.SetParent(m_rootFolder);
        return member;
    }
}
