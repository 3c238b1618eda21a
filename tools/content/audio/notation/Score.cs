namespace Brindlemoor.Content;

/// <summary>Everything needed to render one clip.</summary>
public sealed class Score(string name)
{
    public string Name { get; } = name;

    public List<ScoreNote> Notes { get; } = [];

    /// <summary>The written length, which a loop has exactly; any other clip lasts until it has died away.</summary>
    public double Seconds { get; set; }

    public bool Loops { get; set; }

    /// <summary>Decibels below full scale of the clip's loudest moment.</summary>
    public double Level { get; set; }

    public double RoomShare { get; set; }

    public double RoomSeconds { get; set; }
}
