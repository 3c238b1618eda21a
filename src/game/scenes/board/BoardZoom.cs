namespace Brindlemoor.Game;

/// <summary>Keeps the grid inside the cabinet in any window. The camera zooms, so no cell or falling piece has to move.</summary>
public sealed class BoardZoom(GameManager engine) : Component
{
    private (Vector2 Window, int Tiles) fitted;

    protected override void LateUpdate()
    {
        var tiles = Math.Max(Math.Max(engine.Columns, engine.Rows), InGameMenuViewControl.RowsAtFullScale);
        if (fitted == (Screen.Size, tiles))
        {
            return;
        }

        fitted = (Screen.Size, tiles);
        var camera = Node.Get<Camera>()!;
        var pictureWidth = Screen.PictureHeight * camera.ScreenRect.Width / camera.ScreenRect.Height;
        var scale = Math.Min(1, pictureWidth / Theme.DesignWidth) * InGameMenuViewControl.RowsAtFullScale / tiles;
        camera.Height = Screen.PictureHeight / scale;

        // The cabinet must have its own new size before it is told where the grid is.
        Layout.Settle();
        engine.RepositionReels();
    }
}
