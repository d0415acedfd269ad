namespace Vexhollow.Devevez;

/// <summary>Gives the simulator its default agent and takes in the obstacles that the map has added.</summary>
public sealed class RVOGameInitSystem : IInitializeSystem
{
    public float deltaTime;

    public void Initialize()
    {
        Simulator.Instance.Initialization();
        deltaTime = Time.DeltaTime;
        Simulator.Instance.processObstacles();
    }
}

/// <summary>
/// Advances the simulation a fixed fifth of a second each frame of a real-time battle, whatever the frame's length; the
/// steering scales the preferred velocities by the frame time instead.
/// </summary>
public sealed class RVOGameExcuteSystem : IExecuteSystem
{
    public float step = 0.2f;

    public void Execute()
    {
        if (GameController.GameMode.Value == GameController.BaseMode.Battle)
            Simulator.Instance.doStep(step);
    }
}
