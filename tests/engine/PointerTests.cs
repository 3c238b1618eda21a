/*
 * Drives pointer input through queued events and checks which areas hear of it, which phases the
 * game sees, how a viewport maps coordinates and where a dragged list settles. Area puts a hit
 * area and a Listener on a named node, and the listeners of a test write to one log, so the log
 * gives the order of events across areas.
 */
namespace Brindlemoor.Engine.Tests;

public class PointerTests
{
    [Fact]
    public void ClicksThatArriveWithinOneFrameAreAllDeliveredToTheTopmostArea() => HeadlessGame.Bare(game =>
    {
        var log = new List<string>();
        Area(NewCamera(0), "below", log);
        var top = NewCamera(1);
        Area(top, "above", log).LocalPosition = new Vector3(80, 0, 0);
        // The upper area spans 30 to 130 and the lower one -50 to 50, so 40 lies in both and must
        // go to the upper, while -40 lies in the lower alone.
        foreach (var x in new[] { 40, -40 })
        {
            Input.Enqueue(new InputEvent.Button(new Vector2(x, 0), true));
            Input.Enqueue(new InputEvent.Button(new Vector2(x, 0), false));
        }

        game.Step(4);
        Assert.Equal(["above down", "above up", "above click", "below down", "below up", "below click"], log);

        // A disabled camera's areas no longer take clicks, so the same point now reaches the lower
        // one.
        top.Get<Camera>()!.Enabled = false;
        game.ClickAt(new Vector2(40, 0));
        Assert.Equal("below click", log[^1]);
    });

    [Fact]
    public void AFlickIsSeenAsADragAndItsReleaseOutsideArrivesWithoutAClick() => HeadlessGame.Bare(game =>
    {
        var log = new List<string>();
        Area(NewCamera(0), "gem", log);
        Input.Enqueue(new InputEvent.Button(Vector2.Zero, true));
        Input.Enqueue(new InputEvent.Button(new Vector2(300, 0), false));
        // Two events spread over four steps: the jump to 300 is seen as a move before the release,
        // which lies outside the area's edge at 50.
        foreach (var phase in new[] { PointerPhase.Began, PointerPhase.Moved, PointerPhase.Ended, PointerPhase.Up })
        {
            game.Step();
            Assert.Equal(phase, Input.Game.Phase);
        }

        Assert.Equal(["gem down", "gem up"], log);
    });

    [Fact]
    public void AViewportMapsBetweenWorldAndScreen() => HeadlessGame.Bare(_ =>
    {
        Screen.Resize(2000, 512);
        var camera = NewCamera(0).Get<Camera>()!;
        camera.Viewport = new Rect(0.5f, 0, 0.25f, 1);
        // The viewport is 500 by 512 pixels with its centre 250 right of the screen's, and a pixel
        // spans two world units. So x is 250 + 100 / 2 = 300 and y is 512 / 2 = 256.
        Assert.Equal(new Vector3(300, 256, 0), camera.WorldToScreen(new Vector3(100, 512, 0)));
        Assert.Equal(new Vector3(100, 512, 0), camera.ScreenToWorld(new Vector3(300, 256, 0)));
        Assert.Equal(new Vector2(1000, 1024), camera.Node.Size);
    });

    [Fact]
    public void DraggingACentringViewSettlesOnAnItemWithoutClickingIt() => HeadlessGame.Bare(game =>
    {
        var log = new List<string>();
        var window = Node.Create("Window", NewCamera(0));
        var row = Node.Create("Row", window).Add(new StackLayout { Horizontal = true, Gap = 100 }).Node;
        var cards = Enumerable.Range(0, 3).Select(index => Area(row, $"card{index}", log)).ToArray();
        var view = window.Add(new ScrollView(row) { Horizontal = true, Centers = true });
        view.CenterOn(0, atOnce: true);
        game.Step();
        // Card centres lie 200 apart, so the drag leaves card 1 at 50 and card 0 at -150; the
        // nearer one must then settle at the centre.
        game.Drag(Vector2.Zero, new Vector2(-150, 0), steps: 30);
        game.Wait(1);
        Assert.Equal(1, view.CenteredIndex);
        Assert.Equal(0, cards[1].Position.X, 0.1);
        Assert.DoesNotContain("card0 click", log);
    });

    private static Node NewCamera(int order) => Node.Create("Camera").Add(new Camera { Order = order }).Node;

    private static Node Area(Node parent, string name, List<string> log)
    {
        var node = Node.Create(name, parent);
        node.Size = new Vector2(100);
        node.Add<HitArea>();
        return node.Add(new Listener(log)).Node;
    }

    private sealed class Listener(List<string> log) : Component, IPointerListener
    {
        public void OnPress(bool isPressed) => log.Add(Node.Name + (isPressed ? " down" : " up"));

        public void OnClick() => log.Add(Node.Name + " click");
    }
}
