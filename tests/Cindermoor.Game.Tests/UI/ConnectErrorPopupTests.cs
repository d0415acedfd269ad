namespace Cindermoor.Game.Tests;

public sealed class ConnectErrorPopupTests : UITest
{
    [Fact]
    public void TheDialogWakesOnTheSpinnersCanvasAndBecomesTheTopScreen()
    {
        Register<OnBeforeSendAPISignal>();
        ServiceLocatorLazy.Instance.RegisterSingleton<OnRequestFinishedErrorSignal>();
        ServiceLocatorLazy.Instance.RegisterSingleton<OnRequestFinishedSuccessSignal>();
        Kit.Canvas("LoadingCanvas", 200, Node.Of<LoadingAnimationRef>(LoadingAnimationRef.Layout)).Spawn();
        Step();

        var dialog = ConnectErrorPopup.Show(ConnectErrorPopup.Describe("!!CONNECTION_ERROR", "!!CONNECTION_ERROR_MESSAGE"));
        Step(0.5);

        Assert.DoesNotContain(Logged, line => line.Contains("no parent canvas", StringComparison.Ordinal));
        Assert.Same(dialog, Screens.CurrentActiveScreen);
    }
}
