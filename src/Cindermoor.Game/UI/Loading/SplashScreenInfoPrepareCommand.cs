namespace Vexhollow.Devevez;

/// <summary>Raised once each by the texts, the table of loading lines and the player's data, when they are ready.</summary>
public sealed class SplashScreenInfoPrepareSignal : Signal;

public sealed class SplashScreenInfoPrepareCommand : BaseCommand
{
    protected override void Execute(object[] data)
    {
        // Steps are counted from worker threads too.
        MainThread.Send(() =>
        {
            if (ServiceLocator.IsSet<LoadingScreenView>())
                ServiceLocator.Get<LoadingScreenView>().stepsNeededToShowInfo.Value++;
        });
        Complete();
    }
}
