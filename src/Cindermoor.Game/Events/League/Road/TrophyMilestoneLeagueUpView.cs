/*
 * Adds a badge and up to two unlock tiles to a milestone's rewards. SetData lets the base bind the
 * milestone first, then draws the tiles, as locked while a progress animation is pending.
 * OnFillProgressAnimComplete later redraws them in the real state and plays the unlock animations.
 * Tiles are made on first need, kept by type in cachedUnlockItem and reused whenever the cell is
 * bound again.
 */
using League.Model.Dynamic;

namespace Vexhollow.Devevez;

/// <summary>
/// The milestone of a league: the league's badge, its rewards, and tiles for the heroes and the buildings that it
/// unlocks, which stand before the rewards.
/// </summary>
public sealed class TrophyMilestoneLeagueUpView : TrophyMilestoneNormalView
{
    internal Image imgLeagueBadge = null!;
    internal LeagueUnlockRewardItemView _unlockItemPrefab = null!;
    internal TimelinePlayer leagueUpTimeline = null!;

    private readonly Dictionary<string, LeagueUnlockRewardItemView> cachedUnlockItem = [];

    public IReadOnlyDictionary<string, LeagueUnlockRewardItemView> UnlockItems => cachedUnlockItem;

    public override void SetData(TrophyMilestoneDataView data)
    {
        base.SetData(data);
        if (data.originData is not LeagueUpMilestone milestone)
            return;

        SetLeagueBadge(milestone.LeagueUp);
        SetUnlockRewardView(milestone, data.UpdateStateByAnimation ? TrophyMilestoneState.Locked : milestone.State.Value);
    }

    public void SetLeagueBadge(int leagueNum)
    {
        // The LeagueUpMilestone constructor that takes no league passes 0, which lands here and
        // leaves the cell without a badge.
        if (leagueNum < 1)
        {
            imgLeagueBadge.Object.SetActive(false);
            return;
        }

        SpriteAtlases.GetSprite(SpriteAtlases.LEAGUE_BADGES_ATLAS, $"UI_Icon_League_{leagueNum}", sprite =>
        {
            imgLeagueBadge.Sprite = sprite;
            imgLeagueBadge.Object.SetActive(true);
        });
    }

    /// <summary>The building tile, then the hero tile, so the hero stands first.</summary>
    public void SetUnlockRewardView(LeagueUpMilestone data, TrophyMilestoneState state)
    {
        SetUnlockItem(data.listUnlockBuildings, LeagueUnlockRewardItemView.BUILDING, state, data.LeagueUp, "");
        // The card path is built from the milestone's OpensLeague, which can differ from the
        // LeagueUp passed beside it.
        SetUnlockItem(data.listUnlockHero, LeagueUnlockRewardItemView.HERO, state, data.LeagueUp, data.HeroCardODLPath);
    }

    public void SetUnlockItem(int[]? listData, string type, TrophyMilestoneState state, int LeagueUp, string cardPath)
    {
        // A null or empty list hides the tile left from an earlier milestone, and creates none if
        // there was none.
        if (listData is not [_, ..])
        {
            GetCacheUnlockItemView(type)?.Object.SetActive(false);
            return;
        }

        var item = SpawnUnlockItem(type);
        item.Object.SetActive(true);
        item.FillData(type, state, LeagueUp, cardPath);
        item.Transform.SetAsFirstSibling();
    }

    public LeagueUnlockRewardItemView SpawnUnlockItem(string type)
    {
        if (GetCacheUnlockItemView(type) is { } cached)
            return cached;

        var item = Instantiate(_unlockItemPrefab, rewardHolder);
        cachedUnlockItem[type] = item;
        return item;
    }

    public LeagueUnlockRewardItemView? GetCacheUnlockItemView(string type) => cachedUnlockItem.GetValueOrDefault(type).OrNull();

    public override void OnFillProgressAnimComplete(TrophyMilestoneDataView viewData, Action? onCompleteCallback)
    {
        base.OnFillProgressAnimComplete(viewData, onCompleteCallback);
        // The base has already run the callback, so a state changed in there counts here; a step
        // still locked keeps its locked tiles and plays nothing.
        if (viewData.originData is not LeagueUpMilestone milestone || milestone.State.Value == TrophyMilestoneState.Locked)
            return;

        SetUnlockRewardView(milestone, milestone.State.Value);
        foreach (var item in cachedUnlockItem.Values)
            item.PlayUnlockRewardAnimation();
        leagueUpTimeline.Play(0);
    }
}
