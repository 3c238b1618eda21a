using System.Diagnostics;
using Brindlemoor.Game;
using Microsoft.Xna.Framework.Graphics;

namespace Brindlemoor.Desktop;

/// <summary>The window and its loop: one engine frame, one picture, then a rest until the next is due.</summary>
public sealed class GameWindow : Xna.Game
{
    private const int PreferredHeight = 1080;
    private const int TitleBarRoom = 64;
    private const int MinimisedNapMilliseconds = 50;

    private readonly FramePacer pacer = new();
    private readonly Nursery nursery = Nursery.OfThisProcess();
    private readonly LoadSweeper sweeper = LoadSweeper.OfThisProcess();
    private readonly Stopwatch clock = Stopwatch.StartNew();
    private readonly DesktopSession session;
    private WindowEvents? events;
    private Renderer? renderer;
    private SoundOutput? sound;
    private TimeSpan frameStart;
    private TimeSpan logicTime;
    private TimeSpan nextFrame;
    private int pagesUploaded;
    private int askedForward;

    private GameWindow(DesktopSession session, (int Width, int Height)? size)
    {
        this.session = session;
        var height = Math.Min(PreferredHeight, GraphicsAdapter.DefaultAdapter.CurrentDisplayMode.Height - TitleBarRoom);
        (var width, height) = size ?? (height * 2 / 3, height);
        Renderer.ReadAhead(GameLauncher.FirstPictures, width, height);
        _ = new Xna.GraphicsDeviceManager(this)
        {
            PreferredBackBufferWidth = width,
            PreferredBackBufferHeight = height,
            PreferredDepthStencilFormat = DepthFormat.None,
            GraphicsProfile = GraphicsProfile.HiDef,
        };
        (IsFixedTimeStep, InactiveSleepTime, IsMouseVisible) = (false, TimeSpan.Zero, true);
        (Window.Title, Window.AllowUserResizing) = ("Brindlemoor", true);
    }

    /// <summary>What the last frame cost, its rest apart.</summary>
    public FrameCost LastFrame { get; private set; }

    /// <summary>How many pictures have been handed to the screen.</summary>
    public int FramesShown { get; private set; }

    /// <summary>Opens the window at its usual size, or at the size given.</summary>
    public static GameWindow Open(DesktopSession session, (int Width, int Height)? size = null)
    {
        try
        {
            NativeHeap.ReturnLargeBlocks();

            // The settings for the renderer and the window library go into the C library's environment, and writing it
            // while another thread reads it can crash that thread: every one is made before the loader starts.
            SoftwareRenderer.PreferGeneralPath();
            Sdl.RequireDisplay();
            var (width, height) = Sdl.LargestDisplay();
            SoftwareRenderer.ShareDrawingFor(width, height);
            session.BeginLoading();
            return new GameWindow(session, size);
        }
        catch (Exception failure) when (failure is not StartupException)
        {
            throw NoGraphics(failure);
        }
    }

    /// <summary>Returns when the window has closed.</summary>
    public void Play()
    {
        try
        {
            Run();
        }
        catch (Exception failure) when (renderer is null)
        {
            throw NoGraphics(failure);
        }

        App.Stop();
    }

    /// <summary>Has the window brought to the front in the next frame, from any thread: a rest ends at once for it.</summary>
    public void BringForward()
    {
        Interlocked.Exchange(ref askedForward, 1);
        Sdl.Wake();
    }

    /// <summary>
    /// One frame for a caller that runs the frames itself. The window's own loop collects the events that arrived, which single
    /// frames don't: left queued, they would end every rest at once.
    /// </summary>
    [TestsOnly]
    public void Step()
    {
        Sdl.DropEvents();
        RunOneFrame();
    }

    /// <summary>Maps a game's window, which <see cref="Xna.Game.Run()"/> does by itself and single frames don't.</summary>
    [TestsOnly]
    public static void Show(Xna.Game game) => Sdl.SDL_ShowWindow(game.Window.Handle);

    protected override void Initialize()
    {
        base.Initialize();
        renderer = new Renderer(GraphicsDevice);
        Sdl.Decorate(Window.Handle, File.ReadAllBytes(Assets.PathOf("art/icon.rgba")));
        renderer.WarmUp(GameLauncher.FirstPictures);
        session.FinishLoading();
        App.ReadClipboard = Sdl.ReadClipboard;
        App.WriteClipboard = Sdl.WriteClipboard;
        FollowWindowSize();
        events = new WindowEvents();
        sound = new SoundOutput();
    }

    protected override void Update(Xna.GameTime gameTime)
    {
        frameStart = clock.Elapsed;
        if (App.QuitRequested)
        {
            // Asked from outside, even while minimised: the frame that the quit runs is the one after the loop ends.
            Exit();
            return;
        }

        if (Interlocked.Exchange(ref askedForward, 0) == 1)
        {
            Sdl.BringForward(Window.Handle);
        }

        var wasPaused = App.IsPaused;
        FollowWindowSize();
        App.SetFocus(events!.HasFocus);
        App.SetPaused(events.IsMinimised);

        // The frame in which the pause begins still runs, so that what the pause changed is saved. Voices are held only
        // after it, or the game would take them for finished.
        var isAsleep = wasPaused && App.IsPaused;
        sound!.IsSuspended = isAsleep;
        if (isAsleep)
        {
            SuppressDraw();
            Sdl.WaitForEvent(TimeSpan.FromMilliseconds(MinimisedNapMilliseconds));
            return;
        }

        var hadInput = Input.HasQueuedEvents;
        App.IsAtRest = !hadInput && pacer.IsAtRest(frameStart);
        Stage.RunFrame();
        logicTime = clock.Elapsed - frameStart;

        // The lobby's music starts in the first frame, and opening the sound device then would hold up the first picture.
        if (FramesShown > 0)
        {
            sound.Update();
        }

        FollowKeepAwake();
        if (App.QuitRequested)
        {
            Exit();
        }

        if (hadInput || App.IsShowing)
        {
            pacer.KeepFullRate(frameStart);
        }

        if (events.TakeRepaint())
        {
            pacer.Repaint();
        }

        // An unchanged picture, or one in a window that nobody can see, is not drawn: the frame ends with its rest.
        Stage.Draw(pacer.Next);
        if (events.IsHidden || !pacer.TakePicture(clock.Elapsed))
        {
            SuppressDraw();
            Rest();
        }
    }

    protected override void Draw(Xna.GameTime gameTime)
    {
        renderer!.Draw(pacer.Shown);
        session.PictureShown();
    }

    protected override void EndDraw()
    {
        base.EndDraw();
        FramesShown++;
        var (quads, filled, blended, uploads) = renderer!.LastPicture;
        pagesUploaded += uploads;
        LastFrame = new FrameCost(clock.Elapsed - frameStart, logicTime, renderer.DrawCalls, quads, filled, blended, uploads);
        Rest();
    }

    /// <summary>
    /// Sleeps until the next frame is due. Within a frame's length the window's events queue meanwhile, and the next frame
    /// takes them, as at any steady rate; a longer rest ends at the first event, so that input after it answers at once.
    /// </summary>
    private void Rest()
    {
        var interval = pacer.Interval(frameStart, RoutineRunner.UntilNextWake, seen: !events!.IsHidden);
        var onTime = nextFrame <= frameStart && frameStart - nextFrame < interval;
        nextFrame = (onTime ? nextFrame : frameStart) + interval;
        nursery.CollectWhenFull();
        sweeper.Rest(clock.Elapsed, pagesUploaded, App.IsShowing);
        var spare = nextFrame - clock.Elapsed;
        if (spare <= TimeSpan.Zero)
        {
            nextFrame = clock.Elapsed;
        }
        else if (interval <= TimeSpan.FromSeconds(1.0 / Math.Max(App.TargetFrameRate, 1)))
        {
            Thread.Sleep(spare);
        }
        else if (Sdl.WaitForEvent(spare))
        {
            nextFrame = clock.Elapsed;
        }
    }

    protected override void Dispose(bool disposing)
    {
        if (disposing)
        {
            events?.Dispose();
            sound?.Dispose();
            renderer?.Dispose();
        }

        base.Dispose(disposing);
    }

    private static StartupException NoGraphics(Exception cause) =>
        new($"Brindlemoor can't open its window: it needs a desktop with OpenGL. ({cause.GetBaseException().Message})");

    // SDL ignores a request for the state that it is in already.
    private static void FollowKeepAwake()
    {
        if (Screen.KeepAwake)
        {
            Sdl.SDL_DisableScreenSaver();
        }
        else
        {
            Sdl.SDL_EnableScreenSaver();
        }
    }

    private void FollowWindowSize()
    {
        var surface = GraphicsDevice.PresentationParameters;
        Screen.Resize(surface.BackBufferWidth, surface.BackBufferHeight);
    }
}
