/*
 * Builds or refreshes the node that shows a piece, in an order that matters. dressMe takes the
 * existing node or spawns the kind's skin, clears its old children, sets the gem's sprite and fits
 * it to the padded tile. Only then does Decorate add the marks and glint, which copy the fitted
 * scale. The kind's own hooks follow, and last come the press area and the tracker that links the
 * node to its cell.
 */
namespace Brindlemoor.Game;

// Building the piece's visual from its kind's skin and its gem's sprite.
public sealed partial class GamePiece
{
    private const float MarkPulse = 0.035f;
    private const float MarkPulseSpeed = 5;

    [Dormant]
    public Node? pieceSpecialBack;
    [Dormant]
    public Node? pieceSpecialStripes;
    [Dormant]
    public Node? pieceBombBack;

    // Relative to the gem. The marks are drawn at the gem's own size.
    public Vector2 pieceSpecialBackScale = Vector2.One;
    public Vector2 pieceBombBackScale = Vector2.One;

    public void dressMe(bool realloc)
    {
        // Dropping the old node makes the spawn below use the skin of the current kind; otherwise
        // the node is kept and only dressed again.
        if (realloc)
        {
            destroyCall();
        }

        if (pd is null)
        {
            return;
        }

        var gm = master.gm;
        var visual = thisPiece = thisPiece.OrNull() ?? pd.getSkin(slotNum).Spawn(gm.PieceLayer);
        visual.DestroyChildren();
        pieceSpecialBack = pieceSpecialStripes = pieceBombBack = null;
        visual.Position = position;

        // A skin that comes with a picture of its own keeps it.
        var sprite = visual.Get<Sprite>();
        var gem = sprite is not null && pd.ShowsGem ? GemToShow() : null;
        if (gem is not null)
        {
            sprite!.SpriteName = gem.Sprite;
        }

        // The fit multiplies its scale into the sprite's, so a reused sprite has to start from one
        // or it would be scaled twice.
        sprite?.Scale = Vector2.One;
        ZLNUtils.autoScalePadded(visual, gm);
        if (gem is not null)
        {
            Decorate(sprite!, gem);
        }

        pd.onPieceCreated(this);
        pd.extraPiecePositioning(visual);

        // The whole tile takes the press, whatever the gem's outline.
        visual.GetOrAdd<HitArea>().Size = new Vector2(gm.size);
        // A reused visual gets its cell again too, since the tracker reports drags by this
        // position.
        var tracker = visual.GetOrAdd<PieceTracker>();
        (tracker.gm, tracker.boardPosition) = (gm, master.arrayRef);
    }

    /// <summary>
    /// A slot number without a gem gets a random gem's picture; slotNum itself is left unchanged.
    /// </summary>
    private GemContext GemToShow()
    {
        var gems = GameManager.Table.GemCollection;
        if (gems.ItemAt(slotNum) is GemContext gem)
        {
            return gem;
        }

        Debug.LogError("NULL GEMCONTEXT WTF WHY: " + slotNum.ToStringInvariant());
        return gems[Chance.Range(0, gems.Count - 1)];
    }

    private void Decorate(Sprite gemSprite, GemContext gem)
    {
        if (pd is HorizontalPiece or VerticalPiece)
        {
            pieceSpecialBack = Layer("voq_stripes_base", order: -1, gem.SpecialBGColor);
            var stripes = pd is HorizontalPiece ? "voq_stripes_horizontal" : "voq_stripes_vertical";
            pieceSpecialStripes = Layer(stripes, order: 1, Color.White);
        }
        else if (pd is BombPiece)
        {
            pieceBombBack = Layer("voq_bombBase", order: 1, Color.White);
        }

        if (!string.IsNullOrEmpty(gem.GlintFX))
        {
            Template.Named(gem.GlintFX)?.Spawn(gemSprite.Node).LocalScale = new Vector3(gemSprite.Scale, 1);
        }

        // The fit has moved the scale into the gem's sprite and left the node at one, so a child
        // inherits none of it and each mark has to multiply it in itself.
        Node Layer(string spriteName, int order, Color tint)
        {
            var layer = Node.Create(spriteName, gemSprite.Node);
            layer.Order = order;
            var scale = pd is BombPiece ? pieceBombBackScale : pieceSpecialBackScale;
            layer.Add(new Sprite(spriteName) { Color = tint, Scale = gemSprite.Scale * scale });
            layer.Add(new PulsateScale { m_scaleAmount = MarkPulse, m_pulsateSpeed = MarkPulseSpeed });
            return layer;
        }
    }
}
