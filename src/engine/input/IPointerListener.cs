namespace Brindlemoor.Engine;

/// <summary>A component that hears what the pointer does to the hit area on its node.</summary>
public interface IPointerListener
{
    void OnHover(bool isOver) { }

    /// <summary>The release arrives wherever the pointer has gone meanwhile.</summary>
    void OnPress(bool isPressed) { }

    void OnClick() { }

    /// <summary>A press selects its target and deselects the previous one.</summary>
    void OnSelect(bool isSelected) { }
}
