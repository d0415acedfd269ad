/*
 * Keeps the upgrade badges in step with the shown hero and runs the offer of a free level for
 * watching a video. FillData calls LinkBadges for the hero it shows, after which changes of his
 * two flags reach OnUpgradeFlag by themselves. The offer is polled: OnEverySecond decides each
 * second whether the button shows, and OnFreeLevelUp plays the video and sends the level-up once
 * it finishes.
 */
using Vexhollow.TutorialSystem;

namespace Vexhollow.Devevez;

// The badges of the two upgrades, and the free level that a rewarded video buys for the hero that the offer picked.
public sealed partial class HeroRoomInfoTabView
{
    private static FreeUpgradeHeroAdData? FreeUpgrade =>
        ServiceLocator.Find<AdsController>()?.GetAdsData(AdsKey.FREE_UPGRADE_HERO) as FreeUpgradeHeroAdData;

    private static IAdService? Ads => ServiceLocator.Find<IAdService>();

    private void LinkBadges(Character hero)
    {
        // FillData comes here on every redraw, so without this the subscriptions would pile up,
        // and a hero shown earlier could still change the tab's badge.
        DropBadges();
        levelupBadgeNotifier = new BadgeNotifier(levelupNotification, hero.Levelupable);
        tierupBadgeNotifier = new BadgeNotifier(tierupNotification, hero.Enhancable);
        infoTabNotiListener.Add(hero.Levelupable.Subscribe(OnUpgradeFlag));
        infoTabNotiListener.Add(hero.Enhancable.Subscribe(OnUpgradeFlag));
    }

    private void DropBadges()
    {
        levelupBadgeNotifier?.Dispose();
        tierupBadgeNotifier?.Dispose();
        infoTabNotiListener.ForEach(listener => listener.Dispose());
        infoTabNotiListener.Clear();
    }

    /// <summary>The info tab's own badge stays while either upgrade of the shown hero is within reach.</summary>
    private void OnUpgradeFlag(int value)
    {
        var badges = ServiceLocator.Get<BadgeNotificationsManager>();
        if (value >= 1)
        {
            badges.NewInfoUpgradable.Value = 1;
        }
        else if (_character is not { } hero || (hero.Levelupable.Value < 1 && hero.Enhancable.Value < 1))
        {
            // One flag falling is not enough: if the level-up flag drops to 0 while the tier-up
            // flag is 1, the badge stays at 1.
            badges.NewInfoUpgradable.Value = 0;
        }
    }

    private void OnFreeLevelUp()
    {
        if (Ads is not { } ads || !ads.HasVideoAds(AdsKey.FREE_UPGRADE_HERO))
        {
            ServiceLocator.Get<ToastMessage>().ShowMessage("!!NO_ADS_VIDEO_AVAILABLE");
            return;
        }

        // Both callbacks are set before the video is shown, so a result reported during that call
        // still finds them.
        ads.onVideoFinished = _ =>
        {
            if (_character != null)
            {
                ServiceLocatorLazy.Instance.Resolve<HeroLevelUpAPIHandler>().SendRaw(_character, true);
            }
        };
        ads.onVideoFailed = _ => ServiceLocator.Get<ToastMessage>().ShowMessage("!!FAIL_TO_GET_VIDEO");
        ads.ShowVideoAds(AdsKey.FREE_UPGRADE_HERO);
        buttonFreeWatchAds.Object.SetActive(false);
        timeLeftObject.SetActive(false);
        FreeUpgrade?.RandomHeroAndType();
    }

    private void OnEverySecond()
    {
        if (ServiceLocator.Find<ScreenCanvasGroupManager>()?.GetCurScreen() is not HeroRoomScreen room
            || !Object.ActiveInHierarchy || TutorialManager.IsFTUE)
        {
            // The button is left as it stands here, not hidden.
            return;
        }

        var offer = FreeUpgrade;
        // A hero raised to his cap since the room opened has no level left for the video to give.
        var isShown = _character is { isMaxLevel: false } && offer is { ReadyToDisplay: true }
            && _character.StaticId == room.HeroFreeUpgrade && room.TypeFreeUpgrade == HeroFreeUpgradeType.Level
            && Ads?.HasVideoAds(AdsKey.FREE_UPGRADE_HERO) == true;
        buttonFreeWatchAds.Object.SetActive(isShown);
        timeLeftObject.SetActive(isShown);
        if (isShown)
        {
            // Seconds left are the last reset plus the duration, less the present time: a reset at
            // 1000 lasting 600 leaves 150 at 1450. Without table data the duration counts as 0.
            var left = offer!.LastReset + (offer.StaticData?.Duration ?? 0) - TimerManager.CurrentStamp;
            textTimeLeft.Text = Utils.TimeStringFromSeconds2(left) + " " + UIText.Get("!!LEFT");
        }
    }
}
