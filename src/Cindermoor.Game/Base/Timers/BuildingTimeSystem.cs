namespace Vexhollow.Devevez;

/// <summary>Counts whole game seconds on the base; what is left over a second is dropped, not carried.</summary>
public sealed class BuildingTimeSystem(Contexts contexts) : IInitializeSystem, IExecuteSystem
{
    private float elapsed;

    public void Initialize() => contexts.game.ReplaceSecondTimer(0);

    public void Execute()
    {
        elapsed += Time.DeltaTime;
        if (elapsed < 1)
            return;

        elapsed = 0;
        var second = (contexts.game.hasSecondTimer ? contexts.game.secondTimer.currentSecond : 0) + 1;
        contexts.game.ReplaceSecondTimer(second);
        ServiceLocator.Find<TimeCountDownSignal>()?.Dispatch(second);
    }
}
