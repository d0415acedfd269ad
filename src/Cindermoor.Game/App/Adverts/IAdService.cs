namespace Vexhollow.Devevez;

public delegate void VideoStarted(IAdService service);

public delegate void VideoFinished(IAdService service);

public delegate void VideoFailed(IAdService service);

public delegate void VideoSkipped(IAdService service);

public enum AdProvider
{
    GoogleAdMob,
    Other,
}

public enum WatchAdsResult
{
    Success,
    Cancel,
    Failed,
}

/// <summary>
/// Loads and shows rewarded videos. Each callback slot holds one callback for the next showing, set just before it is
/// asked for, and is emptied once that showing has ended or has been refused for want of a video.
/// </summary>
public interface IAdService
{
    VideoStarted? onVideoStarted { get; set; }

    VideoFinished? onVideoFinished { get; set; }

    VideoFailed? onVideoFailed { get; set; }

    VideoSkipped? onVideoSkipped { get; set; }

    AdProvider Provider { get; }

    /// <summary>Starts loading a video when none is ready.</summary>
    bool HasVideoAds(AdsKey key);

    void ShowVideoAds(AdsKey key);

    /// <summary>Prepares a video for the key. May be called from any thread.</summary>
    void CreateVideoAdsData(AdsKey key);

    IAdService OnVideoStarted(VideoStarted? callback);

    IAdService OnVideoFinished(VideoFinished? callback);

    IAdService OnVideoFailed(VideoFailed? callback);

    IAdService OnVideoSkipped(VideoSkipped? callback);
}
