/*
 * Plays a rewarded video as a timed prompt and raises its events around it. Load must succeed
 * before each Show, because showing uses up the loaded video. Load answers through the main-thread
 * queue, while Show raises its first events before it returns and the last two when the prompt
 * calls back.
 */
namespace Cindermoor.Engine.Platform;

/// <summary>Adverts that are a three-second panel.</summary>
public sealed class LocalAdNetwork : IAdNetwork
{
    public const float AdvertSeconds = 3f;

    public void Initialize(string accountId) => Log.Engine(LogLevel.Info, "Adverts are served by the local stand-in.");
    public IRewardedVideo CreateRewardedVideo() => new Video();

    private sealed class Video : IRewardedVideo
    {
        public event Action? Loaded, Opened, Started, Rewarded, Closed;
        public event Action<string>? FailedToLoad, FailedToShow;

        // The panel has no link to follow.
        public event Action? LeftApplication { add { } remove { } }

        public bool IsLoaded { get; private set; }

        public void Load(string adUnitId) => MainThread.Post(() =>
        {
            // An empty id also drops a video that was loaded earlier.
            IsLoaded = !string.IsNullOrEmpty(adUnitId);
            if (IsLoaded)
                Loaded?.Invoke();
            else
                FailedToLoad?.Invoke("No ad unit was named.");
        });

        public void Show()
        {
            if (!IsLoaded)
            {
                FailedToShow?.Invoke("No video is loaded.");
                return;
            }

            // Cleared before any handler runs, so a second Show from inside Opened fails instead
            // of starting another panel.
            IsLoaded = false;
            Opened?.Invoke();
            Started?.Invoke();
            PlatformServices.Prompts.ShowFor("!!STAND_IN_ADVERT_TITLE", AdvertSeconds, () =>
            {
                Rewarded?.Invoke();
                Closed?.Invoke();
            });
        }
    }
}
