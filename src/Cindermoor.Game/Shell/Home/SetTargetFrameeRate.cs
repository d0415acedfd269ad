namespace Vexhollow.Devevez;

/// <summary>Carried by the main interface's scene; it sets no frame rate.</summary>
public sealed class SetTargetFrameeRate : Component
{
    protected override void OnCreate()
    {
    }
}
