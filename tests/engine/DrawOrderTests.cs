/*
 * Checks Node.DrawsBefore on a small tree, asking about each pair in both directions so that an
 * answer of true for everything would fail.
 */
namespace Brindlemoor.Engine.Tests;

/// <summary>Which of two nodes is drawn first: a node before what it holds, siblings by their order and then their place.</summary>
public class DrawOrderTests
{
    [Fact]
    public void ANodeIsDrawnBeforeWhatItHoldsAndSiblingsByTheirOrder() => HeadlessGame.Bare(_ =>
    {
        var machine = Node.Create("Machine");
        var cabinet = Node.Create("Cabinet", machine);
        var bulb = Node.Create("Bulb", cabinet);
        var sign = Node.Create("Sign", machine);
        var behind = Node.Create("Behind", machine);
        // Behind was made last, so only its lower order can put it before Cabinet, and before the
        // Bulb within Cabinet.
        behind.Order = -1;
        var apart = new Node("Apart");

        (Node First, Node Then)[] drawn =
        [
            (machine, bulb),
            (cabinet, sign),
            (bulb, sign),
            (behind, cabinet),
            (behind, bulb),
        ];
        Assert.All(drawn, pair =>
        {
            Assert.True(pair.First.DrawsBefore(pair.Then), $"{pair.First.Name} not before {pair.Then.Name}");
            Assert.False(pair.Then.DrawsBefore(pair.First), $"{pair.Then.Name} before {pair.First.Name}");
        });
        // A node doesn't come before itself, and nodes that share no root have no order either
        // way.
        Assert.False(sign.DrawsBefore(sign));
        Assert.False(apart.DrawsBefore(sign));
        Assert.False(sign.DrawsBefore(apart));
    });
}
