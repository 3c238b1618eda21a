namespace Brindlemoor.Game;

/// <summary>What fills the window around the portrait picture.</summary>
public static class SideBars
{
    private const float PillarWidth = 48;

    // The middle of a bar in a 16:9 window.
    private const float LampX = 670;

    public static Node Build()
    {
        var root = Group("SideBars", Bar(-1, 0), Bar(1, 0), Bar(0, -1), Bar(0, 1), Pillar(-1), Pillar(1), Lamp(-1), Lamp(1));
        return root.Having(new Camera { Order = -10 }).Having(new Fitter());
    }

    private static Node Bar(int x, int y) => Image("bars_pattern").Set<Sprite>(sprite => sprite.Tiled = true).At(x, y);

    private static Node Pillar(int side) =>
        Image("bars_pillar").At(side * ((Screen.PictureHeight * ClampCameraToRatio.m_widthToHeightRatio) + PillarWidth) / 2, 0);

    private static Node Lamp(int side)
    {
        var lamp = Image("bars_lamp");
        return Group("Lamp", lamp.At(0, -lamp.Size.Y / 2)).At(side * LampX, (Screen.PictureHeight / 2) + 4).Swinging(side * 0.8f, 3.4f);
    }

    /// <summary>Keeps the four strips outside the picture: painting behind it would cost a whole screen of pixels.</summary>
    private sealed class Fitter : Component, IArranger
    {
        public void Arrange()
        {
            var window = Node.Size;
            var picture = window * ClampCameraToRatio.ViewportFor(window.X / window.Y).Size;
            var spare = (window - picture) / 2;
            for (var i = 0; i < 4; i++)
            {
                var side = (i < 2 ? Vector2.UnitX : Vector2.UnitY) * (i % 2 == 0 ? -1 : 1);
                Node.Children[i].Size = i < 2 ? window with { X = spare.X } : window with { Y = spare.Y };
                Node.Children[i].LocalPosition = (side * (picture + spare) / 2).WithZ();
            }
        }
    }
}
