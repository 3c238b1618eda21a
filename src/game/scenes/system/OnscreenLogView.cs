/*
 * Builds the overlay for the debug log: a hide button and a heading above a block of text, under a
 * camera one order past that of the system scene.
 */
namespace Brindlemoor.Game;

/// <summary>The debug overlay's look.</summary>
public static class OnscreenLogView
{
    private const float Width = 480;

    private static readonly TextStyle Small = Theme.Caption with { Size = 14 };

    /// <summary>
    /// The rows label starts empty and is named by OnscreenLog.RowsName, so both classes must keep
    /// using that constant.
    /// </summary>
    public static Node Build() =>
        PictureCamera(OnscreenLog.SkinName, SystemScene.CameraOrder + 1,
            Column(
                    Row(
                        Button("Hide debug", Theme.Danger, 150, 44).OnClick(() => OnscreenLog.m_bEnableLog = false),
                        Text(":::DEBUG:::", Small, Width - 150 - Theme.Gap)),
                    Text("", Small, Width).Named(OnscreenLog.RowsName).Aligned(TextAlign.Left).Wrapping(800).Literal())
                .Spaced(4).Padded(8, 8).Backed("white").Tinted(new Color(0, 0, 1, 0.6f)));
}
