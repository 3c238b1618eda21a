namespace Brindlemoor.Engine.Tests;

public class VoiceTests
{
    [Fact]
    public void ACrowdDropsTwinsAndMakesRoomForTheNewestCopy() => HeadlessGame.Bare(game =>
    {
        var crowd = new VoiceCrowd();
        var (blast, stripe) = (AudioClip.Named("fx_star")!, AudioClip.Named("fx_arrowfx")!);
        var first = Voice.Play(blast);
        Assert.Equal([true, false, true], new[] { first, Voice.Play(blast), Voice.Play(stripe) }.Select(crowd.Admit).ToArray());

        for (var copies = 1; copies <= VoiceCrowd.MostCopies; copies++)
        {
            game.Wait(0.06);
            Assert.True(crowd.Admit(Voice.Play(blast)));
            Assert.Equal(copies == VoiceCrowd.MostCopies, first.IsStopped);
        }
    });

    [Fact]
    public void AClipsSamplesBeginAfterItsHeader() => HeadlessGame.Bare(_ =>
    {
        using var samples = new BinaryReader(AudioClip.Named("click")!.OpenSamples());
        Assert.InRange(samples.ReadInt16(), -8, 8);
    });
}
