namespace Vexhollow.Devevez;

/// <summary>Publishes the canvas behind the base scene's interface.</summary>
public sealed class BackgroundCanvasRef : SceneService<BackgroundCanvasRef>
{
    public Canvas RootCanvas = null!;

    protected override void OnCreate()
    {
        RootCanvas ??= GetComponent<Canvas>()!;
        base.OnCreate();
    }
}
