/*
 * Builds the popup's tree, its entrance timeline and its gallery samples. Layout stores the
 * controls in the view's fields and ties the buttons to their handlers; it must run before
 * FillData, which writes the texts and picks what is shown, and before Open, which plays the
 * timeline. Track names tie the two sides: InitChestRewardItems binds the Items tracks to reward
 * cells, and FillBoost mutes the Boost tracks when no boost applies.
 */
namespace Vexhollow.Devevez;

public sealed partial class ChestInfoPopupView
{
    /// <summary>
    /// GotIt and the button group are both built, and FillData shows one of them: GotIt for
    /// information only, the group for a slot. The reward card is an inactive prototype, which
    /// InitChestRewardItems copies into the strip when it needs more cells.
    /// </summary>
    [Popup]
    internal static Node Layout(ChestInfoPopupView view) =>
        Kit.Dialog(view, "",
                Kit.Close().OnClick(view.OnCloseButtonClicked),
                Kit.Row(
                        Kit.Rect("Portrait", Kit.Rays(Color.White.WithAlpha(0.25f), 260),
                            Kit.Icon(null, 208).Named("Chest").At(Anchor.Center).Into(out view.imgChestIcon)).Size(240, 168),
                        Details(view))
                    .Gap(32),
                Kit.Well(Kit.RowList("Rewards").Gap(4).Height(132).Into(out view.scrollView)).Pad(8),
                Node.Prototype<ChestItemView>(ChestItemView.Layout).Inactive().Into(out view.chestItemPrefab),
                Kit.Body("!!CHEST_UNLOCK_IN_PROGRESS", 20).Tinted(Palette.TextGold).Into(out view.txtWarning),
                Buttons(view),
                Kit.Button("GotIt", "!!GOT_IT", Tone.Neutral).OnClick(view.OnCloseButtonClicked).Into(out view.btnGotIt))
            .FrameSize(1072).TitleInto(out view.txtChestName).OverPrevious()
            .WithTimeline(out view.openTimeline, Entrance(view));

    private static Node Details(ChestInfoPopupView view) =>
        Kit.Column(
                Kit.Title("", 26).Tinted(Palette.TextGold).Into(out view.txtChestLeague),
                Kit.Body("").Wrap(false).Into(out view.txtContainAtLeast),
                Kit.Row(
                    Guarantee(RarityType.Rare).Into(out view.containsRare),
                    Guarantee(RarityType.Epic).Into(out view.containsEpic),
                    Guarantee(RarityType.Legendary).Into(out view.containsLegendary)).Gap(8),
                Kit.Row(
                    Kit.Pill(Kit.Icon(Icons.Clock, 28), Kit.Number("", 20).Into(out view.txtTime)).Named("Time").Pressable()
                        .OnClick(view.OnClickButtonChestTime).Into(out view.buttonChestTime),
                    Kit.Number("", 18).Named("BoostTitle").Tinted(Palette.TextGood).Into(out view.textBoostTitle)))
            .Gap(8).Align(Anchor.Left).Named("Details");

    /// <summary>
    /// The count must stay the first child, as FillGuarantees writes a text such as x2 to the label
    /// of child 0. Epic gives the name ContainsEpic and the text key !!EPIC.
    /// </summary>
    private static Node Guarantee(RarityType rarity) =>
        Kit.Card(Palette.ToneOf(rarity), Kit.Number("", 20), Kit.Title($"!!{rarity}".ToUpperInvariant(), 20))
            .Named($"Contains{rarity}").AsRow(8).Pad(16, 8);

    /// <summary>
    /// The start button can stand in the middle, close to the other two, because SetupGroupButtons
    /// never shows it with them: it needs a waiting chest and no other unlocking, while the advert
    /// needs this chest unlocking, and open-now needs it unlocking or ready, or another one
    /// unlocking.
    /// </summary>
    private static Node Buttons(ChestInfoPopupView view) =>
        Kit.Rect("Buttons",
                AdvertPrice.VideoButton(out view.effectAdIcon).At(Anchor.Center, -140)
                    .OnClick(view.OnBtnViewAdClicked).Into(out view.btnViewAd)
                    .Do(button => view.textWatchAds = button.GetComponentInChildren<Label>(includeInactive: true)!),
                Kit.Button("StartUnlock", "!!START_UNLOCK").At(Anchor.Center)
                    .OnClick(view.OnBtnStartUnlockClicked).Into(out view.btnStartUnlock),
                Kit.Button("OpenNow", Tone.Main, Kit.ButtonCaption("!!OPEN_NOW"),
                    CurrencyView.Price(28).Into(out view.openNowCurrency)).At(Anchor.Center, OpenNowX)
                    .OnClick(view.OnBtnOpenNowClicked).Into(out view.btnOpenNow))
            .Size(640, ButtonProportions.StandardHeight).Into(out view.GroupButtons);

    /// <summary>
    /// The middle cell pulses at 0.2, its neighbours at 0.28 and the outer ones at 0.36. The Items
    /// tracks name no target, since their cells are bound later. Boost0 to Boost5 must match
    /// BoostTracks, 6: a track numbered beyond it would escape the muting and play without a boost.
    /// </summary>
    private static Track[] Entrance(ChestInfoPopupView view) =>
    [
        new AnimationTrack("Chest").PopIn(0.05f, 0.4f),
        .. AnimatedCells.Select(
            (distance, track) => new AnimationTrack($"Items{track}").Pulse(0.2f + 0.08f * Math.Abs(distance))),
        new ActivationTrack("Boost0").On("BoostTitle").ActiveFrom(0.5),
        new AnimationTrack("Boost1").On("BoostTitle").PopIn(0.5f),
        new AnimationTrack("Boost2").On("Time").Pulse(0.6f, 0.5f),
        new AnimationTrack("Boost3").On("Portrait").Pulse(0.6f, 0.5f, 1.1f),
        new Track("Boost4").At(0.6, view.PlayAnimationChestBoost),
        new Track("Boost5").Sound(0.6, "sfx_drvk_increase_sound_general"),
    ];

    [Gallery("popup-chest-info", Boot = true)]
    internal static void Sample() => UIGallery.Popup<ChestInfoPopupView>(new object[] { new ChestSlotData(0, 101), false });

    /// <summary>A chest of more rewards than the strip holds, which starts on its middle with whole cards at its left edge.</summary>
    [Gallery("popup-chest-info-many", Boot = true)]
    private static void ManySample() => UIGallery.Popup<ChestInfoPopupView>(new object[] { new ChestSlotData(0, 102), false });

    [Gallery("popup-chest-info-unlocking", Boot = true)]
    internal static void UnlockingSample() => SampleOfSlot(1);

    [Gallery("popup-chest-info-blocked", Boot = true)]
    private static void BlockedSample() => SampleOfSlot(3);

    /// <summary>
    /// The samples go in before listChest is indexed. The false marks the entry as a slot's record,
    /// of which FillData makes its own copy.
    /// </summary>
    private static void SampleOfSlot(int position)
    {
        ChestSlotViewManager.FillWithSamples();
        UIGallery.Popup<ChestInfoPopupView>(new object[] { ServiceLocator.Get<PlayerGameDataMaster>().listChest[position],
            false });
    }
}
