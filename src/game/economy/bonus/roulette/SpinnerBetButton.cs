namespace Brindlemoor.Game;

/// <summary>One of the roulette's six bets. A gem's button shows that gem on the first picture on its face.</summary>
public sealed class SpinnerBetButton : Component, IPointerListener
{
    public Spinner.Selection m_selection;

    private ButtonSkin? m_skin;

    /// <summary>While a bet runs no button reacts, and the chosen one stays pressed in. Null opens the betting again.</summary>
    public void ShowBet(Spinner.Selection? bet)
    {
        if (Node.Get<PushButton>() is not { } button)
        {
            return;
        }

        m_skin ??= button.Skin;
        button.Interactable = bet is null;
        button.Skin = bet == m_selection && m_skin is not null ? m_skin with { Disabled = m_skin.Pressed } : m_skin;
    }

    void IPointerListener.OnClick() => Spinner.Instance.StartSpin(m_selection);

    protected override void OnStart()
    {
        if (Spinner.PaysFourTimes(m_selection)
            && Node.GetAllInChildren<Sprite>().Find(IsIcon) is { } icon)
        {
            icon.SpriteName = Spinner.Instance.m_context.GetSpriteForSelection(m_selection);
        }
    }

    private bool IsIcon(Sprite sprite) => sprite != Node.Get<PushButton>()?.Face;
}
