namespace Vexhollow.Devevez;

/// <summary>The base of the game's UI components.</summary>
public class View : Component;
