/*
 * Stages loading screens for the gallery. Splash fills a dormant view by hand, while the hero
 * pictures go through the live view's own choosing and loading: Picture sets the saved cycle
 * index, asks for an update and waits for the result.
 */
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

    /// <summary>The first picture of the cycle, whatever the loading screens of the boot have shown already.</summary>
    [Gallery("loading-hero", Boot = true)]
    private static IEnumerator Hero() => Picture(after: -1, nameof(ElementType.Fire));

    /// <summary>The second picture of the cycle, whose hero is of Water: the darkest element to read.</summary>
    [Gallery("loading-hero-water", Boot = true)]
    private static IEnumerator WaterHero() => Picture(after: 0, nameof(ElementType.Water));

    private static IEnumerator Picture(int after, string element)
    {
        var view = ServiceLocator.Get<LoadingScreenView>();
        // The info panel starts inactive and is switched on by the first layout, so another
        // picture is asked for only after that one.
        yield return Wait.Until(() => view.loadingScreenInfo.Object.ActiveSelf);
        ServiceLocator.Get<ISaveData>().Save(after, LoadingScreenView.LastIndexKey);
        view.UpdateLoadScreen();
        // The sprite arrives by callback, and the element's name is the sign that the hero has
        // been laid out.
        yield return Wait.Until(() => view.loadingScreenElement.Text == element);
        view.OnStartLoadingScene();
    }

    /// <summary>
    /// Spawned inactive, so that the caller can finish the texts before switching the view on.
    /// </summary>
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
