namespace Brindlemoor.Game;

/// <summary>The board's resources that are asked for by name: the sound player, and the effects that pay tables name.</summary>
public static class BoardTemplates
{
    public static void Register()
    {
        Template.Register(nameof(AudioPlayer), SoundBank.Build);
        Template.Register("fx_glint", GemEffects.Glint);
        foreach (var (gem, color) in GemEffects.Colors)
        {
            Template.Register("fx_burst_" + gem, () => GemEffects.Burst(gem, color));
        }
    }
}
