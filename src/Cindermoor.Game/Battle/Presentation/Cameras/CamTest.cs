/*
 * Moves a camera so that the clicked ground point takes the place of the one first seen at the
 * centre of the view. OnStart records the camera's offset from that point, each click adds the
 * offset to a new ground point, and OnUpdate glides towards the result.
 */
namespace Vexhollow.Devevez;

/// <summary>For trying out camera angles: glides the camera to centre on the ground point that was clicked.</summary>
public sealed class CamTest : Component
{
    private const float GlideSeconds = 0.5f;

    internal Camera cam = null!;

    private Vector3 groundCamOffset;
    private Vector3 camTarget;
    /// <summary>
    /// SmoothDamp's velocity, kept between frames so that the glide stays continuous.
    /// </summary>
    private Vector3 camSmoothDampV;

    protected override void OnStart()
    {
        var groundPos = GroundAt(new Vector2(0.5f));
        Log.Info($"groundPos: {groundPos}");
        camTarget = cam.Transform.Position;
        groundCamOffset = camTarget - groundPos;
    }

    protected override void OnUpdate()
    {
        // Dividing by the pixel size turns the pointer position into viewport coordinates from 0
        // to 1.
        if (Input.PointerPressed)
            camTarget = GroundAt(Input.PointerPosition / new Vector2(cam.PixelWidth, cam.PixelHeight)) + groundCamOffset;

        cam.Transform.Position = Vector3.SmoothDamp(cam.Transform.Position, camTarget, ref camSmoothDampV, GlideSeconds);
    }

    private Vector3 GroundAt(Vector2 viewport)
    {
        var ray = cam.ViewportPointToRay(viewport);
        // Finds where the ray meets the plane Y = 0: from a height of 10 with a direction Y of
        // -0.5, the distance is 20. A level ray gets 0, which returns its origin.
        var distance = ray.Direction.Y == 0 ? 0 : -ray.Origin.Y / ray.Direction.Y;
        Log.Info($"distance to ground:{distance}");
        return ray.Origin + ray.Direction * distance;
    }
}
