namespace Cindermoor.Engine.Rendering;

// Screen points are pixels and viewport points run from 0 to 1, both from the bottom left; z is the distance along the view.
public sealed partial class Camera
{
    public Rect PixelRect
    {
        get
        {
            var (width, height) = (TargetTexture?.Width ?? Display.Width, TargetTexture?.Height ?? Display.Height);
            return new Rect(Viewport.X * width, Viewport.Y * height, Viewport.Width * width, Viewport.Height * height);
        }
    }

    /// <summary>All that maps points between the world and the screen: under equal framings a point maps alike.</summary>
    public Framing Frame => new(Transform.ChangeStamp, PixelRect, Orthographic, OrthographicSize, FieldOfView, NearClip);

    public int PixelWidth => (int)MathF.Round(PixelRect.Width);
    public int PixelHeight => (int)MathF.Round(PixelRect.Height);
    public float Aspect
    {
        get
        {
            var rect = PixelRect;
            return Math.Max(rect.Width, 1) / Math.Max(rect.Height, 1);
        }
    }

    /// <summary>The width and height in units of what the camera sees at a distance.</summary>
    public Vector2 ViewSizeAt(float distance)
    {
        var height = 2 * (Orthographic ? OrthographicSize : distance * MathF.Tan(float.DegreesToRadians(FieldOfView) / 2));
        return new Vector2(height * Aspect, height);
    }

    public Vector3 WorldToViewportPoint(Vector3 point)
    {
        var local = Vector3.Transform(point - Transform.Position, Quaternion.Inverse(Transform.Rotation));
        var size = ViewSizeAt(local.Z == 0 ? 1e-6f : local.Z);
        return new Vector3(local.X / size.X + 0.5f, local.Y / size.Y + 0.5f, local.Z);
    }

    public Vector3 ViewportToWorldPoint(Vector3 point)
    {
        var size = ViewSizeAt(point.Z);
        var local = new Vector3((point.X - 0.5f) * size.X, (point.Y - 0.5f) * size.Y, point.Z);
        return Transform.Position + Vector3.Transform(local, Transform.Rotation);
    }

    public Vector3 ViewportToScreenPoint(Vector3 point)
    {
        var rect = PixelRect;
        return new Vector3(rect.X + point.X * rect.Width, rect.Y + point.Y * rect.Height, point.Z);
    }

    public Vector3 ScreenToViewportPoint(Vector3 point)
    {
        var rect = PixelRect;
        return new Vector3((point.X - rect.X) / rect.Width, (point.Y - rect.Y) / rect.Height, point.Z);
    }

    public Vector3 WorldToScreenPoint(Vector3 point) => ViewportToScreenPoint(WorldToViewportPoint(point));

    public Vector3 ScreenToWorldPoint(Vector3 point) => ViewportToWorldPoint(ScreenToViewportPoint(point));

    public Vector3 ScreenToWorldPoint(Vector2 point) => ScreenToWorldPoint(new Vector3(point, 0));

    /// <summary>What a camera's points depend on: its transform's change stamp, its pixels and its lens.</summary>
    public readonly record struct Framing(int Moved, Rect Pixels, bool Orthographic, float OrthographicSize, float FieldOfView, float NearClip);

    public Ray ViewportPointToRay(Vector3 point)
    {
        var origin = ViewportToWorldPoint(point with { Z = NearClip });
        return new Ray(origin, Vector3.Normalize(ViewportToWorldPoint(point with { Z = NearClip + 100 }) - origin));
    }

    public Ray ViewportPointToRay(Vector2 point) => ViewportPointToRay(new Vector3(point, 0));

    public Ray ScreenPointToRay(Vector3 point) => ViewportPointToRay(ScreenToViewportPoint(point));

    public Ray ScreenPointToRay(Vector2 point) => ScreenPointToRay(new Vector3(point, 0));

    /// <summary>Lays screen pixels on the plane that faces the camera at a distance.</summary>
    public Matrix4x4 ScreenToWorldMatrix(float distance)
    {
        var rect = PixelRect;
        return Matrix4x4.CreateTranslation(-rect.X - rect.Width / 2, -rect.Y - rect.Height / 2, 0)
            * Matrix4x4.CreateScale(ViewSizeAt(distance).Y / Math.Max(rect.Height, 1))
            * Matrix4x4.CreateTranslation(0, 0, distance)
            * Matrix4x4.CreateFromQuaternion(Transform.Rotation)
            * Matrix4x4.CreateTranslation(Transform.Position);
    }
}
