namespace Vexhollow.Devevez;

/// <summary>
/// The badge on the way into the hero room: how many heroes can be raised in some way or are new, with a video mark
/// while a free upgrade is on offer.
/// </summary>
public sealed class HeroRoomNotification : NumericBadgeNotification
{
    internal SceneObject watchAdsIcon = null!;

    public override int UpdateBadge()
    {
        var sum = base.UpdateBadge();
        UpdateVideoIcon();
        return sum;
    }

    internal static Node Layout(HeroRoomNotification view) =>
        BadgeNotification.Layout(view).Children(
            Kit.VideoMark().Named("FreeUpgrade").At(Anchor.TopLeft, -6, 6).Inactive().Into(out view.watchAdsIcon));

    protected override void OnStart()
    {
        base.OnStart();
        var badges = ServiceLocator.Get<BadgeNotificationsManager>();
        Follow(badges.EnhancableCharacters, badges.LevelUpableCharacters, badges.LevelUpableCharacterSkill,
            badges.NewUnlockedCharacter);
        TimerManager.EveryOneSecond += UpdateVideoIcon;
    }

    protected override void OnDestroy()
    {
        base.OnDestroy();
        TimerManager.EveryOneSecond -= UpdateVideoIcon;
    }

    private void UpdateVideoIcon()
    {
        var offer = ServiceLocator.Find<AdsController>()?.GetAdsData(AdsKey.FREE_UPGRADE_HERO) as FreeUpgradeHeroAdData;
        watchAdsIcon.SetActive(offer is { ReadyToDisplay: true, HeroIdFreeUpgrade: > 0 }
            && ServiceLocator.Find<IAdService>()?.HasVideoAds(AdsKey.FREE_UPGRADE_HERO) == true);
    }
}
