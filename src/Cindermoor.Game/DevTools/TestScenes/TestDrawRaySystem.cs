namespace Vexhollow.Devevez;

/// <summary>Draws, each frame, a yellow line from the 3D camera through every point that the input has on the screen.</summary>
public sealed class TestDrawRaySystem(Contexts contexts) : IExecuteSystem
{
    public const float Length = 1000;

    private readonly Group<InputEntity> inputEntityGroup = contexts.input.GetGroup(InputMatcher.ScreenPoint);

    public void Execute()
    {
        if (ServiceLocator.Find<ThreeDCamRef>()?.Camera is not { } eye)
            return;

        foreach (var entity in inputEntityGroup.GetEntities())
        {
            var ray = eye.ScreenPointToRay(entity.screenPoint.position);
            DebugLines.DrawLine(ray.Origin, ray.Origin + ray.Direction * Length, Color.Yellow);
        }
    }
}
