/*
 * Casts a ray from a screen point against the masked layers; null means a miss or, without a
 * camera argument, no main camera.
 */
namespace Vexhollow.Devevez;

public static class RaycaseHelper
{
    public static RaycastHit? GetHitFromScreenPointToMask(Vector2 screenPoint, int layerMask) =>
        Camera.Main is { } camera ? GetHitFromScreenPointToMask(camera, screenPoint, layerMask) : null;

    public static RaycastHit? GetHitFromScreenPointToMask(Camera camera, Vector2 screenPoint, int layerMask) =>
        Physics.Raycast(camera.ScreenPointToRay(screenPoint), out var hit, layerMask: layerMask) ? hit : null;
}
