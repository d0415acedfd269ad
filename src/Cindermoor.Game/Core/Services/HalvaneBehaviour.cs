namespace Vexhollow.Devevez;

/// <summary>The common base of the game's basic UI components.</summary>
public class HalvaneBehaviour : Component;
