namespace Vexhollow.Devevez;

/// <summary>Completes once the player's records have been filled.</summary>
public sealed class StartSplashScreenCommand : BaseCommand
{
    protected override void Execute(object[] data) =>
        ServiceLocator.Get<PlayerGameDataMaster>().IsGetAllUserDataAfterFirstTimeLogin
            .Where(isFilled => isFilled)
            .Take(1)
            .Subscribe(_ => Complete());
}

/// <summary>Tells the server of a <see cref="ClientEventSignal"/>, without waiting for its answer.</summary>
public sealed class ClientEventCommand : BaseCommand
{
    protected override void Execute(object[] data) =>
        ServiceLocatorLazy.Instance.Resolve<EventClientAPIHandler>().SendRaw(data[0], data[1]);
}
