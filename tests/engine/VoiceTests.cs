/*
 * Checks which voices a crowd admits when many sounds start close together, and that a clip's
 * format and length come out of its file correctly.
 */
namespace Brindlemoor.Engine.Tests;

public class VoiceTests
{
    [Fact]
    public void ACrowdDropsTwinsAndMakesRoomForTheNewestCopy() => HeadlessGame.Bare(game =>
    {
        var crowd = new VoiceCrowd();
        var (blast, stripe) = (AudioClip.Named("fx_star")!, AudioClip.Named("fx_arrowfx")!);
        var first = Voice.Play(blast);
        // A second copy of a clip in the same frame is refused as a twin, but another clip is let
        // in.
        Assert.Equal([true, false, true], new[] { first, Voice.Play(blast), Voice.Play(stripe) }.Select(crowd.Admit).ToArray());

        for (var copies = 1; copies <= VoiceCrowd.MostCopies; copies++)
        {
            game.Wait(0.06);
            Assert.True(crowd.Admit(Voice.Play(blast)));
            // The first voice is a copy too, so the limit is passed when MostCopies more have
            // joined, and the oldest then gives way.
            Assert.Equal(copies == VoiceCrowd.MostCopies, first.IsStopped);
        }
    });

    [Theory]
    [InlineData("click", 0.01, 1)]
    [InlineData("music_moves", 75, 76)]
    public void AClipsFormatAndLengthAreReadFromItsFile(string name, double shortest, double longest) => HeadlessGame.Bare(_ =>
    {
        var clip = AudioClip.Named(name)!;
        Assert.Equal((2, 44100), (clip.Channels, clip.SampleRate));
        Assert.InRange(clip.Length, shortest, longest);
    });
}
