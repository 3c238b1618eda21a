/*
 * Follows the sound through real play: tables, menu, jackpots, level-ups, a minimised window and a
 * relaunch. Two records of the headless game serve the checks: Audible names what can be heard at
 * this moment, while Sounds collects what was started and can be cleared. The sound and music
 * switches are independent, and tests set them either by clicking in the menu or directly on
 * VOQOptionsHandler. StartABigJackpot brings a table to the point where the fanfare and the
 * jackpot loop sound together.
 */
namespace Brindlemoor.Game.Tests;

public class SoundScenarioTests
{
    [Fact]
    public void EachTableHasItsOwnMusicAndItsReelsFallSilentWhenItIsLeft() => HeadlessGame.Play(game =>
    {
        game.BecomeVeteran();
        // Index pairs each name with its position, so the order of the list is the order of the
        // table numbers.
        foreach (var (table, music) in new[] { "music_moves", "music_time", "music_lightning", "music_pirate" }.Index())
        {
            game.EnterTable(table);
            game.Click("Play");
            game.Wait(0.6);
            Assert.Equal([music, "fx_reelspin"], game.Audible);
            game.LeaveTable();
            game.Wait(3);
            // The table's music goes on after the player has left; just the reels must have
            // stopped.
            Assert.Equal([music], game.Audible);
        }
    });

    [Fact]
    public void TheReelsAreQuietUnderTheMenuWhateverIsSwitchedThere() => HeadlessGame.Play(game =>
    {
        game.SitAt(FixedBoards.Lightning);
        game.Click("Play");
        game.Click("Menu");
        // Every pass clicks the switch at least once, and a second time if that gave the wrong
        // state. With the sound on at the start, the first pass turns it off and on again under
        // the menu.
        foreach (var soundOnAfter in new[] { true, false, true })
        {
            game.Click("Sound switch");
            if (VOQOptionsHandler.IsSFXOn != soundOnAfter)
            {
                game.Click("Sound switch");
            }

            game.Wait(1);
            // Switching the sound back on must not wake the reels while the menu holds them. They
            // may return only after Resume.
            Assert.Equal(["music_lightning"], game.Audible);
            game.Click("Resume");
            game.Wait(1);
            Assert.Equal(soundOnAfter, game.Audible.Contains("fx_reelspin"));
            game.Click("Menu");
        }
    });

    [Fact]
    public void SwitchingTheSoundOffCutsAJackpotShortAndBothOptionsOutlastARelaunch()
    {
        using var device = new TestDevice();
        device.Play(game =>
        {
            game.SitAt(FixedBoards.Moves);
            StartABigJackpot(game);
            Assert.Equal(["fx_fanfare_long", "jackpot_loop"], game.Audible);
            AudioPlayer.Instance.playSound(PlayFx.RAINBOW);
            VOQOptionsHandler.IsSFXOn = false;
            game.Step();
            Assert.Empty(game.Audible);
            VOQOptionsHandler.IsSFXOn = true;
            // The loop resumes, but the fanfare and the rainbow sound that were cut off do not
            // come back.
            Assert.Equal(["jackpot_loop"], game.Audible);

            game.Click("Menu");
            game.Click("Sound switch");
            // With the effects off nothing is left for the music to wait for, so it must return
            // although the jackpot was interrupted.
            game.WaitUntil(() => game.Audible is ["music_moves"], 8);
            game.Click("Music switch");
            Assert.Empty(game.Audible);
        });
        // The same device launches again and keeps its saved options, both of which are now off.
        // Neither a round nor the return from a minimised window may start a sound.
        device.Play(game =>
        {
            game.ReachLobby();
            game.EnterTable(FixedBoards.Moves);
            game.PlayRound();
            game.Minimise(TimeSpan.FromSeconds(5));
            Assert.Empty(game.Sounds);
        });
    }

    [Fact]
    public void TheMusicStillWaitsForAFanfareAfterTheWindowWasMinimised() => HeadlessGame.Play(game =>
    {
        game.SitAt(FixedBoards.Moves);
        StartABigJackpot(game);
        game.Minimise(TimeSpan.FromMinutes(1));
        game.Wait(3);
        // The minute in the background must not count towards the fanfare, or the music would be
        // back by now.
        Assert.DoesNotContain("music_moves", game.Audible);
        game.WaitUntil(() => game.Audible.Contains("music_moves"), 4);
    });

    // The level-up's tune takes the music's place for a while, so it obeys the music option and not the effects'.
    [Theory]
    [InlineData(true, false, true)]
    [InlineData(false, true, false)]
    public void TheLevelUpTuneFollowsTheMusicOption(bool music, bool effects, bool heard) => HeadlessGame.Play(game =>
    {
        game.BecomeVeteran(level: 1, coins: 20_000);
        // One point short of the next level, so that the round about to end brings the level-up.
        game.Player.P_CurrExp = game.Player.ToNextLevelXP - 1;
        game.EnterTable(FixedBoards.Moves);
        (VOQOptionsHandler.IsMusicOn, VOQOptionsHandler.IsSFXOn) = (music, effects);
        game.StartOn("rr.r");
        // With a single move left, the swap both scores and ends the round.
        game.LeaveMoves(1);
        game.Swap(3, 0, Check.LEFT);
        game.WaitUntil(() => game.Reads("LEVEL UP!"));
        game.Wait(0.5);
        Assert.Equal(heard, game.Audible.Contains("fx_levelup"));
    });

    [Fact]
    public void EveryButtonHasASoundAndAHeldBetTicks() => HeadlessGame.Play(game =>
    {
        game.SitAt(FixedBoards.Moves);
        // Collects whatever reacts to the pointer without being a piece, a toggle or a push button
        // with a click sound. Inactive nodes are included, so windows that are closed are checked
        // as well.
        var silent = Stage.Root.GetAllInChildren<HitArea>(includeInactive: true).Select(area => area.Node)
            .Where(node => node.GetAll<IPointerListener>().Count > 0 && node.Get<PieceTracker>() is null)
            .Where(node => node.Get<PushButton>()?.ClickSound is null && node.Get<ToggleButton>() is null);
        Assert.Empty(silent.Select(node => node.FullName));

        // From index 3 the bet can go down three times. The button stays pressed for three
        // seconds, and exactly three ticks show that it falls silent at the lowest bet.
        game.Table.T_CurrentBetIndex = 3;
        game.Wait(1);
        game.Sounds.Clear();
        game.PressAt(game.ScreenOf(game.Reachable("BetMinus")!));
        game.Wait(3);
        Assert.Equal(Enumerable.Repeat("count_tick", 3), game.Sounds);
    });

    private static void StartABigJackpot(HeadlessGame game)
    {
        game.StartOn("JJ.J");
        // Set after the board is laid out and before the swap that wins it. Single throws unless
        // exactly one gem carries a jackpot.
        game.Table.GemCollection.Single(gem => gem.DisplayJackpot > 0).DisplayJackpot = 2;
        game.Swap(3, 0, Check.LEFT);
        game.Wait(2.5);
    }
}
