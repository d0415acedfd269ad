namespace Cindermoor.Engine;

/// <summary>The engine offers the search to the game; the server compiles the same source for its own use.</summary>
public static partial class DeclaredTypes;
