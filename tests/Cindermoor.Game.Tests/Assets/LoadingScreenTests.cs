namespace Cindermoor.Game.Tests;

public sealed class LoadingScreenTests : GameTest
{
    [Fact]
    public void TheScreenHidesOnlyWhenTheBarIsFullAndTheSceneIsReady()
    {
        Register<PreperationFinishSignal>();
        Register<StartLoadingSceneSignal>();
        var view = Node.Of<LoadingScreenView>(LoadingScreenView.Layout).Spawn().GetComponent<LoadingScreenView>()!;

        LoadingScreenView.OnLoadingProgress!(1);
        view.OnPreparationFinish(false);
        Step(5);
        Assert.StartsWith("100% | ", view.labelDownloadSize.Text, StringComparison.Ordinal);
        Assert.True(view.Object.ActiveSelf);
        view.OnPreparationFinish(true);
        Step(0.1);
        Assert.False(view.Object.ActiveSelf);

        view.OnStartLoadingScene();
        view.OnPreparationFinish(true);
        LoadingScreenView.OnLoadingProgress(0.55f);
        LoadingScreenView.OnLoadingProgress(0.2f);
        Step(10);
        Assert.Equal("59%", view.labelDownloadSize.Text);
        Assert.True(view.Object.ActiveSelf);
    }

    [Fact]
    public void PicturesTakeTurnsAndEachComesFromItsBundle()
    {
        TestContent.Load();
        ServiceLocator.Replace(SaveData);
        TestBundles.Open();
        var shown = new List<string?>();

        for (var turn = 0; turn < 5; turn++)
        {
            var id = LoadingScreenView.ChooseLoadScreen(league: 2, level: 1)!.Id;
            ServiceLocator.Get<AssetBundlesResourcesManager>()
                .LoadAsset<Sprite>($"loadingscreen_{id}.hd", $"LoadingScreen_{id}", false, sprite => shown.Add(sprite?.Name));
            Step(0.5);
        }

        Assert.Equal(5, shown.OfType<string>().Count());
        Assert.Equal(4, shown.Distinct().Count());
        Assert.Equal(shown[0], shown[4]);
    }

    [Fact]
    public void AFadeThatIsCutShortStillAnswers()
    {
        var fader = Node.Of<FadeScene>(FadeScene.Layout).Spawn().GetComponent<FadeScene>()!;
        var trace = new List<string>();

        fader.FadeIn(() => trace.Add("black"));
        fader.FadeOut(() => trace.Add("clear"));
        fader.FadeIn(() => trace.Add("black again"));
        Step(1);
        Assert.Equal(["black", "clear", "black again"], trace);
        Assert.True(fader.Object.ActiveSelf);

        fader.FadeOut();
        Step(1);
        Assert.False(fader.Object.ActiveSelf);
    }

    [Fact]
    public void OnlyAForcedEnableLiftsAForcedDisable()
    {
        var input = Create<EventSystemRef>();

        input.DisableES(forced: true);
        input.EnableES();
        Assert.False(EventSystem.Enabled);
        input.EnableES(forced: true);
        Assert.True(EventSystem.Enabled);
    }
}
