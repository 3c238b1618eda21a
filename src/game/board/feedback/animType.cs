namespace Brindlemoor.Game;

/// <summary>The effects of powers and floor hits.</summary>
public enum animType
{
    ARROWH,
    ARROWV,
    ARROWVH,
    ARROWTX,
    STAR,
    RAINBOW,
    BOMB,
    ROCKHIT,
    LOCKHIT,
    ICEHIT,
    SHADEHIT,
    CONVERTSPEC,
    TREASURECOLLECTED,
}
