/*
 * Animates a target node between its resting, hovered and pressed poses. The pointer handlers
 * choose an offset and a scale, and TweenTo applies them relative to the resting pose, which it
 * records on first use. Disabling the component stops the tweens and puts that pose back.
 */
namespace Brindlemoor.Game;

/// <summary>Moves and scales a button as the pointer hovers over it and presses it.</summary>
public class VOQ_UIButtonResponse : Component, IPointerListener
{
    public Node? tweenTarget;
    public Vector3 hoverScale = Vector3.One;
    public Vector3 pressedScale = new(0.95f);
    public float duration = 0.2f;
    public Vector3 hoverOffset;
    public Vector3 pressedOffset = new(0, -4, 0);

    private Vector3 mScale;
    private Vector3 mPos;
    private bool orgSetup;
    private Tween? mMove;
    private Tween? mResize;

    private Node Target => tweenTarget ??= Node;

    /// <summary>
    /// Records the current pose as the resting one, so call it only while no tween has the target
    /// displaced.
    /// </summary>
    public void SetStartingValues() => (mScale, mPos, orgSetup) = (Target.LocalScale, Target.LocalPosition, true);

    public void OnHover(bool isOver) => TweenTo(isOver ? hoverOffset : Vector3.Zero, isOver ? hoverScale : Vector3.One);

    public void OnPress(bool isPressed)
    {
        if (isPressed)
        {
            TweenTo(pressedOffset, pressedScale);
            return;
        }

        // A release goes back to the hover pose if the pointer is still over the button, otherwise
        // to rest.
        OnHover(PointerRouter.IsHovering(Node));
    }

    /// <summary>Only a controller's selection would highlight a button; the pointer's is shown by the press already.</summary>
    public void OnSelect(bool isSelected)
    {
        if (!isSelected)
        {
            OnHover(false);
        }
    }

    protected override void OnEnable()
    {
        if (HasStarted && PointerRouter.IsHovering(Node))
        {
            OnHover(true);
        }
    }

    protected override void OnDisable()
    {
        // Until a pose has been recorded mScale is zero, and restoring it would shrink the target
        // to nothing.
        if (orgSetup)
        {
            StopTweens();
            (Target.LocalScale, Target.LocalPosition) = (mScale, mPos);
        }
    }

    private void TweenTo(Vector3 offset, Vector3 scale)
    {
        if (!IsRunning)
        {
            return;
        }

        if (!orgSetup)
        {
            SetStartingValues();
        }

        // The old tweens would otherwise go on writing to the same target as the new ones.
        StopTweens();
        // Goals are computed from the resting pose, not the current one, so interrupted tweens do
        // not add up: a resting scale of 2 pressed at 0.95 always aims for 1.9.
        mMove = Tween.MoveLocal(Target, mPos + offset, duration).Eased(Ease.InOutSine).InRealTime();
        mResize = Tween.Scale(Target, mScale * scale, duration).Eased(Ease.InOutSine).InRealTime();
    }

    private void StopTweens()
    {
        mMove?.Cancel();
        mResize?.Cancel();
    }
}
