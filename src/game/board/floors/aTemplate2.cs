namespace Brindlemoor.Game;

/// <summary>A starting point for a new floor kind: like the plain one, except that hits wear it.</summary>
public sealed class aTemplate2 : OpenPanel;
