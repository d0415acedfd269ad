namespace Vexhollow.Devevez;

/// <summary>The production boost that the billboards advertise.</summary>
internal static class BoostOffer
{
    public static DoubleResourceAdData? Data =>
        ServiceLocator.Get<AdsController>().GetAdsData(AdsKey.DOUBLE_RESOURCE_GENERATED) as DoubleResourceAdData;

    /// <summary>0 when nothing is on offer.</summary>
    public static int BoostId => Data?.BoostId ?? 0;

    public static bool HasVideo => ServiceLocator.Get<IAdService>().HasVideoAds(AdsKey.DOUBLE_RESOURCE_GENERATED);

    /// <summary>The most time that can be saved up, in seconds.</summary>
    public static float MaxSeconds =>
        ServiceLocator.Get<BoostEffectDataBase>()[ServiceLocator.Get<BoostDataBase>()[BoostId].BoostEffectId[0]].MaxValue;

    public static Boost? Running =>
        ServiceLocator.Get<BoostManager>().GetBoostData(BoostId) is { SecondsLeft: > 0 } boost ? boost : null;

    public static void ShowPopup() => ServiceLocator.Get<IGamePopupManager>().ShowPopup<AdsBillboardPopupView>(Data);
}
