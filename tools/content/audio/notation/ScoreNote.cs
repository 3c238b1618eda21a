namespace Brindlemoor.Content;

/// <summary>A note as it will be played, its times in seconds.</summary>
public readonly record struct ScoreNote(Voice Voice, int Pitch, double Start, double Held, double Force);
