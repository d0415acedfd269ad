/*
 * Shows one currency reward of a milestone and follows the milestone's state each time FillData is
 * called. Layout builds the tile and sets the fields; FillData then switches the claim button,
 * tick, grey and background, and passes the currency itself to the inherited UpdateView. Tapping
 * the tile and pressing the claim button are separate paths: the first is wired for the view's
 * whole life, the second anew with each fill. The claim itself is left to the caller's action.
 */
using League.Model.Dynamic;

namespace Vexhollow.Devevez;

/// <summary>
/// A reward of a trophy-road milestone: the currency with its amount, a claim button while the milestone waits to be
/// claimed, a tick and grey once claimed, and the VIP background on a VIP milestone. A tap on the tile tells about the
/// currency.
/// </summary>
public sealed class LeagueCurrencyRewardItemView : CurrencyView
{
    internal Button btnItemInfo = null!;
    internal Button btnAction = null!;
    internal SceneObject bgVip = null!;
    internal SceneObject bgNormal = null!;
    internal SceneObject imgClaimed = null!;
    internal TimelinePlayer unlockTimeline = null!;
    internal TimelinePlayer claimRewardTimeline = null!;

    private ChangeGrayScaleBase[] _objectToChangeGrayScales = [];
    private Cost? _rewardData;
    /// <summary>
    /// Remembers the grey last applied, so that FillData can tell whether it has to change.
    /// </summary>
    private bool isAlreadyGrayScale;

    public Cost? Reward => _rewardData;

    public bool IsGrey => isAlreadyGrayScale;

    /// <summary>
    /// A locked milestone shows neither button nor tick and stays in colour; a claimable one shows
    /// the button; a claimed one shows the tick and turns grey.
    /// </summary>
    public void FillData(Cost data, TrophyMilestoneState state, TrophyMilestoneType type, Action onclickToAction, bool isPlayAnimationClaim)
    {
        _rewardData = data;
        UpdateView(data);
        btnAction.Object.SetActive(state == TrophyMilestoneState.Claimable);
        // Clears the action of the previous fill, as otherwise one press would run both the old
        // and the new one.
        btnAction.Clicked.RemoveAllListeners();
        if (state == TrophyMilestoneState.Claimable)
            btnAction.Clicked.AddListener(onclickToAction);
        imgClaimed.SetActive(state == TrophyMilestoneState.Claimed);
        var grey = state == TrophyMilestoneState.Claimed;
        // Going from claimable to claimed greys the parts once; a second fill as claimed finds no
        // difference and skips them.
        if (grey != isAlreadyGrayScale)
            ChangeItemToGrayScale(grey);
        bgVip.SetActive(type == TrophyMilestoneType.Vip);
        bgNormal.SetActive(type != TrophyMilestoneType.Vip);
        // Played last, after the tick has been switched to match the state.
        if (isPlayAnimationClaim)
            claimRewardTimeline.Play(0);
    }

    /// <summary>Greys the item's parts that know how, looking for them once they are there.</summary>
    public void ChangeItemToGrayScale(bool isEnable)
    {
        // The search includes inactive children and is kept after the first find; while it finds
        // nothing, the next call searches again.
        if (_objectToChangeGrayScales.Length == 0)
            _objectToChangeGrayScales = GetComponentsInChildren<ChangeGrayScaleBase>(true);
        foreach (var part in _objectToChangeGrayScales)
            part.SetGrayScale(isEnable);
        isAlreadyGrayScale = isEnable;
    }

    public void PlayUnlockRewardAnimation() => unlockTimeline.Play(0);

    [Template(LeagueProgressServices.CURRNECY_REWARD_PREFAB_PATH, GameBundles.Common)]
    internal static Node Layout(LeagueCurrencyRewardItemView view) =>
        Kit.Rect("Reward",
                Kit.Surface("Normal", Skins.Card(Tone.Muted)).Fill().Into(out view.bgNormal),
                Kit.Surface("Vip", Skins.Card(Tone.Main)).Fill().Inactive().Into(out view.bgVip),
                Kit.Column(
                        Kit.Icon(null, 72).Into(out view.icon),
                        Kit.Number("", 22).Into(out view.value))
                    .Gap(0).Fill(new Padding(8, 8, 8, 48)).Pressable().Named("Info").Into(out view.btnItemInfo)
                    .With<GroupChangeGrayScale>(),
                Kit.Icon(Icons.Tick, 56).Named("Claimed").At(Anchor.Center, 0, 20).Inactive().Into(out view.imgClaimed),
                Kit.Button("ButtonClaim", "!!CLAIM", Tone.Confirm).Size(148, 48).At(Anchor.Bottom, 0, 8).Inactive()
                    .Into(out view.btnAction))
            .Size(RewardWidth, 168)
            .WithTimeline(out view.unlockTimeline, new AnimationTrack("Info").Pulse(0, 0.4f, 1.15f))
            .Children(Kit.Group("ClaimSequence").WithTimeline(out view.claimRewardTimeline,
                new AnimationTrack("Claimed").PopIn(0, 0.3f).On(() => view.imgClaimed)))
            .With(view);

    /// <summary>
    /// Shared width of the tile, which Layout pairs with a height of 168.
    /// </summary>
    internal const float RewardWidth = 180;

    /// <summary>
    /// Only the tile's tap is wired here, to the inherited OnSelfClick; FillData leaves this
    /// listener alone.
    /// </summary>
    protected override void OnCreate()
    {
        base.OnCreate();
        btnItemInfo.Clicked.AddListener(OnSelfClick);
    }

    /// <summary>
    /// Removes the one listener that OnCreate added, before the base class cleans up.
    /// </summary>
    protected override void OnDestroy()
    {
        btnItemInfo.Clicked.RemoveListener(OnSelfClick);
        base.OnDestroy();
    }
}
