namespace Cindermoor.Engine.Platform;

/// <summary>A source of rewarded videos.</summary>
public interface IAdNetwork
{
    void Initialize(string accountId);
    IRewardedVideo CreateRewardedVideo();
}

/// <summary>A slot for one rewarded video at a time. Its events come on the main thread.</summary>
public interface IRewardedVideo
{
    event Action? Loaded;
    event Action<string>? FailedToLoad;
    event Action? Opened;
    event Action? Started;
    event Action<string>? FailedToShow;

    /// <summary>The player followed the advert's link.</summary>
    event Action? LeftApplication;

    /// <summary>Comes before <see cref="Closed"/>, and only if the video was watched to its end.</summary>
    event Action? Rewarded;
    event Action? Closed;

    bool IsLoaded { get; }

    void Load(string adUnitId);
    void Show();
}
