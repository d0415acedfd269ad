namespace Cindermoor.Game.Tests;

/// <summary>The result popup of a player battle, shown and hidden through its alpha.</summary>
public sealed class VictoryPopupTests : UITest
{
    private readonly FakeServer server;

    public VictoryPopupTests()
    {
        SamplePlayer.Load();
        TestBundles.Open();
        TestRoutineRunner.Register();
        server = new FakeServer(Host);
        Register<BattleKeepWinningStreakSignal>();
        ServiceLocator.Replace<IBattleTargetMode>(new BattleTargetMode());
        ServiceLocator.Get<IBattleTargetMode>().TargetMode.Value = BattleTargetModeEnum.OpponentBase;
        Create<GoogleSingleAdService>();
        Node.Of<ToastMessage>(ToastMessage.Layout).Spawn();
        Step();
        SamplePlayer.Ensure<AdsController>().LoadAdsLoginData(SamplePlayer.State());
    }

    public override void Dispose()
    {
        server.Dispose();
        base.Dispose();
    }

    // Hidden behind another popup while its intro plays and shown again, the popup does not play the intro again: it is
    // at its end, and the way home takes taps.
    [Fact]
    public void APopupShownAgainWhileItsIntroPlaysIsAtItsEnd()
    {
        var popup = (PopupVictoryView)Node.Prototype(() => PopupCatalog.Build(typeof(PopupVictoryView))).Inactive()
            .Spawn(PopupRoot.Transform).GetComponent(typeof(PopupVictoryView))!;
        Popups.AddBasePopupView(popup);
        Popups.ShowPopup(popup, new EndBattleData(94, 124, [], 0, 2), PopupRoot);
        Step(0.5f);
        var home = popup.GetComponent<Button>()!;
        Assert.False(home.Interactable);

        var ribbon = popup.GetComponentsInChildren<ScreenTitle>(includeInactive: true).Single().Object;
        Assert.True(ribbon.ActiveSelf);

        popup.CanvasAlpha.Value = 0;
        Step(0.1f);
        Assert.Equal((0f, false), (popup.GetComponent<CanvasGroup>()!.Alpha, ribbon.ActiveSelf));
        popup.CanvasAlpha.Value = 1;
        Step(0.1f);

        Assert.Equal((1f, true, true), (popup.GetComponent<CanvasGroup>()!.Alpha, home.Interactable, ribbon.ActiveSelf));
    }

    // Beside the statistics button and each hero, a tap on the heroes' row opens the statistics once the result is counted.
    [Fact]
    public void ATapOnTheHeroesRowOpensTheStatisticsOnceTheResultIsCounted()
    {
        Create<BattleHeroesBehaviour>();
        var popup = (PopupVictoryView)Node.Prototype(() => PopupCatalog.Build(typeof(PopupVictoryView))).Inactive()
            .Spawn(PopupRoot.Transform).GetComponent(typeof(PopupVictoryView))!;
        Popups.AddBasePopupView(popup);
        Popups.ShowPopup(popup, new EndBattleData(94, 124, [], 0, 2), PopupRoot);
        Step(0.5f);
        var row = popup.Transform.Find("Frame/Heroes")!.GetComponent<Button>()!;
        row.Clicked.Dispatch();
        Step(0.1f);
        Assert.Null(Scenes.FindComponent<PopupBattleResultStatsView>());

        popup.OnAnimationWinComplete();
        row.Clicked.Dispatch();
        Step(0.5f);
        Assert.NotNull(Scenes.FindComponent<PopupBattleResultStatsView>());
    }

    // The popup sits on the blurred picture of the battle, and a tap beside it does not close it.
    [Fact]
    public void ATapBesideThePopupLeavesItOpen()
    {
        var popup = (PopupVictoryView)Node.Prototype(() => PopupCatalog.Build(typeof(PopupVictoryView))).Inactive()
            .Spawn(PopupRoot.Transform).GetComponent(typeof(PopupVictoryView))!;
        Popups.AddBasePopupView(popup);
        Popups.ShowPopup(popup, new EndBattleData(94, 124, [], 0, 2), PopupRoot);
        Step(1);

        var background = popup._blurBackground?.GetComponent<Button>();
        Assert.NotNull(background);
        Assert.False(background.Interactable);
        Assert.True(popup.IsOpened);
    }
}
