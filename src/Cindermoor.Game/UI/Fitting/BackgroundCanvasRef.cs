namespace Vexhollow.Devevez;

/// <summary>Publishes the canvas behind the base scene's interface.</summary>
public sealed class BackgroundCanvasRef : Component
{
    public Canvas RootCanvas = null!;

    protected override void OnCreate() => ServiceLocator.Set(this);

    protected override void OnDestroy() => ServiceLocator.Withdraw(this);
}
