namespace Brindlemoor.Game;

/// <summary>
/// The amount that a flight of coins celebrates. The coins pass behind it, fading out over its box, so that the number
/// stays readable while they burst from it; the amount is drawn by another camera, so they can't simply be drawn below it.
/// </summary>
public sealed class CoinCover : Component
{
    // Coins fade over this many units at the box's edge, so that none pops in or out.
    private const float Soft = 14;

    public Node? Amount;
    public Camera? AmountCamera;
    public Camera? CoinCamera;

    /// <summary>What else the coins pass behind on their way, under the amount's camera: the prizes beside the amount.</summary>
    public Node? Behind;

    public void Cover(Node? amount, Camera? amountCamera, Camera? coinCamera, Node? behind = null) =>
        (Amount, AmountCamera, CoinCamera, Behind) = (amount, amountCamera, coinCamera, behind);

    protected override void LateUpdate()
    {
        if (Node.Get<Sprite>() is not { } coin)
        {
            return;
        }

        coin.Alpha = Maths.Clamp01(MathF.Min(Outside(Amount), Outside(Behind)) / Soft);
    }

    /// <summary>How far the coin's centre lies outside the node's box, in the coins' units; far when there is none.</summary>
    private float Outside(Node? cover)
    {
        if (cover is not { ActiveInHierarchy: true } amount || AmountCamera is null || CoinCamera is null)
        {
            return Soft;
        }

        var box = amount.Bounds();
        if (box.IsEmpty)
        {
            return Soft;
        }

        var min = VOQUITools.CameraToCameraPosition(box.Min.WithZ(), AmountCamera, CoinCamera).XY();
        var max = VOQUITools.CameraToCameraPosition(box.Max.WithZ(), AmountCamera, CoinCamera).XY();
        var centre = Node.Position.XY();
        var outside = Vector2.Max(Vector2.Max(Vector2.Min(min, max) - centre, centre - Vector2.Max(min, max)), Vector2.Zero);
        return outside.X + outside.Y;
    }
}
