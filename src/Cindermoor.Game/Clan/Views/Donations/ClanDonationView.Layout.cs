/*
 * Builds the node trees of the donation tab and of its request rows, and hands the parts to the
 * views' fields through Into, so the rest of both classes can use those fields only once the
 * layout has run. The tab puts a top area for the player's own side over a recycling list, and the
 * list takes the row's layout as its prototype. The player's own request is the same row built
 * with its give button inactive. Each view also gets a timeline that its other methods bind and
 * play: the tab's tracks are bound by index, the row's by name, so order and names must match
 * there.
 */
namespace Vexhollow.Devevez;

public sealed partial class ClanDonationView
{
    /// <summary>
    /// The claim, the cooldown and the own request start inactive because RefreshTopArea hides all
    /// four states, the request button among them, and then shows one. The request and claim
    /// buttons get no click handler here: OnCreate and RefreshTopArea add them.
    /// </summary>
    internal static Node Layout(ClanDonationView view) =>
        Kit.Column(
                Kit.Panel(
                        Kit.Row(
                                Kit.Icon(Icons.Shard, 56),
                                Kit.Body("!!CLAN_DONATION_DESC").Width(420),
                                Kit.Spacer(),
                                Kit.Button("Request", "!!REQUEST_SHARDS", Tone.Main, Icons.Hand).Into(out view.btnRequest),
                                Kit.Caption().Named("Cooldown").Inactive().Into(out view.requestDonationCoolDown),
                                Kit.Row(Kit.Body("!!CLAN_DONATION_COLLECTED"),
                                        Kit.Button("Claim", Tone.Confirm, Kit.ButtonCaption("!!CLAIM"), CurrencyView.Amount().Into(out view.claimCurrency))
                                            .Into(out view.btnClaim))
                                    .Named("Claimable").Gap(12).Inactive().Into(out view.claimAbleObj))
                            .Named("PlayerSide").Gap(16),
                        Node.Of<DonationRequestItemView>(DonationRequestItemView.OwnRequestLayout).Named("PlayerRequest").Inactive()
                            .Into(out view.playerDonationRequestView))
                    .Named("TopArea").Gap(8),
                Kit.Recycler("Requests", Axis.Vertical, Node.Prototype<DonationRequestItemView>(DonationRequestItemView.Layout)
                    .Into(out view.rowTemplate)).Into(out view.list).Grow())
            .Named("ClanDonation").Gap(12).Grow().With(view).WithTimeline(out view.newDonationRequestTimeline, ArrivalTracks());

    /// <summary>More tracks than rows ever show at once: the new row grows in, and each below drops in a little after the one above.</summary>
    private static Track[] ArrivalTracks() =>
    [
        new AnimationTrack("Row0").Scale(0, 0.3f, new Vector3(1, 0, 1), Vector3.One, Ease.OutBack),
        .. Enumerable.Range(1, 11).Select(i => new AnimationTrack($"Row{i}").SlideIn(0.04f * i, 0.3f, 0, DonationRequestItemView.RowHeight, Ease.OutQuad)),
    ];
}

public sealed partial class DonationRequestItemView
{
    /// <summary>
    /// Also the distance that rows drop on an arrival, and part of the step in ComingRow, which
    /// sets the next row 104 + 10 = 114 units under the last.
    /// </summary>
    public const float RowHeight = 104;

    internal static Node Layout(DonationRequestItemView view) => Layout(view, ownRequest: false);

    /// <summary>The row of the player's own request, which neither gives nor shows the given mark.</summary>
    internal static Node OwnRequestLayout(DonationRequestItemView view) => Layout(view, ownRequest: true);

    /// <summary>
    /// SetData turns on neither the give button nor the given mark for an own request that the
    /// player can't donate to, so what is inactive here stays hidden.
    /// </summary>
    private static Node Layout(DonationRequestItemView view, bool ownRequest)
    {
        // The click is wired once per row, not per request: OnClickBtnGive reads RequestData when
        // pressed, so a reused row gives to the request it holds then.
        var give = Kit.Button("Give", Tone.Confirm, Kit.ButtonCaption("!!GIVE"), CurrencyView.Amount().Into(out view.giveCurrencyView))
            .Into(out view.btnGive).OnClick(view.OnClickBtnGive);
        // The glows go into rarityFX in ascending order of rarity, and PlayUpdateShardVFX picks
        // one by the rarity's number as index. The values must therefore run from 0 without gaps:
        // number 2 takes the third glow, and a number past the end binds none.
        return Kit.Strip(
                Node.Of<UserAvatar>(UserAvatar.Layout).Size(72).Into(out view.userAvatar),
                Kit.Column(
                        Kit.Title("", 24).Named("Name").Literal().Align(Anchor.Left).Into(out view.txtUserName),
                        Kit.Caption().Named("ExpireTime").Align(Anchor.Left).Into(out view.txtExpireTime))
                    .Gap(2).Align(Anchor.Left).Width(220),
                Kit.Stack(
                        [
                            .. Enum.GetValues<RarityType>().Where(rarity => (int)rarity <= (int)RarityType.Legendary).OrderBy(rarity => (int)rarity)
                                .Select(rarity => Kit.Picture($"RarityFX{rarity}", Skins.Glow)
                                    .Tinted(ColorsRarityCollection.GetColorByRarity(rarity)[0].WithAlpha(0.7f)).Fill(-10).Inactive().Into(view.rarityFX)),
                            Node.Of<ShardProgressView>(ShardProgressView.Layout).Into(out view.shardProgressView),
                            Kit.Row().Named("Reward").Gap(8).At(Anchor.Top, 0, 36).Inactive().Into(out view.rewardHolder),
                        ])
                    .Width(360),
                Kit.Spacer(),
                Kit.Pill(Kit.Icon(Icons.Tick, 24), Kit.Caption("!!CLAN_DONATED")).Named("Donated").Inactive().Into(out view.donatedObj),
                ownRequest ? give.Inactive() : give)
            .Named("DonationRow").Gap(16).Height(RowHeight).WithTimeline(out view.updateShardTimeline, GiftTracks(view));
    }

    /// <summary>The gift's reward pops up while the bar and its count run on and the rarity's light flares; all go before the end.</summary>
    private static Track[] GiftTracks(DonationRequestItemView view) =>
    [
        new ActivationTrack("Reward").On(() => view.rewardHolder).Active(0, 0.9),
        new AnimationTrack("RewardPop").On(() => view.rewardHolder).Scale(0, 0.25f, 0, 1, Ease.OutBack).Scale(0.25f, 0.75f, 1, 1),
        new SliderTrack("ShardProgress").On(() => view.shardProgressView.ShardBar).Slide(0, 0.5),
        new TMPUITextCounterTrack("ShardCounter").On(() => view.shardProgressView.textShardAmount).Count(0, 0.5),
        new ActivationTrack("RarityFXTrack").Active(0, 0.9),
    ];
}
