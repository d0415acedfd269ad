using Any = Google.Protobuf.WellKnownTypes.Any;
using Vexhollow.Devevez.Network.Proto;
using static Vexhollow.Devevez.Network.Proto.CommonInitResponseProto.Types;

namespace Vexhollow.Devevez;

/// <summary>The rewarded-video offers. The server counts the views; this mirrors its counts between logins.</summary>
public sealed class AdsController
{
    public AdsController() =>
        ServiceLocatorLazy.Instance.Resolve<OnResourcesUpdateSignal>(onlyExisting: false)?.AddListener(OnResourcesUpdate);

    public Dictionary<AdsKey, BaseAdsData> AdsData { get; } = [];

    public void LoadAdsLoginData(CommonInitResponseProto login)
    {
        AdsData.Clear();
        foreach (var id in ServiceLocator.Get<VideoAdsDatabase>().Keys.Select(id => id.ToUpperInvariant()))
        {
            if (!AdsKeyExtensions.TryName(id, out var key))
            {
                Log.Error("Error create data ads with key " + id);
                continue;
            }

            AdsData[key] = CreateAdsData(key);
            ServiceLocator.Get<IAdService>().CreateVideoAdsData(key);
        }

        foreach (var entry in login.Ads)
        {
            Mirror(entry);
        }
    }

    /// <summary>A reply that used a view tells the offer's cycle as the server counts it, which replaces ours.</summary>
    // Mirroring only at login would offer a view the server has used up, and the player would watch it for no reward.
    public void OnResourcesUpdate(IEnumerable<Any> resources)
    {
        foreach (var entry in resources)
        {
            if (entry.TryUnpack(out AdsLimitProto counts))
            {
                Mirror(counts);
            }
        }
    }

    public BaseAdsData? GetAdsData(AdsKey key) => key == AdsKey.NONE ? null : AdsData.GetValueOrDefault(key);

    public int GetAdsLimit(AdsKey key) => GetAdsData(key)?.Limited ?? 0;

    public void OnWatchAdSuccess(AdsKey key) => GetAdsData(key)?.OnWatchAdSuccess();

    public void OnSkipWatchAds(AdsKey key) => GetAdsData(key)?.OnSkipWatchAds();

    public void OnWatchAdFail(AdsKey key) => GetAdsData(key)?.OnWatchAdFail();

    private void Mirror(AdsLimitProto entry)
    {
        var id = entry.Id.ToUpperInvariant();
        if (!AdsKeyExtensions.TryName(id, out var key))
        {
            Log.Error("Error process data ads with id " + id);
        }
        else if (AdsData.TryGetValue(key, out var offer))
        {
            offer.ProcessData(entry);
        }
        else
        {
            Log.Error($"AdsData do not have key {key} protoId {id}");
        }
    }

    private static BaseAdsData CreateAdsData(AdsKey key) => key switch
    {
        AdsKey.FREE_UPGRADE_HERO => new FreeUpgradeHeroAdData(key),
        AdsKey.DOUBLE_RESOURCE_GENERATED => new DoubleResourceAdData(key),
        AdsKey.REDUCE_CHEST_TIME => new ReduceChestTimeAdData(key),
        AdsKey.UPGRADE_CHEST => new UpgradeChestAdData(key),
        _ => new BaseAdsData(key),
    };
}
