/*
 * Fetches remote settings, then activates them and raises a flag that callers can observe, which
 * stays false when the fetch fails.
 */
namespace Vexhollow.Devevez;

/// <summary>Settings that can change without a new build.</summary>
public interface IRemoteConfigService
{
    /// <summary>Null until <see cref="Init"/>; true once fetched values are in force.</summary>
    ReactiveProperty<bool>? IsReadyToGetConfig { get; set; }

    string? GetValue(string key);

    void Init();
}

public sealed class RemoteConfigService : IRemoteConfigService
{
    private static readonly TimeSpan CacheExpiration = TimeSpan.FromSeconds(30);

    public ReactiveProperty<bool>? IsReadyToGetConfig { get; set; }

    public string? GetValue(string key) => PlatformServices.RemoteConfig.Get(key);

    public void Init()
    {
        // Made before the fetch starts, since the callback can raise the flag only if the property
        // exists.
        IsReadyToGetConfig = new(false);
        FetConfigAsync();
    }

    public void FetConfigAsync() => PlatformServices.RemoteConfig.Fetch(CacheExpiration, FetchComplete);

    private void FetchComplete(bool succeeded)
    {
        if (succeeded)
        {
            // Activated before the flag goes up, so that observers who read a setting at once get
            // the fetched values.
            PlatformServices.RemoteConfig.Activate();
            IsReadyToGetConfig?.Value = true;
        }
    }
}
