/*
 * Keeps a cell's floor kind and durability, and spawns up to two visuals to show them. Questions
 * about play and the effect of hits go to the kind, pnd, with this panel passed along. When a hit
 * leaves no durability, the kind turns into the first of the manager's panel types. setType
 * changes the kind without redrawing, so createPanels has to follow, as it does in Board.
 */
namespace Brindlemoor.Game;

/// <summary>The floor of one cell: its kind, its remaining strength and its visuals.</summary>
public sealed class BoardPanel
{
    public readonly Board master;
    /// <summary>
    /// Starts one below the layout's strength and may be negative: a strength of 0 gives -1.
    /// </summary>
    public int durability;
    public PanelDefinition pnd;
    public Node? backPanel;
    public Node? frontPanel;
    public Node? defaultPanel;

    public BoardPanel(PanelDefinition newDefinition, int strength, Board myMaster)
    {
        (pnd, durability, master) = (newDefinition, strength, myMaster);
        initPanels();
    }

    public void initPanels()
    {
        // A kind that takes no starting piece empties the cell, both at construction and when
        // setType brings it in.
        if (!pnd.hasStartingPiece)
        {
            master.piece?.removePiece();
            master.isFilled = false;
        }
    }

    [Dormant]
    public void setStrength(int strength)
    {
        durability = strength;
        createPanels();
    }

    public void setType(PanelDefinition newDefinition, int strength)
    {
        (pnd, durability) = (newDefinition, strength);
        initPanels();
    }

    public void gotHit()
    {
        pnd.gotHit(this);
        WearOutIfSpent();
    }

    public void splashDamage()
    {
        var before = durability;
        pnd.splashDamage(this);
        // A splash that the kind ignores must not convert a floor whose durability is already 0 or
        // less.
        if (durability < before)
        {
            WearOutIfSpent();
        }
    }

    public void createPanels()
    {
        destroyPanels();
        createFrontPanel();
        createBackPanel();
    }

    public void destroyPanels()
    {
        // The hook runs first, while the fields still point at the visuals about to go.
        onPanelDestroy();
        backPanel?.Destroy();
        frontPanel?.Destroy();
        defaultPanel?.Destroy();
        backPanel = frontPanel = defaultPanel = null;
    }

    public void createFrontPanel()
    {
        if (pnd.isInFront)
        {
            frontPanel = PlaceSkin(BoardOrder.FrontFloors);
        }
    }

    public void createBackPanel()
    {
        if (pnd is EmptyPanel)
        {
            return;
        }

        createDefaultPanel();
        if (!pnd.isInFront && pnd is not BasicPanel)
        {
            backPanel = PlaceSkin(BoardOrder.BackFloors);
        }
    }

    public void createDefaultPanel()
    {
        if (master.gm.defaultBackPanel is not { } plain)
        {
            Debug.Log("whoops? have you forgotten to provide a default panel prefab?");
            return;
        }

        var onPirateTable = GameManager.Table.TableCollection.SelectedIndex == GameTable.PirateTable;
        // The plain template is needed even on the pirate table, where it stands in for a missing
        // pirate one.
        defaultPanel = Place(onPirateTable ? master.gm.pirateBackPanel ?? plain : plain, BoardOrder.Tiles);
        defaultPanel.Get<ChequeredTile>()?.ShowFor(master);
    }

    public void onPanelDestroy() => pnd.onPanelDestroy(this);

    public bool allowsGravity() => pnd.allowsGravity(this);

    public bool isMatchable() => pnd.isMatchable(this);

    public bool isSwitchable() => pnd.isSwitchable(this);

    public bool isDestructible() => pnd.isDestructible(this);

    public bool isStealable() => pnd.isStealable(this);

    public bool isFillable() => pnd.isFillable(this);

    public bool isSolid() => pnd.isSolid(this);

    private void WearOutIfSpent()
    {
        if (durability <= 0 && pnd is not BasicPanel)
        {
            setType(master.gm.panelTypes[0], durability);
        }
    }

    private Node? PlaceSkin(int order)
    {
        if (pnd.skin.Length == 0)
        {
            Debug.Log("whoops? have you forgotten to skin the panel script?");
            return null;
        }

        // The absolute value and the cap keep the index within the skins: with three skins,
        // durability -1 picks index 1 and 5 picks index 2.
        return Place(pnd.skin[Math.Min(Math.Abs(durability), pnd.skin.Length - 1)], order);
    }

    private Node Place(Template template, int order)
    {
        var visual = template.Spawn(master.gm.Node, master.position);
        visual.Order = order;
        ZLNUtils.autoScale(visual, master.gm);
        return visual;
    }
}
