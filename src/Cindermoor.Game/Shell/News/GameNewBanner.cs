namespace Vexhollow.Devevez;

/// <summary>One of the slots that the news card slides its pictures through.</summary>
public sealed class GameNewBanner : Component
{
    internal LoadODLImage loadODLImage = null!;
    internal Image image = null!;
    internal Button MyButton = null!;
    internal AspectFitter fitter = null!;

    /// <summary>Not written by the card.</summary>
    internal string currentODL = "";

    private Action<Sprite>? onLoaded;

    // The card turns its few rows through the same slots every few seconds; a picture that came once is shown again as it
    // stands, without asking the loader, which makes its requests and fades anew at each turn.
    private readonly Dictionary<string, Sprite> shown = [];

    public GameNewsData? data { get; private set; }

    public bool isReady { get; private set; }

    public void SetStatData(GameNewsData row)
    {
        isReady = false;
        data = row;
        LoadODL(row.banner?.GetBanner());
    }

    public void LoadODL(string? odlPath)
    {
        isReady = string.IsNullOrEmpty(odlPath);
        if (isReady)
            return;

        if (shown.TryGetValue(odlPath!, out var picture) && picture.Exists())
        {
            // The loader drops a late answer for a path it was asked for earlier.
            loadODLImage.src = odlPath!;
            image.Sprite = picture;
            OnLoadODLComplete(picture);
            return;
        }

        image.Color = Color.White.WithAlpha(0);
        loadODLImage.LoadImage(odlPath!, onLoaded ??= Keep);
    }

    public void OnLoadODLComplete(Sprite? sprite)
    {
        image.Color = Color.White;
        if (sprite != null)
            fitter.Ratio = (float)sprite.Texture.Width / sprite.Texture.Height;

        isReady = true;
    }

    /// <summary>Keeps a picture that came, though not the one that stands for a failed load, which a later turn asks for again.</summary>
    private void Keep(Sprite sprite)
    {
        if (loadODLImage.src.Length > 0 && sprite != ODLResourcesManager.FailedSprite)
            shown[loadODLImage.src] = sprite;
        OnLoadODLComplete(sprite);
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
            .Clipped().Catching().With(out view.MyButton).OnClick(view.OnClickMe);
}

[GameNewBanner((int)GameNewType.Normal)]
public sealed class NormalGameNewBannerPath(string bannerStaticData) : BaseGameNewBannerPath(bannerStaticData);
