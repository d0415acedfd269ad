namespace Vexhollow.Devevez;

/// <summary>Publishes the camera that draws the interface.</summary>
public sealed class UiCamRef : SceneService<UiCamRef>
{
    internal Camera? cameras;

    public Camera Camera => cameras ??= GetComponent<Camera>()!;
}
