namespace Vexhollow.Devevez;

internal static class LoadingGallery
{
    [Gallery("loading-splash")]
    private static void Splash()
    {
        var texts = ShippedTexts.Shipped(UIGallery.Language);
        var view = Dormant(0.62f, "62% | " + texts["!!SPLASH_I_1"]);
        view.textGameInfo.Text = "V.1.0.0\nID: 100001";
        view.tipText.Text = texts["!!SPLASH_T_5"];
        view.splashScreenTipArea.SetActive(true);
        view.Object.SetActive(true);
    }

    [Gallery("loading-hero", Boot = true)]
    private static IEnumerator Hero()
    {
        // The next picture is fetched only after the view has hidden.
        var view = ServiceLocator.Get<LoadingScreenView>();
        yield return Wait.Until(() => view.loadingScreenInfo.Object.ActiveSelf);
        view.OnStartLoadingScene();
    }

    /// <summary>The second picture of the cycle, whose hero is of Water: the darkest element to read.</summary>
    [Gallery("loading-hero-water", Boot = true)]
    private static IEnumerator WaterHero()
    {
        var view = ServiceLocator.Get<LoadingScreenView>();
        yield return Wait.Until(() => view.loadingScreenInfo.Object.ActiveSelf);
        ServiceLocator.Get<ISaveData>().Save(0, LoadingScreenView.LastIndexKey);
        view.UpdateLoadScreen();
        yield return Wait.Until(() => view.loadingScreenElement.Text == UIText.Get("!!WATER"));
        view.OnStartLoadingScene();
    }

    private static LoadingScreenView Dormant(float progress, string text)
    {
        var node = Node.Of<LoadingScreenView>(LoadingScreenView.Layout).Inactive();
        var view = node.Get<LoadingScreenView>();
        view.Enabled = false;
        node.Spawn();
        view.slider.Value = progress;
        view.labelDownloadSize.Text = text;
        return view;
    }
}
