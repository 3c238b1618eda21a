namespace Brindlemoor.Game;

/// <summary>What fills the window around the portrait picture.</summary>
public static class SideBars
{
    private const float PillarWidth = 48;

    // The middle of a bar in a 16:9 window.
    private const float LampX = 670;

    // The cloud's solid bank reaches above the window, so that its top edge stays out of sight.
    private const float CloudRise = 30;

    public static Node Build()
    {
        var places = new PlaceInTheBars
        {
            m_lobby = Group("Lobby", Hanging("bars_fair", -1, 0.6f), Hanging("bars_fair", 1, 0.6f)),
            m_bonus = Group("Bonus", Hanging("bars_stage", -1, 0), Hanging("bars_stage", 1, 0)),
            Tables =
            [
                Group("JewelHall", Lamp(-1), Lamp(1)),
                Group("ClockTower", Gears(-1), Gears(1)),
                Group("StormMoor", Storm(-1), Storm(1)),
                Group("Ship", Lantern(-1), Lantern(1)),
            ],
        };
        // The pillars frame the picture, so every place's props hang behind them: a wide cloud would otherwise be cut off
        // along the picture's edge, over the columns.
        var root = Group("SideBars", Bar(-1, 0), Bar(1, 0), Bar(0, -1), Bar(0, 1), places.m_lobby, places.m_bonus)
            .With(places.Tables).With(Pillar(-1), Pillar(1));
        return root.Having(new Camera { Order = -10 }).Having(new Fitter()).Having(places);
    }

    private static float Top => Screen.PictureHeight / 2;

    private static Node Gears(int side) =>
        Group("Gears",
                Image("bg_time_gear").Scaled(1.5f).Spinning(side * 12).At(0, 0),
                Image("bg_time_gear").Scaled(0.9f).Spinning(side * -20).At(side * -140, -210))
            .At(side * LampX, Top - 230);

    private static Node Storm(int side) =>
        Group("Storm",
                Image("bg_lightning_flash").Scaled(1.3f).Having(new Flicker { Seed = side }).At(0, -420),
                Image("bars_cloud").At(0, -300).Drifting(12, 0, 9).Do(cloud => cloud.LocalScale = new Vector3(side, 1, 1)))
            .At(side * LampX, Top + CloudRise);

    private static Node Lantern(int side)
    {
        var lantern = Image("bg_pirate_lantern").Scaled(3);
        return Group("Lantern", lantern.At(0, -lantern.Size.Y * 1.5f)).At(side * LampX, Top + 4).Swinging(side * 2.4f, 2.8f);
    }

    private static Node Bar(int x, int y) => Image("bars_pattern").Set<Sprite>(sprite => sprite.Tiled = true).At(x, y);

    private static Node Pillar(int side) =>
        Image("bars_pillar").At(side * ((Screen.PictureHeight * ClampCameraToRatio.m_widthToHeightRatio) + PillarWidth) / 2, 0);

    private static Node Lamp(int side) => Hanging("bars_lamp", side, 0.8f, 3.4f);

    /// <summary>A picture hung by its top edge from the top of the bar, swaying that far from side to side.</summary>
    private static Node Hanging(string picture, int side, float degrees, float seconds = 4)
    {
        var hung = Image(picture);
        var group = Group(picture, hung.At(0, -hung.Size.Y / 2)).At(side * LampX, Top + 4);
        return degrees == 0 ? group : group.Swinging(side * degrees, seconds);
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
