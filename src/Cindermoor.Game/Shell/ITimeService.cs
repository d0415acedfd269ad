namespace Vexhollow.Devevez;

/// <summary>A placeholder for a scene's time service; it does nothing on start or on each frame.</summary>
public sealed class ITimeService : Component
{
    protected override void OnStart()
    {
    }

    protected override void OnUpdate()
    {
    }
}
