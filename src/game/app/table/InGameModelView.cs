/*
 * Builds the InGameModel from the player and table contexts, hands it to the root context, and
 * passes it feed events until the view is destroyed.
 */
namespace Brindlemoor.Game;

/// <summary>Owns the table screen's view-model and serves it to the table's widgets.</summary>
public sealed partial class InGameModelView : MonoSingleton<InGameModelView>
{
    public InGameModel m_model = null!;
    public ContextHost m_rootContext = null!;

    protected override void OnCreate()
    {
        base.OnCreate();
        if (Instance != this)
        {
            return;
        }

        m_model = new InGameModel(GamePlayer.Instance.m_context, GameTable.Instance.m_context);
        m_rootContext.Context = m_model;
        VOQGameFeed.Instance.m_onNewFeedEvent += m_model.OnNewFeed;
        // The subscription brings only later events, so the latest feed is passed in by hand.
        m_model.OnNewFeed(VOQGameFeed.Instance.m_lastFeed);
    }

    protected override void OnDestroy()
    {
        // A duplicate leaves OnCreate before it makes a model, so m_model can be null here.
        if (m_model is not null && VOQGameFeed.Exists)
        {
            VOQGameFeed.Instance.m_onNewFeedEvent -= m_model.OnNewFeed;
        }

        base.OnDestroy();
    }
}
