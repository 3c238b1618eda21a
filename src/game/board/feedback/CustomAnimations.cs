/*
 * Turns an effect type and a cell position into spawned effect templates. doAnim sends the two
 * cross types to ShowCross and looks up one template for the rest, and both ways end in Show,
 * which spawns under this node at the cell's position. A null cell or an unset template shows
 * nothing.
 */
namespace Brindlemoor.Game;

/// <summary>Shows effects on the board's cells. Each copy removes itself.</summary>
public sealed class CustomAnimations : Component
{
    public Template? horizontalAnim, verticalAnim, starAnim, rainbowAnim, bombAnim;
    public Template? rockAnim, lockAnim, iceAnim, shadedAnim;
    public Template? convertingAnim, treasureCollectedAnim;

    private GameManager gm = null!;

    public void doAnim(animType type, int x, int y)
    {
        if (type is animType.ARROWVH or animType.ARROWTX)
        {
            ShowCross(x, y, reach: type == animType.ARROWTX ? 1 : 0);
        }
        else
        {
            Show(TemplateOf(type), gm.CellAt(x, y));
        }
    }

    public void Show(Template? effect, Board? cell)
    {
        if (cell is not null)
        {
            effect?.Spawn(Node, cell.position).Order = BoardOrder.Effects;
        }
    }

    protected override void OnCreate() => gm = Node.Get<GameManager>()!;

    private void ShowCross(int x, int y, int reach)
    {
        // ARROWTX, with reach 1, runs offsets -1, 0 and 1: vertical effects on three neighbouring
        // columns and horizontal ones on three neighbouring rows. Reach 0 gives one of each. If
        // either template is unset, neither is shown.
        for (var offset = -reach; offset <= reach && horizontalAnim is not null && verticalAnim is not null; offset++)
        {
            Show(verticalAnim, gm.CellAt(x + offset, y));
            Show(horizontalAnim, gm.CellAt(x, y + offset));
        }
    }

    private Template? TemplateOf(animType type) => type switch
    {
        animType.ARROWH => horizontalAnim,
        animType.ARROWV => verticalAnim,
        animType.STAR => starAnim,
        animType.RAINBOW => rainbowAnim,
        animType.BOMB => bombAnim,
        animType.ROCKHIT => rockAnim,
        animType.LOCKHIT => lockAnim,
        animType.ICEHIT => iceAnim,
        animType.SHADEHIT => shadedAnim,
        animType.CONVERTSPEC => convertingAnim,
        animType.TREASURECOLLECTED => treasureCollectedAnim,
        _ => null,
    };
}
