namespace Brindlemoor.Game;

/// <summary>Owns the lobby's view-model and serves it to the widgets below.</summary>
public sealed partial class MainMenuModelView : Component
{
    public Model m_model = null!;
    public ContextHost m_rootContext = null!;

    protected override void OnCreate()
    {
        M3_GameInfo.StaticInitialize();

        // The sheets that load while the model connects already write to it, so it has to be in place first.
        m_model = new Model();
        m_rootContext.Context = m_model;
        m_model.Connect();
    }
}
