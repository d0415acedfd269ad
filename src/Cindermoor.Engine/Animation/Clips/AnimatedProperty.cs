using System.Runtime.CompilerServices;
using Cindermoor.Engine.Rendering;
using Cindermoor.Engine.UI;

namespace Cindermoor.Engine.Animation;

/// <summary>Something that keys can drive on an object.</summary>
/// <param name="neutral">Where the property returns to under a clip that does not key it; null leaves it alone.</param>
public sealed class AnimatedProperty(Action<Transform, Vector4> write, Vector4? neutral = null)
{
    private static readonly ConditionalWeakTable<Transform, Displacement> Displacements = [];

    /// <summary>Distance from where the object would be without animation.</summary>
    public static AnimatedProperty Offset { get; } = new(WriteOffset, Vector4.Zero);

    public static AnimatedProperty Position { get; } = new((part, value) => part.LocalPosition = value.AsVector3());

    /// <summary>Local Euler angles.</summary>
    public static AnimatedProperty Rotation { get; } =
        new((part, value) => part.LocalEulerAngles = value.AsVector3(), Vector4.Zero);

    public static AnimatedProperty Scale { get; } = new((part, value) => part.LocalScale = value.AsVector3(), Vector4.One);

    /// <summary>Opacity of a sprite, or of a UI object with all that is in it.</summary>
    public static AnimatedProperty Alpha { get; } =
        new((part, value) => WriteAlpha(part, Math.Clamp(value.X, 0, 1)), Vector4.One);

    public static AnimatedProperty Tint { get; } =
        new((part, value) => WriteTint(part, new Color(value.X, value.Y, value.Z, value.W)));

    public static AnimatedProperty Active { get; } = new((part, value) => part.Object.SetActive(value.X > 0.5f));

    internal Vector4? Neutral => neutral;

    internal void Write(Transform part, Vector4 value) => write(part, value);

    /// <summary>Makes what a write to the part keeps before it is first moved, so that a rare clip costs nothing then.</summary>
    internal void Prepare(Transform part)
    {
        if (this == Offset)
        {
            _ = Displacements.GetValue(part, static _ => new Displacement());
        }
    }

    private static void WriteOffset(Transform part, Vector4 offset)
    {
        var displacement = Displacements.GetValue(part, static _ => new Displacement());

        // A position other than the one written last was set by a layout or by code, and is the new place of rest.
        if (displacement.Written != part.LocalPosition)
        {
            displacement.Rest = part.LocalPosition;
        }

        part.LocalPosition = displacement.Rest + offset.AsVector3();
        displacement.Written = part.LocalPosition;
    }

    private static void WriteAlpha(Transform part, float alpha)
    {
        if (part.Object.GetComponent<SpriteRenderer>() is { } sprite)
        {
            sprite.Color = sprite.Color with { A = alpha };
            return;
        }

        if (part is RectTransform)
        {
            (part.Object.GetComponent<CanvasGroup>() ?? part.Object.AddComponent<CanvasGroup>()).Alpha = alpha;
        }
    }

    private static void WriteTint(Transform part, Color color)
    {
        part.Object.GetComponent<SpriteRenderer>()?.Color = color;
        part.Object.GetComponent<Graphic>()?.Color = color;
    }

    private sealed class Displacement
    {
        public Vector3 Rest { get; set; }

        public Vector3? Written { get; set; }
    }
}
