/*
 * Keeps the free level-up button in step with the rewarded-video offer. SetUpAdButton runs on each
 * one-second tick and on each selection, and compares the offer with the room's picks and the
 * selected skill. A tap goes to OnClickButtonFreePowerUp, which shows the video and sends the
 * raise from its finished callback.
 */
using Vexhollow.TutorialSystem;

namespace Vexhollow.Devevez;

// The free level of a skill that a rewarded video buys, for the hero and skill that the offer picked.
public sealed partial class HeroRoomSkillTabView
{
    private static FreeUpgradeHeroAdData? FreeUpgrade =>
        ServiceLocator.Find<AdsController>()?.GetAdsData(AdsKey.FREE_UPGRADE_HERO) as FreeUpgradeHeroAdData;

    private static IAdService? Ads => ServiceLocator.Find<IAdService>();

    public void SetUpAdButton()
    {
        // Leaving early keeps the button and the icon marks as they were, so OnSelectSkill hides
        // the button before it calls this.
        if (ServiceLocator.Find<ScreenCanvasGroupManager>()?.GetCurScreen() is not HeroRoomScreen room
            || !Object.ActiveInHierarchy || TutorialManager.IsFTUE)
        {
            return;
        }

        // The hero, kind and skill on offer are those that the room took when it opened, which an offer that picks anew
        // meanwhile does not change.
        var offer = FreeUpgrade;
        if (offer is not { ReadyToDisplay: true } || _character == null || room.HeroFreeUpgrade != _character.StaticId
            || room.TypeFreeUpgrade != HeroFreeUpgradeType.Skill || Ads?.HasVideoAds(AdsKey.FREE_UPGRADE_HERO) != true)
        {
            buttonFreePower?.Object.SetActive(false);
            timeLeftObject.SetActive(false);
            lstSkills.ForEach(icon => icon.LevelUpFreeAdsAble.Value = 0);
            return;
        }

        var isSelectedOffered = _curSkill != null && _curSkill.Id.Value == room.HeroSkillFreeUpgrade
            && offer.SkillCanFreeUpgrade(_curSkill);
        buttonFreePower?.Object.SetActive(isSelectedOffered);
        timeLeftObject.SetActive(isSelectedOffered);
        if (isSelectedOffered)
        {
            // The seconds left: with a last reset at 1000, a duration of 600 and the stamp now at
            // 1450, 150 remain.
            var left = offer.LastReset + (offer.StaticData?.Duration ?? 0) - TimerManager.CurrentStamp;
            textTimeLeft.Text = Utils.TimeStringFromSeconds2(left) + " " + UIText.Get("!!LEFT");
        }

        // The mark goes to the offered skill's icon whether or not it is selected, so the player
        // can find it from another slot.
        foreach (var icon in lstSkills)
        {
            icon.LevelUpFreeAdsAble.Value = icon.SkillData is { } skill && offer.SkillCanFreeUpgrade(skill)
                && icon.isUnlocked.Value && skill.Id.Value == room.HeroSkillFreeUpgrade ? 1 : 0;
        }
    }

    private void OnClickButtonFreePowerUp()
    {
        // Checked again at the tap, since up to a second may have passed since the last tick.
        if (Ads is not { } ads || !ads.HasVideoAds(AdsKey.FREE_UPGRADE_HERO) || FreeUpgrade is not { ReadyToDisplay: true } offer)
        {
            Toast.ShowMessage("!!NO_ADS_VIDEO_AVAILABLE");
            return;
        }

        // Held in locals so that the callback raises what was selected at the tap, even if the
        // selection moves while the video plays. The slot is sent counted from 0, so position 2
        // goes out as 1.
        var (hero, skill, position) = (_character, _curSkill, currentPosition);
        ads.onVideoFinished = _ =>
        {
            if (hero != null && skill != null)
            {
                ServiceLocatorLazy.Instance.Resolve<HeroLevelUpSkillAPIHandler>()
                    .SendRaw(hero.StaticId, skill.Id.Value, PriceOf(skill), position - 1, true);
            }
        };
        ads.onVideoFailed = _ => Toast.ShowMessage("!!FAIL_TO_GET_VIDEO");
        ads.ShowVideoAds(AdsKey.FREE_UPGRADE_HERO);
        buttonFreePower?.Object.SetActive(false);
        timeLeftObject.SetActive(false);
        offer.RandomHeroAndType();
    }
}
