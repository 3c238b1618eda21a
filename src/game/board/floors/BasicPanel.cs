namespace Brindlemoor.Game;

/// <summary>The plain floor, which nothing wears.</summary>
public class BasicPanel : OpenPanel;
