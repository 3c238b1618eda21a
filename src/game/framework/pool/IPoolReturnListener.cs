namespace Brindlemoor.Game;

/// <summary>A component of a pooled copy that wants to know each time the copy is taken back.</summary>
public interface IPoolReturnListener
{
    void OnPoolReturn();
}
