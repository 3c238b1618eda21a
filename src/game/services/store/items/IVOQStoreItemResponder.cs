namespace Brindlemoor.Game;

/// <summary>A component beside a store item that acts when the item has been bought.</summary>
public interface IVOQStoreItemResponder
{
    void VOQBuySuccess();
}
