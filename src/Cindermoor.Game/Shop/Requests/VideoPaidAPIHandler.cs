namespace Vexhollow.Devevez;

/// <summary>
/// A request that a watched video may pay for. The video's worth is spent once it has played, so only such a request is
/// sent again, up to three times and after a lost connection too.
/// </summary>
public abstract class VideoPaidAPIHandler : BasePlatformAPIHandler
{
    public override int TotalRetry => IsWatchAds ? 3 : 0;

    public override bool IsAttemptRetryWhenDisconnected
    {
        get => IsWatchAds;
        set { }
    }

    /// <summary>Whether a video paid for the request built last.</summary>
    protected bool IsWatchAds { get; set; }
}
