namespace Vexhollow.Devevez;

/// <summary>One of the slots that the news card slides its pictures through.</summary>
public sealed class GameNewBanner : Component
{
    internal LoadODLImage loadODLImage = null!;
    internal Image image = null!;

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

        image.Color = Color.White.WithAlpha(0);
        loadODLImage.LoadImage(odlPath!, OnLoadODLComplete);
    }

    public void OnLoadODLComplete(Sprite? sprite)
    {
        image.Color = Color.White;
        isReady = true;
    }

    public void OnClickMe()
    {
        if (data is { deeplink.Length: > 0 })
            ServiceLocator.Get<IDeepLinkService>().DeepLink(data.deeplink);
    }

    internal static Node Layout(GameNewBanner view)
    {
        var banner = Kit.Picture("Banner").Into(out view.image).Catching().With<Button>().OnClick(view.OnClickMe);
        banner.With(out view.loadODLImage);
        return banner;
    }
}

[GameNewBanner((int)GameNewType.Normal)]
public sealed class NormalGameNewBannerPath(string bannerStaticData) : BaseGameNewBannerPath(bannerStaticData);
