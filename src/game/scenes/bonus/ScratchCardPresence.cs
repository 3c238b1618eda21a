namespace Brindlemoor.Game;

/// <summary>Tells the lobby's widgets, while its panel is up, that a scratch card is on show.</summary>
public sealed class ScratchCardPresence(MainMenuController lobby) : Component
{
    protected override void OnEnable() => lobby.m_mainMenuUIModel.m_model.ScratchCardShown = true;

    protected override void OnDisable() => lobby.m_mainMenuUIModel.m_model.ScratchCardShown = false;
}
