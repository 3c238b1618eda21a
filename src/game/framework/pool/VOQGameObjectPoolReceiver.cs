namespace Brindlemoor.Game;

/// <summary>A component of a pooled copy that wants to know each time the copy is handed out.</summary>
public interface VOQGameObjectPoolReceiver
{
    void OnPoolSpawn();
}
