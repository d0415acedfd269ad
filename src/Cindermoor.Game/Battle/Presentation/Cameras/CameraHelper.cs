using static Vexhollow.Devevez.CameraMoveConfig;

namespace Vexhollow.Devevez;

public static class CameraHelper
{
    /// <summary>The ground point nearest to the given one from which the camera sees nothing beyond the map's limits.</summary>
    public static Vector3 ClampCamToTheCenterPosition(Camera cam, Vector3 centerPosition)
    {
        var height = 2 * DISTANCE_OF_CAM * MathF.Tan(cam.FieldOfView / 2 * Maths.Deg2Rad);
        var width = height * cam.Aspect;
        CAM_SIZE = new Vector2(width, height);
        return new Vector3(
            Maths.Clamp(centerPosition.X, LEFT_LIMIT + width, RIGHT_LIMIT - width),
            0,
            Maths.Clamp(centerPosition.Z, BOT_LIMIT + height, TOP_LIMIT - height));
    }
}
