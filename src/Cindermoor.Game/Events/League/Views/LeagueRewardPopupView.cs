/*
 * Shows the badge, title and one-time rewards of a league the player has reached. Queue lines the
 * popup up for the main screen with the reward as its state; FillData writes the header, empties
 * the list and starts a routine that adds one item per reward, tying the first few to timeline
 * tracks. FillData also shuts the gate _isAbleToClosePopup, OnCompleteAnimation opens it, and
 * CloseMe checks it.
 */
using System.Globalization;

namespace Vexhollow.Devevez;

/// <summary>
/// A league reached: its badge and the one-time rewards that came with it, with a way to the summon screen. It closes
/// only once its opening has played.
/// </summary>
public sealed partial class LeagueRewardPopupView : HeaderPopupView
{
    public const string ActionId = "ShowPopupLeagueRewardAction";
    public const string RoadActionId = "ShowPopupLeagueRoadAction";

    /// <summary>The first reward items pop in on tracks of their own, which follow the tracks of the header.</summary>
    private const int AnimatedItems = 4;
    /// <summary>
    /// Index, counted from zero, of the first item's track; it has to match the number of header
    /// tracks that the layout lists before the items.
    /// </summary>
    private const int FirstItemTrack = 3;

    internal Label txtTitleReward = null!;
    internal Label txtOneTimeReward = null!;
    internal Image iconLeagueBadge = null!;
    internal ScrollView listRewardItems = null!;
    internal CurrencyView TierUpRewardItemPrefab = null!;
    internal TimelinePlayer ListRewardItemsAnim = null!;
    internal Button btnGotoSummon = null!;
    internal SceneObject SummonNotifyBoard = null!;

    private int curLeague;
    private bool _isAbleToClosePopup;

    public int League => curLeague;

    public bool IsAbleToClose => _isAbleToClosePopup;

    /// <summary>Queues this popup at home after the league card's replay, and the trophy road after it for a new best league.</summary>
    public static void Queue(LeagueResourceItem reward, int bestLeague)
    {
        GameQueueActionContext.AddPopupToQueueAction<LeagueRewardPopupView>(ActionId, ScreenManager.SCREEN_ID_BASE_MAIN)
            .SetDelay(0.1f).SetState(reward).SetDependActions(LeagueBaseUICard.ActionId);
        // A reward for league 3 with a best league of 3 queues the road as well; with a best
        // league of 4 it does not. The road waits for this popup's own action.
        if (reward.league >= bestLeague)
        {
            GameQueueActionContext.AddPopupToQueueAction<PopupLeagueRoadInfoView>(RoadActionId, ScreenManager.SCREEN_ID_BASE_MAIN)
                .SetDelay(0.1f).SetDependActions(ActionId);
        }
    }

    public override void FillData(object data)
    {
        // The data has to be a LeagueResourceItem; another type throws here.
        var reward = (LeagueResourceItem)data;
        curLeague = reward.league;
        SpriteAtlases.GetSprite(iconLeagueBadge, "LeagueBadges", string.Format(CultureInfo.InvariantCulture, "UI_Icon_League_{0}", curLeague));
        txtTitleReward.Text = UIText.Get("!!LEAGUE_UNLOCKED", curLeague);
        txtOneTimeReward.Text = UIText.Get("!!TITLE_ONE_TIME_REWARDS") + ":";
        SummonNotifyBoard.SetActive(true);
        // ToList takes a copy, since destroying items changes the children being walked. They go
        // immediately, so that ChildCount starts from zero when the new items choose their tracks.
        foreach (var item in listRewardItems.Content.Children.ToList())
            DestroyImmediate(item.Object);
        ShowRewardItems(reward.rewardItems);
        _isAbleToClosePopup = false;
    }

    public void ShowRewardItems(List<IResourceItem> rewardItems) => Routine.Start(AddRewards(rewardItems));

    public void InstantiateRewardItem(string name, int amount)
    {
        var item = Instantiate(TierUpRewardItemPrefab, listRewardItems.Content);
        item.UpdateCurrency(name);
        item.UpdateValue("x" + FormatNumberHelper.ConvertToCurrencyNumber(amount));
        // The prototype is inactive and so is its copy, which is switched on only once it is
        // filled.
        item.Object.SetActive(true);
        // The count already includes the new item: the first gives 1 + 3 - 1 = track 3, the fourth
        // gives track 6. A fifth has no track and simply appears.
        var count = listRewardItems.Content.ChildCount;
        if (count <= AnimatedItems)
            ListRewardItemsAnim.Bind(count + FirstItemTrack - 1, item.Object);
    }

    /// <summary>The end of the opening, after which the popup may close.</summary>
    public void OnCompleteAnimation() => _isAbleToClosePopup = true;

    public void ClosePopup() => CloseMe();

    public override void CloseMe()
    {
        // Too early a call is dropped, not remembered: the player has to close again after the
        // opening.
        if (!_isAbleToClosePopup)
            return;

        base.CloseMe();
        HeaderObj.SetActive(false);
        // The flag is saved only on a close that went through, outside IsFTUE, and from the league
        // set in MiscParams upwards.
        if (!TutorialManager.IsFTUE && curLeague >= MiscParams.GetInt(MiscParams.RATE_GAME_WITH_LEAGUE))
            ServiceLocator.Get<ISaveData>().Save(true, SaveKeys.HAS_HIGH_LEAGUE, true);
    }

    public void GoToSummon()
    {
        Popups.CloseAllPopup();
        ServiceLocator.Get<ScreenCanvasGroupManager>().ShowScreen<SummonInfoPanelView>();
    }

    protected override void OnStart()
    {
        base.OnStart();
        btnGotoSummon.Clicked.AddListener(GoToSummon);
    }

    protected override void OnDestroy()
    {
        btnGotoSummon.Clicked.RemoveListener(GoToSummon);
        base.OnDestroy();
    }

    private IEnumerator AddRewards(List<IResourceItem> rewards)
    {
        listRewardItems.Content.AnchoredPosition = Vector2.Zero;
        // The popup may be destroyed during this wait, so its existence is checked before the list
        // is touched again.
        yield return Wait.EndOfFrame;
        if (!this.Exists())
            yield break;

        foreach (var reward in rewards)
        {
            switch (reward)
            {
                // Boosts get no item in the list.
                case BoostResourceItem:
                    break;
                case LeagueResourceItem:
                    InstantiateRewardItem(reward.GetName(), reward.GetValue());
                    break;
                // The contents are added by a routine of their own, which first waits for the end
                // of a frame. They therefore come after the rewards that follow the container: a
                // container of A, then B, shows B before A.
                case ContainerResourceItem container:
                    ShowRewardItems(container.Contents);
                    break;
                // Runes are shown through a currency name made from their id, so id 12 becomes
                // "Rune_12", with a count of 1.
                case RuneResourceItem rune:
                    InstantiateRewardItem("Rune_" + rune.runeStaticId, 1);
                    break;
                default:
                    InstantiateRewardItem(reward.GetName(), reward.GetValue());
                    break;
            }
        }
    }
}
