/*
 * Fetches the resources whenever the service announces an update, and hands them on to registered
 * callbacks. A delivery with new content is stored, then ApplyData settles the player's data
 * group, marks the data ready and runs the callbacks. A change of player goes through the same
 * ApplyData when the recorded group differs. The group lives twice: in the player record, which
 * lasts, and in _currentDataGroup, which is what lookups use.
 */
namespace Brindlemoor.Game;

/// <summary>Keeps the marketing service's latest A/B resources, and the data group that selects a player's share of them.</summary>
public sealed partial class VOQABTestManager : AutoCreatedSingleton<VOQABTestManager>
{
    public const string kDataGroupKey = "DataGroup";
    public const string kNewPlayerDataGroupKey = "CurrentDataGroup";
    public const string kPlayerDataGroupAliasesKeyPrefix = "GameDataGroup_";

    private const string Channel = "Swrve";

    public static Action? OnDataGroupChanged;

    private int _currentDataGroup;
    private Dictionary<string, Dictionary<string, string>>? m_abTestData;
    private Action? m_dataDelegate;
    private int m_lastResourceHash;

    public enum ABStatus
    {
        None,
        Downloading,
        Done,
        Error,
    }

    public ABStatus ABTestStatus { get; private set; }

    public bool IsTestDataReady { get; private set; }

    public int CurrentLoadedDataGroup
    {
        get => _currentDataGroup;
        set
        {
            if (value == _currentDataGroup)
            {
                return;
            }

            Debug.LogWarning($"My DataGroup is: {value.ToStringInvariant()}", Channel);
            _currentDataGroup = value;
            OnDataGroupChanged?.Invoke();
        }
    }

    private static QuilNode RecordedGroup => VOQPlayer.Instance.PlayerData[kDataGroupKey];

    private bool HasResources => m_abTestData is { Count: > 0 };

    public void Initialize(IMarketing service)
    {
        // Failures go to OnDeliveryFailed, which changes only the status, so resources from an
        // earlier delivery stay in use.
        service.ResourcesUpdated += () => service.GetResources(OnDelivery, OnDeliveryFailed);
        ABTestStatus = ABStatus.Downloading;
        VOQPlayer.OnPlayerChanged += OnPlayerChanged;
    }

    /// <summary>The callback runs on every delivery, and at once if there has been one.</summary>
    public void RegisterForABData(Action callback)
    {
        // Added before the check, so a callback that runs at once also stays registered for later
        // deliveries.
        m_dataDelegate += callback;
        if (HasResources)
        {
            callback();
        }
    }

    public void UnregisterForABData(Action callback) => m_dataDelegate -= callback;

    /// <summary>Gives a player who has no group the one for new players.</summary>
    public void AssignPlayerDataGroup()
    {
        // With no such resource the record is left as it was, and the player stays without a
        // group.
        if (GetTestData(kNewPlayerDataGroupKey).SafeGet(kDataGroupKey) is { } group)
        {
            VOQAnalytics.LogUserInfo(kDataGroupKey, group);
            RecordedGroup.SetValue(group);
        }
        else
        {
            Debug.LogError($"The A/B resource {kNewPlayerDataGroupKey} is missing; new players will not get a data group");
        }

        // Writes the field rather than the property, so a first assignment doesn't raise
        // OnDataGroupChanged.
        _currentDataGroup = RecordedGroup.AsInt();
    }

    public void OverridePlayerDataGroup(int newgroup)
    {
        // The record goes first, so that listeners raised by the next line find both copies equal.
        RecordedGroup.SetValue(newgroup);
        CurrentLoadedDataGroup = newgroup;
    }

    private void OnDelivery(Dictionary<string, Dictionary<string, string>>? resources, string rawText)
    {
        ABTestStatus = ABStatus.Done;
        var hash = TextHash.Of(rawText);
        // The hash skips a delivery with unchanged text. It counts only once data is stored, so
        // the first delivery passes even if its hash equals the field's initial 0.
        if (resources == null || (m_abTestData != null && hash == m_lastResourceHash))
        {
            return;
        }

        m_lastResourceHash = hash;
        Debug.Log("new ab test data deployed", Channel);
        // Must be stored before ApplyData, because the group assignment and the callbacks read it.
        m_abTestData = resources;
        ApplyData();
    }

    private void OnDeliveryFailed(Exception failure)
    {
        Debug.LogError($"AB TEST receive error: {failure.Message}");
        ABTestStatus = ABStatus.Error;
    }

    private void OnPlayerChanged()
    {
        // A player with the same group would read the same values, so nothing is applied again.
        if (RecordedGroup.AsInt() != _currentDataGroup)
        {
            OnDataGroupChanged?.Invoke();
            ApplyData();
        }
    }

    private void ApplyData()
    {
        // 0 stands for a player without a group.
        if (RecordedGroup.AsInt() is var group and not 0)
        {
            CurrentLoadedDataGroup = group;
        }
        else
        {
            AssignPlayerDataGroup();
        }

        // Set before the callbacks run, so that code they reach sees the data as ready. It is set
        // even when there are no resources, and then no callback runs.
        IsTestDataReady = true;
        if (HasResources)
        {
            m_dataDelegate?.Invoke();
        }
    }
}
