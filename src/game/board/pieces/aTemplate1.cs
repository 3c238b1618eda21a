namespace Brindlemoor.Game;

/// <summary>A starting point for a new piece kind: every operation keeps its default.</summary>
public sealed class aTemplate1 : PowerlessPiece;
