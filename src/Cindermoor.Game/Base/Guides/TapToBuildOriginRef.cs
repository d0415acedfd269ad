namespace Vexhollow.Devevez;

/// <summary>Marks the base scene's origin for the build hints; it holds nothing and is found through the locator.</summary>
public sealed class TapToBuildOriginRef : SceneService<TapToBuildOriginRef>;
