namespace Brindlemoor.Game;

/// <summary>Marks a board on which special pieces may merge; the merges themselves belong to the kinds.</summary>
public sealed class SpecialMerge : Component;
