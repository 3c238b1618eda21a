namespace Brindlemoor.Game;

/// <summary>The foil over a scratch card, rubbed away under the pointer.</summary>
public sealed partial class ScratchOffTexture : Component
{
    /// <summary>The foil as laid out in the scene. A working copy takes its place.</summary>
    public Visual UITextureToScratch = null!;

    /// <summary>If the scene sets none, it is read from that sprite when the first card opens.</summary>
    public PixelTexture originalScratchTexture = null!;
    public bool bResetScratcherOnStart;

    public PixelTexture? scratchableTexture;
    public Picture visibleScratchedTexture = null!;

    private ScratcherGameController gameController = null!;
    private Camera? parentCamera;
    private AudioSource? audioSource;
    private bool initialized;
    private bool doneScratching;

    /// <summary>The texel under the pointer a frame ago; null while no touch is in progress.</summary>
    private Vector2? preDragVec;

    /// <summary>Raised with the pointer's place on the foil, in the foil's space, whenever some of it comes off.</summary>
    public event Action<Vector2>? Scratched;

    public bool IsDoneScratching() => doneScratching;

    public void Initialize()
    {
        if (initialized)
        {
            return;
        }

        initialized = true;
        var copy = Node.Create(Node.Name + "_copy", Node);
        (copy.Position, copy.Size) = (UITextureToScratch.Node.Position, UITextureToScratch.Node.Size);
        visibleScratchedTexture = copy.Add(new Picture { Color = UITextureToScratch.Color });
        if (Node.Get<ColorTweener>() is { } tint)
        {
            copy.Add(new ColorTweener
            {
                From = tint.From,
                To = tint.To,
                Duration = tint.Duration,
                Curve = tint.Curve,
                Ease = tint.Ease,
                Repeat = tint.Repeat,
            });
        }

        UITextureToScratch.Enabled = false;
        gameController = Node.GetInParents<ScratcherGameController>()!;
        parentCamera = Camera.Of(Node);
    }

    /// <summary>Lays fresh foil over the card.</summary>
    public void ResetScratcher()
    {
        Initialize();
        originalScratchTexture ??= PixelTexture.FromSprite(((Sprite)UITextureToScratch).SpriteName)!;
        scratchableTexture ??= new PixelTexture(originalScratchTexture.Width, originalScratchTexture.Height);
        originalScratchTexture.Texels.CopyTo(scratchableTexture.Texels, 0);
        scratchableTexture.Upload();
        visibleScratchedTexture.Texture = scratchableTexture;
        SetCompletionPoints();
        (doneScratching, preDragVec) = (false, null);
    }

    public void CheckInput()
    {
        if (doneScratching || scratchableTexture is null || parentCamera == null)
        {
            return;
        }

        var mouse = visibleScratchedTexture.Node.WorldToLocal(parentCamera.ScreenToWorld(Input.Pointer.WithZ())).XY();
        var phase = Input.Game.Phase;
        if (phase == PointerPhase.Moved)
        {
            HandleInputMoved(mouse);
            return;
        }

        audioSource?.Pause();
        if (phase == PointerPhase.Began)
        {
            HandleInputDown(mouse);
        }
        else if (phase == PointerPhase.Ended)
        {
            preDragVec = null;
            CheckFinished();
        }
    }

    public void HandleInputDown(Vector2 mouse) => preDragVec = TexelAt(mouse);

    public void HandleInputMoved(Vector2 mouse)
    {
        if (preDragVec is not { } previous)
        {
            return;
        }

        if (VOQOptionsHandler.IsSFXOn && audioSource is { IsPlaying: false })
        {
            audioSource.Play();
        }

        preDragVec = TexelAt(mouse);
        if (ScratchTexture(preDragVec.Value, previous))
        {
            Scratched?.Invoke(mouse);
        }
    }

    protected override void OnCreate()
    {
        Initialize();
        audioSource = Node.Get<AudioSource>();
        if (bResetScratcherOnStart)
        {
            ResetScratcher();
        }
    }

    protected override void Update() => CheckInput();

    private Vector2 TexelAt(Vector2 local)
    {
        var size = visibleScratchedTexture.Node.Size;
        return Vector2.Round((local + (size / 2)) * new Vector2(originalScratchTexture.Width, originalScratchTexture.Height) / size);
    }
}
