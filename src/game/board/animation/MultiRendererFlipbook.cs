/*
 * Steps a group of sprites through the cells of one sheet, all on a shared timer but each at its
 * own frame. AddRenderer registers a sprite with its starting frame, and Update moves each running
 * sprite on by one frame whenever the timer runs out.
 */
namespace Brindlemoor.Game;

/// <summary>Plays a sheet of frames, counted from its bottom left, on any number of sprites.</summary>
public sealed class MultiRendererFlipbook : Component
{
    public int m_numRows = 4;
    public int m_numColumns = 4;
    public int m_numBlankFrames;
    public float m_frameRate = 30;
    public bool m_bRandomizeStart = true;
    public bool m_bPlaying = true;
    public int m_initialRendererCount = 100;

    private readonly List<Sprite> m_renderers = [];
    /// <summary>
    /// Runs parallel to m_renderers, so the two must be added to and cleared together.
    /// </summary>
    private readonly List<int> m_frameIdxs = [];
    private float m_timer;

    /// <summary>
    /// Blank cells are left off the end: 4 by 4 with 2 blanks plays frames 0 to 13.
    /// </summary>
    private int FrameCount => (m_numRows * m_numColumns) - m_numBlankFrames;

    [TestsOnly]
    public void AddRenderer(Sprite renderer)
    {
        if (!m_renderers.Contains(renderer))
        {
            m_renderers.Add(renderer);
            m_frameIdxs.Add(m_bRandomizeStart ? Chance.Cosmetic.Next(FrameCount) : 0);
        }
    }

    [Dormant]
    public void ClearRenderers()
    {
        m_renderers.Clear();
        m_frameIdxs.Clear();
    }

    protected override void OnCreate()
    {
        m_renderers.EnsureCapacity(m_initialRendererCount);
        m_frameIdxs.EnsureCapacity(m_initialRendererCount);
    }

    protected override void OnStart() => m_timer = 1 / m_frameRate;

    protected override void Update()
    {
        if (!m_bPlaying || (m_timer -= Clock.DeltaTime) > 0)
        {
            return;
        }

        // The timer starts afresh, so even a long delta advances the sprites by one frame only.
        m_timer = 1 / m_frameRate;
        var (width, height) = (1f / m_numColumns, 1f / m_numRows);
        for (var i = 0; i < m_renderers.Count; i++)
        {
            if (m_renderers[i].IsRunning)
            {
                m_frameIdxs[i] = (m_frameIdxs[i] + 1) % FrameCount;
                // With 4 columns and 4 rows, frame 6 is row 1, column 2, so its window starts at
                // (0.5, 0.25).
                var (row, column) = Math.DivRem(m_frameIdxs[i], m_numColumns);
                m_renderers[i].Window = new Rect(column * width, row * height, width, height);
            }
        }
    }
}
