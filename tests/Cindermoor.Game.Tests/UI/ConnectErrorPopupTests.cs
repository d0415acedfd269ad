using Google.Protobuf.WellKnownTypes;

namespace Cindermoor.Game.Tests;

public sealed class ConnectErrorPopupTests : UITest
{
    [Fact]
    public void TheDialogWakesOnTheSpinnersCanvasAndBecomesTheTopScreen()
    {
        SpawnSpinnersCanvas();

        var dialog = ConnectErrorPopup.Show(ConnectErrorPopup.Describe("!!CONNECTION_ERROR", "!!CONNECTION_ERROR_MESSAGE"));
        Step(0.5);

        Assert.DoesNotContain(Logged, line => line.Contains("no parent canvas", StringComparison.Ordinal));
        Assert.Same(dialog, Screens.CurrentActiveScreen);
    }

    [Theory]
    [InlineData(true)]
    [InlineData(false)]
    public void AnUpgradeAndALostRequestInOneFrameLeaveOnlyTheReloadToAnswer(bool upgradeFirst)
    {
        SpawnSpinnersCanvas();
        var lost = new LostHandler();
        Action upgrade = () => new ServerResponseUpgradeRequiredCommand().Start(ServerResponseUpgradeRequiredCommand.UPGRADE_BLUEPRINT);
        Action disconnect = () => new NetworkDisconnectedCommand().Start("lost-1", lost);

        (upgradeFirst ? upgrade : disconnect)();
        (upgradeFirst ? disconnect : upgrade)();
        Step(0.5);

        var waiting = Scenes.FindComponents<PopupCommonView>().Where(dialog => dialog.AwaitsAnswer).ToList();
        var only = Assert.Single(waiting);
        Assert.Equal((ConnectErrorPopup.UpgradeTitle, "Reload"), (only.inputData.title, only.inputData.btnActionText));
        Assert.Same(only, Screens.CurrentActiveScreen);
        Assert.True(only.btnAction!.Object.ActiveInHierarchy);
        Assert.False(only.btnNo.Object.ActiveInHierarchy);
    }

    private void SpawnSpinnersCanvas()
    {
        Register<OnBeforeSendAPISignal>();
        ServiceLocatorLazy.Instance.RegisterSingleton<OnRequestFinishedErrorSignal>();
        ServiceLocatorLazy.Instance.RegisterSingleton<OnRequestFinishedSuccessSignal>();
        Kit.Canvas("LoadingCanvas", 200, Node.Of<LoadingAnimationRef>(LoadingAnimationRef.Layout)).Spawn();
        Step();
    }

    [GameAPI("999004")]
    private sealed class LostHandler : BasePlatformAPIHandler
    {
        protected override Any? RequestProtoData(object[] requestData) => null;
    }
}
