namespace Brindlemoor.Game;

/// <summary>A sprite animation from a hand-picked list of frames, any of which may bring a sound.</summary>
public class VOQ_UISpriteAnimationSelect : SpriteAnimation
{
    public List<string> m_selectedSprites = [];
    public List<AudioClip?> m_sfxHook = [];
    public BasicSound? m_basicSound;

    protected override void OnStart() => Frames.AddRange(m_selectedSprites);

    protected override void Update()
    {
        var before = FrameIndex;
        base.Update();
        if (FrameIndex != before && m_sfxHook.ElementAtOrDefault(FrameIndex) is { } clip)
        {
            m_basicSound.OrNull()?.Play(clip);
        }
    }
}
