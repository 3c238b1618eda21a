/*
 * Turns each pointer event into a Trigger and plays a clip when it equals the configured one. The
 * tweener's progress at that moment picks the clip, so one button can sound different for opening
 * and closing.
 */
namespace Brindlemoor.Game;

/// <summary>Plays one of two sounds on a button event, by which end the button's tween is nearer to.</summary>
public class VOQ_UIButtonSoundTweenToggle : Component, IPointerListener
{
    public AudioClip? audioClip0;
    public AudioClip? audioClip1;
    public Trigger trigger;
    public float volume = 1;
    public float pitch = 1;

    private Tweener? m_tween;

    public enum Trigger
    {
        OnClick,
        OnMouseOver,
        OnMouseOut,
        OnPress,
        OnRelease,
    }

    public void OnHover(bool isOver) => PlayOn(isOver ? Trigger.OnMouseOver : Trigger.OnMouseOut);

    public void OnPress(bool isPressed) => PlayOn(isPressed ? Trigger.OnPress : Trigger.OnRelease);

    public void OnClick() => PlayOn(Trigger.OnClick);

    protected override void OnStart() => m_tween = Node.Get<Tweener>();

    private void PlayOn(Trigger happened)
    {
        if (Enabled && happened == trigger)
        {
            // A factor of exactly 0.5 picks audioClip1. Without a tweener the comparison is false,
            // so audioClip0 plays.
            UiSound.Play(m_tween?.Factor >= 0.5f ? audioClip1 : audioClip0, volume, pitch);
        }
    }
}
