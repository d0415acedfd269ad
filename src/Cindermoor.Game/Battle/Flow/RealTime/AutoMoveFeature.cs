namespace Vexhollow.Devevez;

/// <summary>Marks the scene object of automatic squad movement; the systems do the moving, so it acts on no frame.</summary>
public sealed class AutoMoveFeature : Component;
