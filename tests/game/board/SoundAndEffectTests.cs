/*
 * Checks the audio player and the small effect components by running them for a known time and
 * comparing the result with values worked out by hand. Tests of the board's sounds go through
 * WithBoardSounds, which prepares a bare stage; those that need music in the lobby or a real board
 * use HeadlessGame.Play. AudioPlayer.Instance and the switches on VOQOptionsHandler are shared
 * static state, so a change to an option acts on sources that are already playing.
 */
namespace Brindlemoor.Game.Tests;

public class SoundAndEffectTests
{
    [Fact]
    public void TheMusicFollowsItsOptionAndWaitsForTheLastFanfare() => HeadlessGame.Play(game =>
    {
        game.ReachLobby();
        var audio = AudioPlayer.Instance;
        var music = audio.Node.Child("Music")!.Get<AudioSource>()!;
        Assert.Equal("music_moves", audio.CurrentMusicClip);

        audio.PlayFanfare(PlayFx.FANFARE_SHORT);
        var loop = audio.PlayFanfare(PlayFx.ROULETTE_LOOP)!;
        // Outlasts the short fanfare but not the loop, which must hold the music back on its own
        // until its node is destroyed.
        game.Wait(5);
        Assert.False(music.IsPlaying);
        loop.Node.Destroy();
        game.Step();
        Assert.True(music.IsPlaying);

        VOQOptionsHandler.IsMusicOn = false;
        // With the music off the level-up tune is refused as well: PlayFanfare returns null.
        Assert.Equal(("", false, null), (audio.CurrentMusicClip, music.IsPlaying, audio.PlayFanfare(PlayFx.LEVELUP)));
        VOQOptionsHandler.IsMusicOn = true;
        // One second past the end of the clip falls into the pause between two plays, when no clip
        // is named. After silenceLength the music starts again.
        game.Wait(music.Clip!.Length + 1);
        Assert.Equal("", audio.CurrentMusicClip);
        game.Wait(audio.silenceLength);
        Assert.True(music.IsPlaying);
    });

    [Fact]
    public void OneSoundOfTheBoardPlaysOnceAFrame() => WithBoardSounds(game =>
    {
        var audio = AudioPlayer.Instance;
        // No frame passes between the two calls, so the second must be dropped.
        audio.playSound(PlayFx.DROPFX);
        audio.playSound(PlayFx.DROPFX);
        Assert.Single(game.Sounds);
    });

    [Fact]
    public void TheEffectsOptionSilencesLoopsAndStartsNothingUntilItReturns() => WithBoardSounds(_ =>
    {
        var audio = AudioPlayer.Instance;
        var reels = audio.reelSpinFx!.Spawn().Get<AudioSource>()!;
        VOQOptionsHandler.IsSFXOn = false;
        // A sound that is already looping stops at once, and new ones are refused with null. No
        // step is taken, so the switch itself has to reach the playing source.
        Assert.Equal((false, null, null), (reels.IsPlaying, audio.PlayCoinFX(), audio.PlayFanfare(PlayFx.FANFARE_LONG)));
        VOQOptionsHandler.IsSFXOn = true;
        Assert.True(reels.IsPlaying);
    });

    [Fact]
    public void ACappedEffectPlaysFourAtOnceAndReusesOneThatHasEnded() => WithBoardSounds(game =>
    {
        // m_bOnlyDisable keeps a finished node instead of destroying it, which is what makes the
        // reuse below possible.
        var crack = new Template("Crack", () => new Node("Crack").Having(new AudioSource { Clip = AudioClip.Named("click") })
            .Having(new SFXCountCap()).Having(new BasicSound()).Having(new FXKeepAliveWithSound { m_bOnlyDisable = true }));
        // ToList makes the five attempts happen once. Without it, each later look at cracks would
        // spawn again.
        var cracks = Enumerable.Range(0, 5).Select(_ => SFXCountCap.TrySpawnSFX(crack, default, 0)).ToList();
        Assert.Equal(4, cracks.Count(node => node != null));
        // Spawning directly goes round TrySpawnSFX, yet a fifth sound must still stay silent while
        // four are playing.
        Assert.False(crack.Spawn().Get<AudioSource>()!.IsPlaying);
        game.Wait(2);
        var reused = SFXCountCap.TrySpawnSFX(crack, default, 0)!;
        // The four have ended after two seconds, so the next request must be given one of their
        // nodes rather than a new one.
        Assert.Contains(reused, cracks);
        Assert.True(reused.Get<AudioSource>()!.IsPlaying);
    });

    [Fact]
    public void EffectComponentsPlayOutAndClearUp() => HeadlessGame.Bare(game =>
    {
        // The curve goes from 0 to 1 in one second and PingPong brings it back in the next. Two
        // loops therefore put the node at 100 after one second and at 0 after two.
        var mover = Stage.Add(Ui.Image("glow").Having(new AnimateCurveXF
        {
            m_targetPosition = new Vector3(100, 0, 0),
            m_positionCurve = new KeyCurve((0, 0), (1, 1)) { Repeat = Repeat.PingPong },
            m_numLoopTimes = 2,
        }));
        var tinted = Stage.Add(Ui.Image("glow")
            .Having(new AnimateMatColor { m_animTime = 2, m_to = Color.Black, m_bReturnToOriginal = true }));
        var faded = Stage.Add(Ui.Image("glow").Having(new FadeOutMaterial { m_time = 2, m_bAlsoSetInactive = true }));
        // Sparks are emitted for 1.2 seconds and live for 0.8, so the last one dies after 2.0. The
        // node must still exist at 1.9 and be gone at 2.1.
        var spray = VOQGlobalVFXContainer.SpawnGlobalVFX(new Template("Spray", () =>
            new Node("Spray").Having(new Particles("spark") { Rate = 10, Duration = 1.2f, Life = (0.8f, 0.8f) })))!;

        game.Wait(1);
        // Halfway through their two seconds, white has faded to half on its way to black and the
        // alpha has dropped to half.
        Assert.Equal(100, mover.Position.X, 2f);
        Assert.Equal(0.5f, tinted.Get<Sprite>()!.Color.R, 0.03f);
        Assert.Equal(0.5f, faded.Get<Sprite>()!.Alpha, 0.03f);
        game.Wait(0.9);
        Assert.False(spray.IsDestroyed);
        game.Wait(0.2);
        Assert.Equal(0, mover.Position.X, 0.01f);
        Assert.Equal((Color.White, false, true), (tinted.Get<Sprite>()!.Color, faded.ActiveSelf, spray.IsDestroyed));
    });

    [Fact]
    public void SteadyMotionsKeepTheirPace() => HeadlessGame.Bare(game =>
    {
        // Turned by 90 degrees, the leader's own x axis points along the world's y axis. One
        // second at 100 moves it 100 up, and the follower keeps its offset, going from (5, 7) to
        // (5, 107).
        var leader = Stage.Add(new Node("Leader") { Rotation = 90 }.Having(
            new AnimateXF { m_translateSpeeds = new(100, 0, 0), m_translateSpace = AnimateXF.ESpace.Self, m_animTime = 1 }));
        var follower = Stage.Add(Ui.Group("Follower").At(5, 7).Having(new CustomAttach { m_object = leader }));
        var scrolling = new Sprite("glow") { Scroll = new Vector2(0.9f, 0) };
        Stage.Add(new Node("Scrolling").Having(scrolling).Having(new UVScroll { m_xScrollRate = 0.25f }));
        var book = new MultiRendererFlipbook { m_numBlankFrames = 2, m_bRandomizeStart = false };
        Stage.Add(new Node("Book").Having(book));
        book.AddRenderer(scrolling);

        // A set counts each window once, however many frames show it. The elements are nullable,
        // so a sprite without a window counts as one entry too.
        HashSet<Rect?> frames = [];
        game.Wait(0.2);
        for (var until = Clock.Time + 1.8; Clock.Time < until; game.Step())
        {
            frames.Add(scrolling.Window);
        }

        Assert.Equal(14, frames.Count);
        // Two seconds at 0.25 add 0.5 to the starting 0.9, and 1.4 wraps round to 0.4.
        Assert.Equal(0.4f, scrolling.Scroll.X, 0.02f);
        Assert.True(Vector3.Distance(new Vector3(5, 107, 0), follower.Position) < 3);
    });

    [Fact]
    public void ANewComboStepRestartsTheBanner() => HeadlessGame.Play(game =>
    {
        game.SitAt(FixedBoards.Moves);
        var banner = Stage.Add(new Node("Combo").Having(new Label()).Having(new ComboPopUp()));
        game.Board.comboScript = banner.Get<ComboPopUp>();
        // The first step shows nothing; the banner starts with the second. It is still at full
        // size after 1.2 seconds and gone after 1.7, so without a restart it could not be seen 1.2
        // seconds after the third step.
        foreach (var shown in new[] { "", "Combo\n2", "Combo\n3" })
        {
            game.Board.increaseCombo();
            game.Wait(1.2);
            Assert.Equal(shown, banner.Get<Label>()!.Text);
            Assert.Equal(shown == "" ? 0 : 1, banner.LocalScale.X, 0.01f);
        }

        game.Wait(0.5);
        Assert.Equal(Vector3.Zero, banner.LocalScale);
    });

    [Fact]
    public void SlowFramesLowerTheQualityUntilTheyAreFastEnough() => HeadlessGame.Bare(game =>
    {
        App.QualityLevel = 3;
        game.FrameTime = TimeSpan.FromSeconds(0.05);
        VOQQualitySelector.Instance.StartManageQuality(frameSkip: 0, howManyFrames: 10, targetDT: 0.03f);
        // Twelve frames of 0.05 seconds fill one measurement of ten and not a second, so the level
        // drops just once, from 3 to 2. Frames of 0.02 are then under the target of 0.03, and the
        // selector switches itself off.
        game.Step(12);
        game.FrameTime = TimeSpan.FromSeconds(0.02);
        game.Step(100);
        Assert.Equal((2, false), (App.QualityLevel, VOQQualitySelector.Instance.Enabled));
    });

    /// <summary>
    /// Registers the templates and creates the options handler before the body runs, with one frame
    /// in between. The tests rely on both without setting them up.
    /// </summary>
    private static void WithBoardSounds(Action<HeadlessGame> play) => HeadlessGame.Bare(game =>
    {
        BoardTemplates.Register();
        VOQOptionsHandler.CreateInstance();
        game.Step();
        play(game);
    });
}
