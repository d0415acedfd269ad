namespace Vexhollow.Devevez;

public delegate void DeepLinkHandler(IDeepLinkData link);

public interface IDeepLinkService
{
    void DeepLink(IDeepLinkData link);

    void DeepLink(string uri);

    /// <summary>A link that is raised while nobody is subscribed is lost.</summary>
    event DeepLinkHandler? Handler;
}

/// <summary>Passes links from the operating system and from inside the game to the screens that route them.</summary>
public sealed class DeepLinkService : Component, IDeepLinkService
{
    public const string SCENE_MAIN = "Main";
    public const string SCENE_BASE = "Base";
    public const string SCENE_BATTLE = "Battle";
    public const string GOOLE_LINK = "google/link";

    public event DeepLinkHandler? Handler;

    public void DeepLink(IDeepLinkData link) => Handler?.Invoke(link);

    public void DeepLink(string uri) => DeepLink(new DeepLinkData(uri));

    protected override void OnCreate()
    {
        KeepAcrossScenes(Object);
        ServiceLocator.Set<IDeepLinkService>(this);
    }

    protected override void OnStart() => PlatformServices.Links.DeepLinkActivated += OnLinkActivated;

    protected override void OnDestroy()
    {
        PlatformServices.Links.DeepLinkActivated -= OnLinkActivated;
        Handler = null;
        // Unset only if it is this one: an old service destroyed after its successor registered would leave links unanswered.
        if (ServiceWrapper<IDeepLinkService>.instance == this)
        {
            ServiceLocator.Unset<IDeepLinkService>();
        }
    }

    /// <summary>A link from the system is passed on with its query as the system gives it, and is not logged.</summary>
    private void OnLinkActivated(string uri)
    {
        var parsed = new Uri(uri);
        DeepLink(new DeepLinkData(uri, parsed.Query, parsed.DecodeQueryParameters(), isCloseAllPopup: true));
    }
}
