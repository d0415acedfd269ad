/*
 * Draws one day of a calendar and redraws it whenever that day's state changes. SetData binds the
 * cell to a day and subscribes UpdateState to its CurrentState; the cell itself never writes that
 * state. A click on a purchasable day opens a confirmation whose callback asks CalendarsController
 * to buy it, and the result comes back through the subscription. Cells are reused by the scrolling
 * list, so SetData must drop all that belonged to the previous day.
 */
namespace Vexhollow.Devevez;

/// <summary>One day of a calendar: its number, its reward, and whether it is claimed, missed or can be bought back.</summary>
public sealed class CalendarRewardItemView : View
{
    internal const string TemplatePath = "Prefabs/UI/LoginReward/CalendarRewardItemView";
    internal const float Width = 136;
    internal const float Height = 200;

    internal PackageCurrenciesView rewardCurrencyView = null!;
    internal CurrencyView purchaseCurrencyView = null!;
    internal Label txtRewardIndex = null!;
    internal Image imgBG = null!;
    internal Image statusIcon = null!;
    internal SceneObject darkMask = null!;
    internal TimelinePlayer claimTimeline = null!;

    /// <summary>
    /// Null until the first SetData, which is why UpdateState and OnClick check it.
    /// </summary>
    private LoginRewardPackageData? day;
    private IDisposable? stateListener;

    public void SetData(LoginRewardPackageData data)
    {
        // Set before subscribing, because Subscribe passes the current state to UpdateState at
        // once, and that reads the day's price and claim flag.
        day = data;
        txtRewardIndex.Text = UIText.Get("!!LOGIN_REWARD_INDEX", data.IndexInCalendar + 1);
        // A reused cell may still be playing the previous day's claim.
        if (claimTimeline.IsPlaying)
        {
            claimTimeline.End();
        }

        // Left subscribed, the previous day would go on repainting this cell with its own state.
        stateListener?.Dispose();
        stateListener = data.CurrentState.Subscribe(UpdateState);
        var package = data.RewardPackageStaticData;
        // An empty image path is passed as null, meaning no image override.
        rewardCurrencyView.UpdateView(package.Rewards, package.ODLImagePath == "" ? null : package.ODLImagePath);
    }

    public void UpdateState(LoginRewardState state)
    {
        statusIcon.Object.SetActive(state != LoginRewardState.Unclaimed);
        darkMask.SetActive(state == LoginRewardState.Claimed);
        purchaseCurrencyView.Object.SetActive(state == LoginRewardState.Purchasable);
        // Unclaimed also falls to the default sprite, but its icon was hidden above.
        SpriteAtlases.GetSprite(statusIcon, SpriteAtlases.MAIN_ATLAS, state switch
        {
            LoginRewardState.Missed => "UI_Btn_Exit",
            LoginRewardState.Purchasable => "UI_Icon_Reload",
            _ => "UI_Icon_Select",
        });
        if (state == LoginRewardState.Purchasable && day != null)
        {
            purchaseCurrencyView.UpdateView(day.RewardPackageStaticData.PurchaseCost);
        }

        // The enum's number is the index, so the order of the colours must match it. With three
        // colours, Purchasable (2) takes the last one and Missed (3) falls back to Palette.Panel.
        var colours = MiscParams.Instance.LoginRewardBGColors;

        // A tuning with fewer colours than states would have the cell read past its end.
        imgBG.Color = (int)state < colours.Length ? colours[(int)state] : Palette.Panel;

        // Kept in the state before the change, the played claim would leave a failed purchase's revert on Claimed.
        if (state == LoginRewardState.Claimed && day is { IsClaimAnimationDue: true })
        {
            // Cleared as the animation starts, so binding the same day again after scrolling does
            // not replay it.
            day.IsClaimAnimationDue = false;
            claimTimeline.Play(0);
        }
    }

    public void OnClick()
    {
        if (day is not { } data)
        {
            return;
        }

        if (data.CurrentState.Value == LoginRewardState.Purchasable)
        {
            // Captures the day as it was at the click; the cell may show another one by the time
            // the player confirms.
            Action buy = () => ServiceLocator.Get<CalendarsController>().RequestPurchaseReward(data.CalendarOwner, data.IndexInCalendar);
            ServiceLocator.Get<IGamePopupManager>().ShowPopup<PopupConfirmPurchaseRewardPackage>(
                new object[] { data.RewardPackageStaticData.Rewards, data.RewardPackageStaticData.PurchaseCost, buy });
            return;
        }

        // In the other states there is nothing to buy, so the click goes to the reward's own view.
        rewardCurrencyView.OnSelfClick();
    }

    [Template(TemplatePath, "qv_bundle")]
    internal static Node Layout(CalendarRewardItemView view) =>
        Kit.Surface("Day", Skins.Card(Tone.Muted),
                Kit.Picture("Background", Skins.Rounded).Fill(6).Into(out view.imgBG),
                Kit.Title("", 20).Named("Index").Size(120, 28).At(Anchor.Top, 0, -6).Into(out view.txtRewardIndex),
                Node.Of<PackageCurrenciesView>(PackageCurrenciesView.Layout).Named("Reward").At(Anchor.Center, 0, -2)
                    .Into(out view.rewardCurrencyView),
                Kit.Picture("Mask", Skins.Rounded).Tinted(Palette.Dimmer.WithAlpha(0.55f)).Fill(4).Into(out view.darkMask),
                Kit.Icon(Icons.Tick, 44).Named("Status").At(Anchor.BottomRight, -4, 34).Into(out view.statusIcon),
                CurrencyView.PricePlate().Named("Price").At(Anchor.Bottom, 0, 2).Inactive().Into(out view.purchaseCurrencyView))
            .Size(Width, Height).Pressable().OnClick(view.OnClick)
            .WithTimeline(out view.claimTimeline, new AnimationTrack("Claim").On("Status").Scale(0, 0.45f, 2.2f, 1, Ease.OutBack));

    protected override void OnDestroy()
    {
        base.OnDestroy();
        // The day's data can outlive the cell and would otherwise keep calling into destroyed
        // views.
        stateListener?.Dispose();
    }
}
