/*
 * Plays the prize wheel's spin and hands over its prize. OnEnable readies the wheel each time it
 * is shown, and StartSpin starts SpinWheel, which has the context draw the winner before anything
 * moves. The routine then runs the highlight and bulbs along the path, stops on the winner, awards
 * it, blinks and closes the panel. The selected slice lives in the shared context's PieCollection,
 * so selecting a slice there is what moves the highlight.
 */
namespace Brindlemoor.Game;

/// <summary>The level-up prize wheel. It stands still, and a highlight runs round its slices.</summary>
public sealed partial class ElectronicWheel : MonoSingleton<ElectronicWheel>
{
    public const int BulbsPerSlice = 3;

    private const int Blinks = 3;
    private const float BlinkSeconds = 0.5f;
    private const int NoSlice = -1;

    /// <summary>How many slices the highlight passes at least.</summary>
    public int m_numShuffle = 24;

    /// <summary>
    /// Seconds that the highlight runs, whatever the length of the path.
    /// </summary>
    public float m_timeStop = 4;

    /// <summary>From the share of the time to the share of the path.</summary>
    public Func<float, float> m_cycleCurve = t => t * t * (3 - (2 * t));

    public Node m_spinButton = null!;
    public Node m_pressToSpinText = null!;
    public Node? PrizeBanner;

    /// <summary>A sibling of the wheel that marks the radius of the win effect.</summary>
    public Node? m_winParticlesPos;
    public Template? m_winParticlesPrefab;

    public FrameLightControls m_frameLights = null!;
    public WheelContext m_context = null!;

    /// <summary>
    /// Allows one spin per showing; only OnEnable clears it.
    /// </summary>
    private bool hasSpun;

    /// <summary>
    /// Needs at least two light colours to be set.
    /// </summary>
    private Color BulbColor => m_frameLights.m_lightColors[1];

    public void StartSpin()
    {
        if (!hasSpun)
        {
            hasSpun = true;
            StartRoutine(SpinWheel());
        }
    }

    /// <summary>A layout aid: spreads the bulbs round the circle on which "FrameLight00" lies.</summary>
    [Dormant]
    public void RepositionLights()
    {
        var bulbs = m_frameLights.OrNull()?.Node.Children.Where(child => child.Name.StartsWith("FrameLight", StringComparison.Ordinal))
            .OrderBy(bulb => bulb.Name, StringComparer.Ordinal).ToList();
        if (bulbs?.Find(bulb => bulb.Name.EndsWith("00", StringComparison.Ordinal)) is not { } first)
        {
            return;
        }

        // Measured before the loop, which moves this bulb too.
        var radius = DistanceTo(first);
        for (var i = 0; i < bulbs.Count; i++)
        {
            // With 24 bulbs the step is 15 degrees, so the offset of 7.5 sets the bulbs evenly on
            // both sides of the top.
            bulbs[i].LocalPosition = Node.LocalPosition + Clockwise((i * 360f / bulbs.Count) + 7.5f, radius);
        }
    }

    protected override void OnCreate()
    {
        base.OnCreate();
        // The model belongs to the main menu, so the wheel and the menu see the same slices.
        m_context = MainMenuController.Instance.m_mainMenuUIModel.m_model.ElectronicWheel;
        SpreadSheetRepository.RegisterLoadFunc(SpreadSheetRepository.Sheet.SPINNER, m_context.ApplyWheelData);
    }

    protected override void OnEnable()
    {
        hasSpun = false;
        InviteToSpin(true);
        PrizeBanner?.SetActive(false);
        // Drops a spin left over from an earlier showing, which would otherwise go on to award and
        // close the panel.
        StopAllRoutines();
        // Level, tokens or bonus may have changed since the last showing. The selection is cleared
        // afterwards, on the rebuilt slices.
        m_context.ProcessWheelInfo();
        m_context.PieCollection.Select(NoSlice);
    }

    /// <summary>
    /// Turns degrees clockwise from the top into the angle that Direction takes: 0 becomes 90, and
    /// 90 becomes 0.
    /// </summary>
    private static Vector3 Clockwise(float degreesFromTop, float radius) => (Maths.Direction(90 - degreesFromTop) * radius).WithZ();

    private float DistanceTo(Node other) => Vector2.Distance(other.LocalPosition.XY(), Node.LocalPosition.XY());

    private void InviteToSpin(bool shown)
    {
        m_spinButton.SetActive(shown);
        m_pressToSpinText.SetActive(shown);
    }

    private IEnumerator SpinWheel()
    {
        InviteToSpin(false);
        if (m_context.GetElectronicWheelIndices(m_numShuffle) is { } path)
        {
            // Holding the slice itself keeps the award equal to what was owed, even if a newly
            // loaded sheet rebuilds the collection during the run.
            var prize = m_context.PieCollection[path[^1]];
            // Called before the first yield, so the prize is already owed if the run is cut off
            // before Award.
            GamePlayer.Instance.m_context.OwePrize(prize.Chips, prize.CurrencyIndex);
            yield return RunHighlight(path);
            StopOn(path[^1]);
            Award(prize);
            PrizeBanner?.SetActive(true);
            yield return Blink(path[^1]);
        }
        else
        {
            Debug.LogError("Wheel Not Initialized");
            GamePlayer.Instance.m_context.LevelUpRewardAmountView = 0;
        }

        MainMenuController.Instance.CloseSpinnerPanel();
    }

    private IEnumerator RunHighlight(List<int> path)
    {
        // The last bulb lit, counted along the whole path; -1 means none yet.
        var lastBulb = -1;
        for (var time = 0f; time < m_timeStop;)
        {
            time += Clock.DeltaTime;
            var share = Maths.Clamp01(m_cycleCurve(Maths.Clamp01(time / m_timeStop)));
            // Maps time to a step of the path. With the default curve, 1 of 4 seconds gives a
            // share of 0.156, which on a path of 28 entries rounds to step 4.
            var slice = path[(int)MathF.Round(share * (path.Count - 1))];
            if (slice != m_context.PieCollection.SelectedIndex)
            {
                m_context.PieCollection.Select(slice);
                AudioPlayer.Instance.playSound(PlayFx.ELECTWHEEL_SWITCH);
            }

            // Catches up on each bulb passed since the last frame, so a slow frame may skip slices
            // but leaves no gap in the lights. Bulb 28 of the path is step 9, bulb 1; on 8 slices
            // that is slice 1, hence light 4.
            while (lastBulb < MathF.Round(share * ((BulbsPerSlice * path.Count) - 1)))
            {
                var (step, bulb) = Math.DivRem(++lastBulb, BulbsPerSlice);
                m_frameLights.EmitLight((BulbsPerSlice * path[step]) + bulb, BulbColor);
            }

            yield return null;
        }
    }

    private void StopOn(int slice)
    {
        // Selected again because a replaced curve may not end at 1, and a run of no length selects
        // nothing.
        m_context.PieCollection.Select(slice);
        AudioPlayer.Instance.playSound(PlayFx.PIE_SELECTED);
        if (m_winParticlesPos != null)
        {
            // The half aims at the slice's middle: slice 2 of 8 gives 112.5 degrees.
            var middle = Clockwise((slice + 0.5f) * 360 / m_context.PieCollection.Count, DistanceTo(m_winParticlesPos));
            m_winParticlesPrefab?.Spawn(Node, Node.LocalToWorld(middle));
        }
    }

    private static void Award(PieContext prize)
    {
        var player = GamePlayer.Instance.m_context;
        player.SpinnerResult(prize.Chips, prize.CurrencyIndex);
        player.LevelUpRewardAmountView = prize.Chips;
        player.LevelUpRewardCurrencyTypeView = prize.CurrencyIndex;
    }

    private IEnumerator Blink(int slice)
    {
        for (var blink = 0; blink < Blinks; blink++)
        {
            m_context.PieCollection.Select(NoSlice);
            yield return Wait.Seconds(BlinkSeconds);
            // Not waited for, so the lights play alongside the blink. Each round ends with the
            // slice selected, which leaves the winner highlighted at the end.
            StartRoutine(m_frameLights.LightAll(BulbColor, 1));
            m_context.PieCollection.Select(slice);
            yield return Wait.Seconds(BlinkSeconds);
        }
    }
}
