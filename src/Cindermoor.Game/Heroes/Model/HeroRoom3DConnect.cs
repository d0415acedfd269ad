namespace Vexhollow.Devevez;

/// <summary>Lights the hall's stand for the hero room while the room is open, and puts the lights out when it closes.</summary>
public sealed class HeroRoom3DConnect : Component
{
    internal SceneObject rootTimelineObj = null!;

    private HeroRoom3DEnableSignal? heroRoom3DEnableSignal;

    protected override void OnStart()
    {
        if (ServiceLocator.IsSet<HeroRoom3DEnableSignal>())
        {
            heroRoom3DEnableSignal = ServiceLocator.Get<HeroRoom3DEnableSignal>();
            heroRoom3DEnableSignal.AddListener(rootTimelineObj.SetActive);
        }
    }

    protected override void OnDestroy() => heroRoom3DEnableSignal?.RemoveListener(rootTimelineObj.SetActive);
}
