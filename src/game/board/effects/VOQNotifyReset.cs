namespace Brindlemoor.Game;

/// <summary>A component that can go back to how it started, so that its effect can be used again.</summary>
public interface VOQNotifyReset
{
    void OnReset();
}
