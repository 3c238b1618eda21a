namespace Brindlemoor.Game;

/// <summary>Runs its command on a click, but not again for a double click.</summary>
public class WexoOnClickBinding : CommandBinding, IPointerListener
{
    public const float DefaultDebounce = 0.6f;

    public float debounceTime = DefaultDebounce;

    private double m_lastPressTime = double.MinValue;

    public void OnClick()
    {
        if (Command is null || Clock.RealTime - m_lastPressTime < debounceTime)
        {
            return;
        }

        m_lastPressTime = Clock.RealTime;
        Command();
    }
}
