/*
 * Fits the reel effects to the board, wherever it sits on the screen and however many columns it
 * has. The width isn't relied on at start until the bet mod is applied, which WaitBetMod waits
 * for. RepositionReels then measures the row against the board's corner cells, and the frame and
 * lightning overlay copy the result.
 */
namespace Brindlemoor.Game;

// The row of reel effects, and the parts of the cabinet that follow it, are fitted to the board.
public sealed partial class InGameMenuViewControl
{
    /// <summary>
    /// Index 0 to 9 gives ReelFX00 to ReelFX09, the child names by which reels are found.
    /// </summary>
    public const int MaxReels = 10;
    public const int RowsAtFullScale = 7;

    private const float ReelStopDepth = 50;

    public static string ReelName(int index) => $"ReelFX0{index}";

    public IEnumerator WaitBetMod()
    {
        while (!Table.BetModApplied)
        {
            yield return null;
        }

        ShowReelsOfTable();
    }

    /// <summary>Lays the cabinet over the board, given the screen points of its bottom left and top right cells.</summary>
    public void RepositionReels(Vector3 screenBottomLeft, Vector3 screenTopRight)
    {
        for (var i = 0; i < m_mainBackgroundSprites.Length; i++)
        {
            m_mainBackgroundSprites[i].SetActive(i == Table.TableCollection.SelectedIndex);
        }

        ShowReelsOfTable();
        // The reels' spacing is measured next, so the layout has to be settled after columns were
        // shown or hidden.
        Layout.Settle();

        var row = m_reelFXGridRow;
        var second = row.Child(ReelName(1))!.Position;
        var rowPitch = MyUICamera.WorldToScreen(second).X - MyUICamera.WorldToScreen(row.Child(ReelName(0))!.Position).X;
        // Corner cells are one gap fewer apart than there are columns: 600 pixels over 7 columns
        // is a pitch of 100. Reels 80 apart at scale 1 then need a scale of 1.25. A single column
        // has no pitch, so its quotient is ignored and the scale stays. Height is stretched
        // separately, and 7 rows keep it equal to the width's.
        var boardPitch = (screenTopRight.X - screenBottomLeft.X) / (Table.TableWidth - 1);
        var scale = Table.TableWidth > 1 ? boardPitch / rowPitch * row.LocalScale.X : row.LocalScale.X;

        row.Position = MyUICamera.ScreenToWorld(((screenBottomLeft + screenTopRight) / 2) with { Z = second.Z });
        row.LocalScale = new Vector3(scale, scale * Table.TableHeight / RowsAtFullScale, 1);
        FollowReels(m_frameGameobject);
        FollowReels(m_lightningHoldOverlay);
        m_paytableGridLarge.LocalScale = m_paytableGridSmall.LocalScale = new Vector3(scale, scale, 1);
    }

    /// <summary>Strikes a stopping reel of the lightning table.</summary>
    public void SpawnReelStop(int index)
    {
        if (m_reelFXGridRow.Child(ReelName(index)) is not { } reel)
        {
            return;
        }

        var template = m_reelStopLightningFX[Chance.Cosmetic.Next(m_reelStopLightningFX.Length)];
        var strike = template.Spawn(m_reelFXGridRow.Parent, reel.Position);
        strike.LocalPosition -= Vector3.UnitZ * ReelStopDepth;
        KeepUntilExit(strike);
    }

    private void ShowReelsOfTable()
    {
        for (var i = MaxReels - 1; i >= 0; i--)
        {
            m_reelFXGridRow.Child(ReelName(i))?.SetActive(i < Table.TableWidth);
        }

        m_reelFXGridRow.Get<GridLayout>()?.Reposition();
    }

    private void FollowReels(Node node)
    {
        node.Position = m_reelFXGridRow.Position;
        node.LocalScale = m_reelFXGridRow.LocalScale;
        node.Size = m_reelFXGridRow.Size;
    }
}
