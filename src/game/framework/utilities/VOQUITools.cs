namespace Brindlemoor.Game;

/// <summary>
/// Conversions between the world, the screen and HUD space, which is 200 units high with its origin in the centre.
/// </summary>
public static partial class VOQUITools
{
    public const string ClearCamera = "ClearCamera";

    private const float HUDHeight = 200;

    /// <summary>From -1 to 1 across the window, with y downwards; zero when there is no main camera.</summary>
    public static Vector3 WorldToScreenCenteredNormalized(Vector3 pos) =>
        Camera.Main is { } camera ? ScreenToScreenNormalized(FromTopLeft(camera.WorldToScreen(pos))) with { Z = 1 } : Vector3.Zero;

    /// <summary>The point that one camera shows in the place where the other shows <paramref name="pos"/>.</summary>
    public static Vector3 CameraToCameraPosition(Vector3 pos, Camera fromCamera, Camera toCamera) =>
        toCamera.ScreenToWorld(fromCamera.WorldToScreen(pos));

    /// <summary>Takes pixels from the top left corner.</summary>
    [Dormant]
    public static Vector3 ScreenToHUDPosition(Vector3 screenPos) =>
        new(new Vector2(screenPos.X - (Screen.Width / 2f), (Screen.Height / 2f) - screenPos.Y) * HUDHeight / Screen.Height, 1);

    /// <summary>Gives pixels from the top left corner.</summary>
    [TestsOnly]
    public static Vector3 HUDToScreenPosition(Vector3 hudPos) => FromTopLeft(hudPos * Screen.Height / HUDHeight);

    [Dormant]
    public static Vector3 WorldToHUDPosition(Vector3 pos) =>
        Camera.Main is { } camera ? ScreenToHUDPosition(FromTopLeft(camera.WorldToScreen(pos))) : Vector3.Zero;

    public static Vector3 ScreenToScreenNormalized(Vector3 screenPos) => new((screenPos.XY() / Screen.Size * 2) - Vector2.One, 0);

    [Dormant]
    public static bool CheckIsChildOf(Node t, Node parent) => t.Parent?.IsWithin(parent) == true;

    /// <summary>Narrows every camera's viewport to the allowed shapes, with a camera behind them that fills the bars.</summary>
    [Dormant]
    public static void AdjustCamerasToAspectRatios(int w, int h, float minAspect, float maxAspect)
    {
        var aspect = (float)w / h;
        var width = aspect > maxAspect ? (int)MathF.Round(h * maxAspect) : w;
        var height = aspect <= maxAspect && aspect < minAspect ? (int)MathF.Round(w / minAspect) : h;
        var (left, bottom) = ((w - width) / 2, (h - height) / 2);
        Debug.Log($"New Ratio: {left} {bottom} {width} {height}", "system");

        var cameras = Stage.Root.GetAllInChildren<Camera>();
        foreach (var camera in cameras.Where(camera => camera.Node.Name != ClearCamera))
        {
            camera.Viewport = new Rect((float)left / w, (float)bottom / h, (float)width / w, (float)height / h);
        }

        if (!cameras.Exists(camera => camera.Node.Name == ClearCamera))
        {
            Template.Named(ClearCamera)?.Spawn().Persistent = true;
        }
    }

    // The engine's screen points have their origin in the centre and y upwards.
    private static Vector3 FromTopLeft(Vector3 centred) =>
        new(centred.X + (Screen.Width / 2f), (Screen.Height / 2f) - centred.Y, 1);
}
