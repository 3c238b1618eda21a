namespace Brindlemoor.Game;

// Wear on the cell's floor.
public sealed partial class Board
{
    private bool IsFloorImmune => panel.pnd is BasicPanel or EmptyPanel;

    public void init() => panel.createPanels();

    /// <summary>A hole lets a piece in only while there is room for it further down.</summary>
    public void validateEmptyDurability()
    {
        if (panel.pnd is EmptyPanel)
        {
            panel.durability = gm.notifyUnfilled(X, Y);
        }
    }

    /// <summary>A match in this cell.</summary>
    public void panelHit()
    {
        if (!IsFloorImmune)
        {
            panel.gotHit();
            ShowWear();
        }
    }

    /// <summary>A match next to this cell.</summary>
    public void panelSplash()
    {
        if (IsFloorImmune)
        {
            return;
        }

        var before = panel.durability;
        panel.splashDamage();
        if (panel.durability < before)
        {
            ShowWear();
        }
    }

    /// <summary>A power that can't reach the piece wears the floor instead.</summary>
    public void HitFloorIfIndestructible()
    {
        if (!panel.isDestructible())
        {
            panelHit();
        }
    }

    private void ShowWear()
    {
        if (panel.durability < 0)
        {
            panel.destroyPanels();
            panel.pnd = gm.panelDefinitionObj.Get<BasicPanel>()!;
        }

        // A piece that has just thawed may be part of a line.
        isActive |= panel.pnd is BasicPanel;
        panel.createPanels();
    }
}
