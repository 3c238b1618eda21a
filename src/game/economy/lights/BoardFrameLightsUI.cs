namespace Brindlemoor.Game;

/// <summary>Fills the four sides of the board's frame with as many bulbs as its size takes.</summary>
public sealed class BoardFrameLightsUI : MonoSingleton<BoardFrameLightsUI>
{
    private const float RebuildDelay = 0.02f;

    public FrameLightControls m_FrameLightControls = null!;
    public Node m_LightGridRight = null!;
    public Node m_LightGridBottom = null!;
    public Node m_LightGridLeft = null!;
    public Node m_LightGridTop = null!;
    public Template m_lightPrefab = null!;

    /// <summary>The length of a side at scale 1, in the same measure as <see cref="distancePerLight"/>.</summary>
    public float lightSpacingVertical = 38;
    public float lightSpacingHorizontal = 38;
    public float distancePerLight = 3.45f;
    [Dormant]
    public int totalLights;

    /// <summary>Takes the bulbs out, and puts new ones in once the frame has its size.</summary>
    public void Restart()
    {
        totalLights = 0;
        m_FrameLightControls.m_lights.ForEach(bulb => bulb.Destroy());
        m_FrameLightControls.m_lights.Clear();
        StopRoutine(nameof(CreateLights));
        CallLater(nameof(CreateLights), RebuildDelay, CreateLights);
    }

    public void CreateLights()
    {
        var across = (int)MathF.Round(lightSpacingHorizontal * Node.LocalScale.X / distancePerLight);
        var down = (int)MathF.Round(Node.LocalScale.Y * lightSpacingVertical / distancePerLight);
        FillSide(m_LightGridRight, down);
        FillSide(m_LightGridBottom, across);
        FillSide(m_LightGridLeft, down);
        FillSide(m_LightGridTop, across);
    }

    public void CreateLight(Node grid, int lightNum)
    {
        var bulb = m_lightPrefab.Spawn(grid);
        bulb.Name = "frameLight" + lightNum;
        (bulb.LocalPosition, bulb.LocalScale) = (Vector3.Zero, Vector3.One);
        m_FrameLightControls.m_lights.Add(bulb);
    }

    protected override void OnEnable() => Restart();

    private void FillSide(Node grid, int bulbs)
    {
        for (var i = 0; i < bulbs; i++)
        {
            CreateLight(grid, i);
        }

        grid.Get<GridLayout>()?.Reposition();
    }
}
