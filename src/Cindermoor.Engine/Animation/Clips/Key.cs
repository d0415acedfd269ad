namespace Cindermoor.Engine.Animation;

/// <summary>
/// A value at a time, and the easing that leads to it. Written as a tuple: <c>(0.2f, 1.5f)</c>, <c>(0.2f, x, y, z)</c>.
/// </summary>
public readonly record struct Key(float Time, Vector4 Value, Ease Ease = Ease.InOutSine)
{
    /// <summary>The value before this key holds until the key's time.</summary>
    public bool IsStep { get; init; }

    public static implicit operator Key((float Time, float Value) key) => new(key.Time, new Vector4(key.Value));

    public static implicit operator Key((float Time, float Value, Ease Ease) key) =>
        new(key.Time, new Vector4(key.Value), key.Ease);

    public static implicit operator Key((float Time, float X, float Y, float Z) key) =>
        new(key.Time, new Vector4(key.X, key.Y, key.Z, 0));

    public static implicit operator Key((float Time, float X, float Y, float Z, Ease Ease) key) =>
        new(key.Time, new Vector4(key.X, key.Y, key.Z, 0), key.Ease);

    public static implicit operator Key((float Time, Color Color) key) => new(key.Time, key.Color.ToVector4());
}
