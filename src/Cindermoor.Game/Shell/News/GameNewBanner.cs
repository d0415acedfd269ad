namespace Vexhollow.Devevez;

/// <summary>One of the slots that the news card slides its pictures through.</summary>
public sealed class GameNewBanner : Component
{
    internal LoadODLImage loadODLImage = null!;
    internal Image image = null!;
    internal AspectFitter fitter = null!;

    // The card comes back to the same few pictures every few seconds: each is fetched once.
    private readonly Dictionary<string, Sprite> shown = [];
    private Action<Sprite>? onLoaded;
    private string loading = "";
    private int loads;

    public GameNewsData? data { get; private set; }

    public bool isReady { get; private set; }

    public void SetStatData(GameNewsData row)
    {
        data = row;
        LoadODL(row.banner?.GetBanner());
    }

    public void LoadODL(string? odlPath)
    {
        isReady = string.IsNullOrEmpty(odlPath);
        if (isReady)
            return;

        // While a picture is on its way it would land over the one taken from here.
        if (loads == 0 && shown.TryGetValue(odlPath!, out var known))
        {
            image.Sprite = known;
            OnLoadODLComplete(known);
            return;
        }

        image.Color = Color.White.WithAlpha(0);
        (loading, loads) = (odlPath!, loads + 1);
        loadODLImage.LoadImage(odlPath!, onLoaded ??= OnLoadODLComplete);
    }

    public void OnLoadODLComplete(Sprite? sprite)
    {
        // The picture answers the one asked for only while one was asked for; a stand-in for one that could not be had is not kept.
        if (sprite != null && loads == 1 && sprite != ODLResourcesManager.FailedSprite)
            shown[loading] = sprite;
        (loading, loads) = ("", 0);
        image.Color = Color.White;
        if (sprite != null)
            fitter.Ratio = sprite.Rect.Width / sprite.Rect.Height;

        isReady = true;
    }

    public void OnClickMe()
    {
        if (data is { deeplink.Length: > 0 })
            ServiceLocator.Get<IDeepLinkService>().DeepLink(data.deeplink);
    }

    /// <summary>A picture of other proportions than the slot is cropped, not stretched.</summary>
    internal static Node Layout(GameNewBanner view) =>
        Kit.Rect("Banner",
                Kit.Picture("Picture").Into(out view.image).With(out view.loadODLImage)
                    .With(out view.fitter, fitter => fitter.Mode = AspectMode.EnvelopeParent))
            .Clipped().Catching().With<Button>().OnClick(view.OnClickMe);
}

[GameNewBanner((int)GameNewType.Normal)]
public sealed class NormalGameNewBannerPath(string bannerStaticData) : BaseGameNewBannerPath(bannerStaticData);
