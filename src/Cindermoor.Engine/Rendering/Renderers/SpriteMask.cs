namespace Cindermoor.Engine.Rendering;

/// <summary>A rectangle round its object, outside which masked sprites do not show.</summary>
public sealed class SpriteMask : Component
{
    private static readonly List<SpriteMask> Active = [];

    /// <summary>In the object's own units.</summary>
    public Vector2 Size { get; set; } = Vector2.One;

    /// <summary>The screen rectangle of the mask above the sprite, or else of the latest one that the camera shows.</summary>
    internal static Rect? ClipFor(SpriteRenderer sprite, Camera camera)
    {
        SpriteMask? latest = null;
        foreach (var mask in Active)
        {
            if (sprite.Transform.IsChildOf(mask.Transform))
                return mask.OnScreen(camera);
            if (camera.Shows(mask.Object.Layer))
                latest = mask;
        }

        return latest?.OnScreen(camera);
    }

    protected override void OnEnable() => Active.Add(this);

    protected override void OnDisable() => Active.Remove(this);

    private Rect OnScreen(Camera camera)
    {
        var a = camera.WorldToScreenPoint(Transform.TransformPoint(new Vector3(-Size / 2, 0)));
        var b = camera.WorldToScreenPoint(Transform.TransformPoint(new Vector3(Size / 2, 0)));
        return new Rect(Math.Min(a.X, b.X), Math.Min(a.Y, b.Y), Math.Abs(a.X - b.X), Math.Abs(a.Y - b.Y));
    }
}
