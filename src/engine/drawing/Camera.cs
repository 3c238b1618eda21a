namespace Brindlemoor.Engine;

/// <summary>
/// Shows, and takes the pointer for, the nodes below its own, centred on that node. It keeps its node's size at what
/// it can see, so that children can anchor to the edges of the picture.
/// </summary>
public sealed partial class Camera : Component
{
    internal static readonly List<Camera> InOrder = [];

    /// <summary>The enabled camera that is marked as the main one.</summary>
    public static Camera? Main => InOrder.Find(static camera => camera.IsMain);

    /// <summary>Marks the camera whose world is meant when none is named.</summary>
    public bool IsMain { get; init; }

    /// <summary>Cameras draw from low to high.</summary>
    public int Order { get; init; }

    /// <summary>The part of the window that it fills, in fractions from the bottom left.</summary>
    public Rect Viewport
    {
        get;
        set
        {
            field = value;
            FitNode();
        }
    } = Rect.Unit;

    /// <summary>How many world units it shows from bottom to top.</summary>
    public float Height
    {
        get;
        set
        {
            field = value;
            FitNode();
        }
    } = Screen.PictureHeight;

    /// <summary>The viewport in screen pixels.</summary>
    public Rect ScreenRect => Rect.Between((Viewport.Min - new Vector2(0.5f)) * Screen.Size, (Viewport.Max - new Vector2(0.5f)) * Screen.Size);

    private float Zoom => ScreenRect.Height / Height;

    private Matrix3x2 ToScreen =>
        Matrix3x2.CreateTranslation(-Node.Position.XY()) * Matrix3x2.CreateScale(Zoom) * Matrix3x2.CreateTranslation(ScreenRect.Center);

    /// <summary>The camera that shows the node.</summary>
    public static Camera? Of(Node node) => node.GetInParents<Camera>();

    public Vector3 WorldToScreen(Vector3 world) => new(Vector2.Transform(world.XY(), ToScreen), world.Z);

    public Vector3 ScreenToWorld(Vector3 screen) => new(((screen.XY() - ScreenRect.Center) / Zoom) + Node.Position.XY(), screen.Z);

    protected override void OnAttach() => FitNode();

    protected override void OnCreate()
    {
        Screen.Resized += FitNode;
        FitNode();
    }

    protected override void OnDestroy() => Screen.Resized -= FitNode;

    protected override void OnEnable() => InOrder.Insert(InOrder.FindLastIndex(other => other.Order <= Order) + 1, this);

    protected override void OnDisable() => InOrder.Remove(this);

    private void FitNode() => Node?.Size = ScreenRect.Size / Zoom;
}
