namespace Brindlemoor.Engine;

/// <summary>Shows a list of pictures one after another on a sprite, in real time.</summary>
public class SpriteAnimation : Component
{
    private float sinceFrame;

    public List<string> Frames { get; set; } = [];

    public float FrameRate { get; set; } = 24;

    public bool Loop { get; set; } = true;

    /// <summary>The sprite on its own node unless another is given.</summary>
    public Sprite? Sprite { get; set; }

    public int FrameIndex { get; private set; }

    public bool IsPlaying => IsRunning && (Loop || FrameIndex < Frames.Count - 1);

    public void Restart()
    {
        sinceFrame = 0;
        Show(0);
    }

    protected override void Update()
    {
        if (Loop && Node.IsHeld)
        {
            return;
        }

        sinceFrame += Clock.RealDeltaTime * FrameRate;
        if (sinceFrame >= 1 && Frames.Count > 0 && IsPlaying)
        {
            sinceFrame %= 1;
            Show((FrameIndex + 1) % Frames.Count);
        }
    }

    private void Show(int index)
    {
        FrameIndex = index;
        if (index < Frames.Count)
        {
            (Sprite ??= Node.Get<Sprite>())?.SpriteName = Frames[index];
        }
    }
}
