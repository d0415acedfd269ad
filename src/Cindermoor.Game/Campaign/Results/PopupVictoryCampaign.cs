/*
 * Fills and lays out the popup for a won campaign battle. FillData runs the base fill first and
 * then reads endCampaignData for the rewards, the lit stars, the unlock notice and the star
 * counter. Layout binds the fields those steps write to, and adds the intro tracks. The counter's
 * group and track names are shared constants, because BindStarData finds them by name to mute or
 * set them.
 */
namespace Vexhollow.Devevez;

/// <summary>A won campaign battle: its stars, and what they have opened.</summary>
public sealed class PopupVictoryCampaign : PopupDefeatCampaign
{
    internal Label currentStar = null!;
    internal Label additionStar = null!;
    internal Label nextStageUnlocked = null!;
    internal SceneObject nextRewardUnlocked = null!;
    internal SceneObject[] stars = [];
    internal VictoryDungeonReward rewards = null!;

    private const string CountGroup = "CountStarGroup";
    private const string CountTrack = "TextCountStar";

    public override void FillData(object data)
    {
        base.FillData(data);
        rewards.FillData(endCampaignData.rawReward);
        StartRoutine(BindCouroutine());
        StarRow.Light(stars, endCampaignData.Star);
        UpdateNextStage();
        BindStarData();
    }

    public void UpdateNextStage()
    {
        // When every star of this win is new, the level held none before. Winning 2 stars with a
        // bonus of 2 is a first win; 3 stars with a bonus of 1 only improves an earlier 2.
        var isFirstWin = endCampaignData.Star == endCampaignData.BonusStar;
        nextStageUnlocked.Object.SetActive(
            isFirstWin && !(IsLastLevel && endCampaignData.Difficulty == CampaignDifficulty.Nightmare));
        nextStageUnlocked.Text = IsLastLevel ? "!!THE_NEXT_DIFFICULTY_HAS_BEEN_UNLOCKED" : "!!THE_NEXT_STAGE_HAS_BEEN_UNLOCKED";
    }

    public void BindStarData()
    {
        var total = Controller.GetTotalStarOf(endCampaignData.CampaignId, endCampaignData.Difficulty);
        // The total already holds this battle's bonus, so it is taken off to find where the count
        // starts: a total of 10 with a bonus of 2 counts from 8 to 10.
        var before = total - endCampaignData.BonusStar;
        nextRewardUnlocked.SetActive(CheckMileStone(before, total));
        currentStar.Text = $"{before}";
        additionStar.Object.SetActive(before < total);
        additionStar.Text = $"+{endCampaignData.BonusStar}";
        Intro.MuteGroup(CountGroup, before == total);
        Intro.SetTMPUICounter(CountTrack, before, total);
    }

    /// <summary>
    /// The lower bound is strict, so a milestone reached earlier is not announced again. Going from
    /// 8 to 10 finds a milestone at 10 but not one at 8, and equal counts find none.
    /// </summary>
    public bool CheckMileStone(int preStar, int currentStar) =>
        Controller.TryGetChapterMilestonesData(endCampaignData.CampaignId, endCampaignData.Difficulty)
            .Exists(milestone => preStar < milestone.StaticData.Star && milestone.StaticData.Star <= currentStar);

    [Popup]
    internal static Node Layout(PopupVictoryCampaign view)
    {
        var headline = Kit.Column(
                StarRow.Layout(96, out view.stars, middleScale: 1.3f),
                Kit.Row(
                    Kit.Pill(
                        Kit.Icon(Icons.Star, 32),
                        Kit.Number("", 26).Into(out view.currentStar),
                        Kit.Number("", 22).Tinted(Palette.TextGood).Into(out view.additionStar)),
                    Kit.Title("", 20).Tinted(Palette.TextGood).Into(out view.nextStageUnlocked),
                    Kit.Row(Kit.Icon(Icons.Gift, 28), Kit.Title("!!RESULT_STAR_REWARD", 20).Tinted(Palette.TextGold))
                        .Gap(6).Into(out view.nextRewardUnlocked)))
            .Gap(4).With<CanvasGroup>();
        return Celebrate(Frame(view, isWin: true, headline), view, out view.rewards).Intro(
        [
            new GroupTrack(
                CountGroup, new TMPUITextCounterTrack(CountTrack).Count(RewardsLanded, 0.7).On(() => view.currentStar)),
            .. view.stars.Select((star, index) => new AnimationTrack(star.Name).PopIn(RewardsLanded + (0.22f * index))),
        ]);
    }
}
