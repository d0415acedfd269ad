namespace Vexhollow.Devevez;

/// <summary>Holds a camera's blur effect for whoever switches it.</summary>
public sealed class CameraBlur : Component
{
    public Component? blur;
}
