/*
 * Builds a scene of three cameras and checks what a full-size dim holds beneath it. The test takes
 * one scene through three states in order: the dim's parent panel at half strength, the panel at
 * full strength, and the whole show switched off. After stepping the game in each state it looks
 * at the nodes' IsHeld, at two looping spinners on either side of the dim, or at the HeldQuads of
 * a freshly drawn list.
 */
namespace Brindlemoor.Engine.Tests;

/// <summary>A full dim holds the decoration drawn beneath it, and only that, and only while it is at full strength.</summary>
public class HoldTests
{
    [Fact]
    public void ADimAtFullStrengthHoldsWhatLiesBeneathItAndNothingElse() => HeadlessGame.Bare(game =>
    {
        Screen.Resize(1920, 1080);

        // A camera drawn earlier over the same picture, one drawn earlier over the whole window, and the dim's own.
        var backdrop = Camera("Backdrop", 0, new Rect(0.25f, 0, 0.5f, 1));
        // Drawn before the table as well, but its viewport reaches beyond the table's, so the dim
        // can't cover it and it must keep moving.
        var window = Camera("Window", -1, Rect.Unit);
        var table = Camera("Table", 4, new Rect(0.25f, 0, 0.5f, 1));
        var machine = Node.Create("Machine", table);
        var cabinet = Node.Create("Cabinet", machine);
        var show = Node.Create("Show", machine);
        // The strength is lowered on the dim's parent, so the test also shows that inherited alpha
        // counts.
        var fading = show.Add(new Panel { Alpha = 0.5f });
        var dim = Node.Create("Dim", show);
        dim.Size = new Vector2(3000, 3000);
        dim.Add(new Sprite("white"));
        dim.Add<HoldsBeneath>();
        var inDim = Node.Create("InDim", dim);
        var coins = Node.Create("Coins", show);
        var sign = Node.Create("Sign", machine);
        var behind = Node.Create("Behind", machine);
        // Created after the show, it would lie above the dim like the sign; the lower order puts
        // it beneath, so it must be held.
        behind.Order = -1;
        Node[] held = [backdrop, cabinet, behind, Node.Create("Bulb", cabinet)];
        Node[] moving = [window, table, machine, show, dim, inDim, coins, sign];
        var (beneath, above) = (Spinner(cabinet), Spinner(coins));

        game.Step(10);
        Assert.All(held.Concat(moving), node => Assert.False(node.IsHeld, $"{node.Name} held while the dim fades in"));
        Assert.Equal(0, Picture().HeldQuads);

        fading.Alpha = 1;
        // Read before stepping: the lower spinner must not turn by even one step once the dim is
        // full.
        var poses = (beneath.Rotation, above.Rotation);
        game.Step(10);
        Assert.All(held, node => Assert.True(node.IsHeld, $"{node.Name} not held beneath the dim"));
        Assert.All(moving, node => Assert.False(node.IsHeld, $"{node.Name} held, though not beneath the dim"));
        Assert.Equal(poses.Item1, beneath.Rotation);
        Assert.NotEqual(poses.Item2, above.Rotation);

        // The list says how many of its quads, up to the dim's own, lie beneath it.
        var picture = Picture();
        // The dim, 3000 wide, is the quad that starts left of -900. Adding one turns its index
        // into a count that includes it: index 1 gives 2.
        Assert.Equal(picture.Quads.FindIndex(quad => quad.Corner.X < -900) + 1, picture.HeldQuads);

        show.SetActive(false);
        game.Step(10);
        Assert.NotEqual(poses.Item1, beneath.Rotation);
        Assert.Equal(0, Picture().HeldQuads);
    });

    private static Node Camera(string name, int order, Rect viewport)
    {
        var node = Node.Create(name);
        node.Add(new Camera { Order = order }).Viewport = viewport;
        return node;
    }

    private static Node Spinner(Node parent)
    {
        var node = Node.Create("Spinner", parent);
        node.Size = new Vector2(10, 10);
        node.Add(new Sprite("white"));
        // It loops, so a spinner that isn't held is still turning whenever poses are compared.
        node.Add(new RotationTweener { To = -360, Duration = 4, Repeat = Repeat.Loop });
        return node;
    }

    private static DrawList Picture()
    {
        var picture = new DrawList();
        Stage.Draw(picture);
        return picture;
    }
}
