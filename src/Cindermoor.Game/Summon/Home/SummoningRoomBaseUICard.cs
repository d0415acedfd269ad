/*
 * Shows the summon with the highest priority on its home card and opens the summon screen when the
 * card is clicked. LoadOdl asks GetHighestPrioritySummon for the summon and loads a banner only
 * when the answer differs from activeSummon, so repeated calls cost no second load.
 */
namespace Vexhollow.Devevez;

/// <summary>The home screen's way into the summon room. It wears the banner of the summon that comes first.</summary>
public sealed class SummoningRoomBaseUICard : BaseUICard
{
    /// <summary>
    /// The summon whose banner was last asked for; null until one has been found.
    /// </summary>
    internal CharacterGacha? activeSummon;

    internal static Node Layout(SummoningRoomBaseUICard view) => Frame(view, FeatureType.summon, "!!SUMMON", Tone.Magic);

    /// <summary>The first of the summons on offer with the highest priority.</summary>
    public static CharacterGacha? GetHighestPrioritySummon()
    {
        CharacterGacha? best = null;
        var player = ServiceLocator.Get<PlayerGameDataMaster>().playerData;
        foreach (var gacha in ServiceLocator.Get<GachaDatabase>().GetActiveGacha(player))
        {
            // The strict comparison keeps the earlier of two equals: priorities 5, 7, 7 give the
            // second entry. An empty list gives null.
            if (best is null || gacha.Priority > best.Priority)
                best = gacha;
        }

        return best;
    }

    protected override void OnStart()
    {
        base.OnStart();
        ServiceLocator.Set(this);
    }

    protected override void OnDestroy()
    {
        ServiceLocator.Withdraw(this);
        base.OnDestroy();
    }

    protected override void LoadOdl()
    {
        base.LoadOdl();
        var featured = GetHighestPrioritySummon();
        if (featured == activeSummon)
            return;

        if (featured is null)
        {
            Log.Error("No summon is on offer for the home card");
            return;
        }

        activeSummon = featured;
        // Only an image without a sprite is made transparent, so that no blank white block stands
        // in while the banner loads.
        if (banner?.GetImage() is { Sprite: null } blank)
            blank.Color = Color.White.WithAlpha(0);

        banner?.LoadImage($"Gacha/GACHA_BANNER_{featured.Banner}_BASEUI", OnLoadOdlSuccess);
    }

    [Gallery("home-summon-card", Boot = true, Seconds = 1)]
    private static void Sample() =>
        ServiceLocator.Get<BaseUIScrollView>().JumpToChildIndex(BaseUIScrollView.ChildrenIndex.SummonHeroArea);

    protected override void OnAbleToClickMe() =>
        ServiceLocator.Get<ScreenCanvasGroupManager>().ShowScreen<SummonInfoPanelView>(isClosePreviousScreen: false);
}
