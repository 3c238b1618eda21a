/*
 * Counts the sounding effects of each group in ms_cappedSFX, shared by all instances. OnEnable
 * takes a place if the group has room, and OnDisable gives it back. OptionalSound reads
 * HasPermission before it plays, so this component has to be enabled first. Copies made by
 * TrySpawnSFX also return to a stack of spares when disabled.
 */
namespace Brindlemoor.Game;

/// <summary>Limits how many effects of a group sound at once. Add it before the sound component that it governs.</summary>
public sealed class SFXCountCap : Component
{
    // A group is full once it is above its cap, so one more than this may play.
    private static readonly int[] ms_caps = [3, 6, 1];
    private static readonly int[] ms_cappedSFX = new int[ms_caps.Length];
    private static readonly Dictionary<Template, Stack<Node>> ms_sfxCache = [];

    /// <summary>
    /// Must not change while a place is held, since OnDisable releases whichever group is set then.
    /// </summary>
    public eCapGroups m_capGroup;

    private Template? m_myPrefab;

    public enum eCapGroups
    {
        CRACKS,
        FX,
        VO,
        /// <summary>
        /// Serves as the bound in IsGroup. A new group goes before it, with its cap at the same
        /// position in ms_caps.
        /// </summary>
        HOWMANY,
    }

    public bool HasPermission { get; private set; }

    /// <summary>A spare or new copy of the effect; null when its group is full.</summary>
    [TestsOnly]
    public static Node? TrySpawnSFX(Template template, Vector3 position, float rotation)
    {
        if (!ms_sfxCache.TryGetValue(template, out var spares))
        {
            ms_sfxCache[template] = spares = [];
        }

        // A spare may have been destroyed or switched on again since it was pushed.
        while (spares.TryPeek(out var top) && (top.IsDestroyed || top.ActiveSelf))
        {
            spares.Pop();
        }

        // Only peeks, so that a spare stays on the stack if the group proves full.
        var effect = spares.Count > 0 ? spares.Peek() : template.Build();
        var cap = effect.Get<SFXCountCap>();
        if (cap is not null && IsFull(cap.m_capGroup))
        {
            return null;
        }

        if (spares.TryPop(out _))
        {
            cap?.Enabled = true;
            effect.SetActive(true);
            return effect;
        }

        // Lets OnDisable find the right stack. Effects placed by other means leave this null and
        // are not kept as spares.
        cap?.m_myPrefab = template;
        (effect.LocalPosition, effect.Rotation) = (position, rotation);
        return Stage.Add(effect);
    }

    public static void ReleasePermission(eCapGroups group)
    {
        if (IsGroup(group) && ms_cappedSFX[(int)group] > 0)
        {
            ms_cappedSFX[(int)group]--;
        }
    }

    protected override void OnStart()
    {
        if (!IsGroup(m_capGroup))
        {
            Debug.LogError("ERR: invalid sfx cap capgroup set");
        }
    }

    protected override void OnEnable()
    {
        if (!IsGroup(m_capGroup))
        {
            return;
        }

        // With effects switched off no place is taken, so none is given back later.
        HasPermission = VOQOptionsHandler.IsSFXOn && !IsFull(m_capGroup);
        if (HasPermission)
        {
            ms_cappedSFX[(int)m_capGroup]++;
        }

        Report(HasPermission ? "on    " : "capped ");
    }

    protected override void OnDisable()
    {
        // A refused effect holds no place, and releasing one would free another's.
        if (!HasPermission)
        {
            return;
        }

        HasPermission = false;
        ReleasePermission(m_capGroup);
        if (m_myPrefab is not null)
        {
            ms_sfxCache[m_myPrefab].Push(Node);
        }

        Report("off    ");
    }

    private static bool IsGroup(eCapGroups group) => group is >= 0 and < eCapGroups.HOWMANY;

    /// <summary>
    /// With a cap of 3, a count of 3 still admits a fourth effect; at 4 the group is full.
    /// </summary>
    private static bool IsFull(eCapGroups group) => IsGroup(group) && ms_cappedSFX[(int)group] > ms_caps[(int)group];

    private void Report(string what) => Debug.Log($"{what}{Node.Name} {m_capGroup}: {ms_cappedSFX[(int)m_capGroup]}", "SFXCountCap");
}
