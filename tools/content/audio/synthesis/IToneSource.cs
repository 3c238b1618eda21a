namespace Brindlemoor.Content;

/// <summary>The raw sound of a layer.</summary>
public interface IToneSource
{
    /// <summary>Nothing is made above this, which keeps every partial from folding back as an alias.</summary>
    const double HighestHertz = 15000;

    /// <summary>Gives one sample for each entry of the pitch curve.</summary>
    float[] Render(float[] hertz, Random chance);
}
