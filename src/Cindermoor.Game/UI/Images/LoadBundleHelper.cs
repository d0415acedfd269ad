namespace Vexhollow.Devevez;

public static class LoadBundleHelper
{
    /// <summary>Fetches ahead of time the art of the buildings and heroes that a league unlocks.</summary>
    public static void DownLoadBundleBaseOnLeague(int league)
    {
        if (ServiceLocator.Find<LeaguesDatabase>()?.GetDataById(league) is { } row
            && ServiceLocator.Find<OnDemandResourcesManager>() is { } channel
            && BundlesOf(row) is { Count: > 0 } bundles)
        {
            channel.LoadBundles(bundles, () => Log.Info("Load completed"), downloadOnly: true);
        }
    }

    /// <summary>Ids without a row in their table are skipped.</summary>
    internal static List<string> BundlesOf(LeaguesData league)
    {
        var buildings = ServiceLocator.Find<BuildingStatDatabase>();
        var heroes = ServiceLocator.Find<CharacterStatDatabase>();

        // Read directly, an id missing from its table would throw as the player collects the league.
        return
        [
            .. (league.listBuildingID ?? []).Select(id => buildings?.GetValueOrDefault(id)?.BundleGroup).OfType<string>(),
            .. (league.listHeroID ?? []).Select(id => heroes?.GetValueOrDefault(id)?.BundleGroup).OfType<string>(),
        ];
    }
}
