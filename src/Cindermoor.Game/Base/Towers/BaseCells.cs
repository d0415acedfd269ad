namespace Vexhollow.Devevez;

/// <summary>Finding the cells of the base map under a point, as the tower screens and the tap systems do.</summary>
public static class BaseCells
{
    public static Camera? Camera => CameraMoveConfig.Cam ?? Camera.Main;

    /// <summary>The cell straight under the point last tapped; null when there is none.</summary>
    public static SceneObject? UnderSelection()
    {
        if (Contexts.sharedInstance.input.GetEntities(InputMatcher.SelectingPositiion).FirstOrDefault() is not { } input)
            return null;

        var at = input.selectingPositiion.position;
        var down = new Ray(new Vector3(at.X, 0.5f, at.Z), -Vector3.Up);
        return Physics.Raycast(down, out var hit, 1, Layers.Mask(CellColliderSet.GroundLayer)) ? hit.Transform.Object : null;
    }

    /// <summary>What a ray from the camera through a screen point hits first on some layers.</summary>
    public static RaycastHit? Under(Vector2 screenPoint, params string[] layers) =>
        Camera is { } camera && Physics.Raycast(camera.ScreenPointToRay(screenPoint), out var hit, float.MaxValue, Layers.Mask(layers))
            ? hit
            : null;

    public static int IndexOf(SceneObject cell) => cell.GetComponent<BaseBuildingPathElementIndex>()?.index ?? -1;

    /// <summary>The entity of what stands on a cell, which is its first child.</summary>
    public static GameEntity? Occupant(SceneObject cell) =>
        cell.Transform.ChildCount > 0 ? cell.Transform.GetChild(0).Object.GetLinkedEntity<GameEntity>() : null;
}
