/*
 * Builds the chest opening popup as one tree of nodes and supplies the gallery's samples of it.
 * Layout writes the canvas part first, then a 3D stage whose chest and item stand at the canvas
 * places divided by 100, so that models and flat art line up. While the tree is built, the view's
 * fields are set through out arguments and lists, and the steps and the summary work through those
 * fields. The samples open the same popup with a request that already holds its result; some then
 * move it on by the view's own calls, waiting first for the state that the next call needs.
 */
namespace Vexhollow.Devevez;

public sealed partial class OpenChestView
{
    /// <summary>Canvas units for each unit of the stage.</summary>
    private const float UnitsPerMetre = 100;

    /// <summary>
    /// Sizes both the picture on the canvas and the camera's view of the stage. The two must change
    /// together, or a stage unit no longer covers 100 canvas units.
    /// </summary>
    private static readonly Vector2 StageSize = new(1280, 720);
    private static readonly Vector3 StagePlace = new(0, 900, 0);

    // Places on the canvas, from its centre.
    private static readonly Vector3 ChestPlace = new(0, -170, 0);
    /// <summary>
    /// An offset, not a place: added to ChestPlace it brings the chest to (-330, -170).
    /// </summary>
    private static readonly Vector3 ChestSlide = new(-330, 0, 0);
    /// <summary>
    /// The origin for the item, its texts and the gift offer, and the start of ToChest, which comes
    /// to (-500, -80): 0 - 330 - 170 across and -170 + 150 - 60 up.
    /// </summary>
    private static readonly Vector3 ItemPlace = new(170, 60, 0);

    /// <summary>The shut chest's box on the canvas, round the light under it, which a tap opens at once.</summary>
    private static readonly Vector2 ShutChestSize = new(380, 310);

    /// <summary>
    /// Where the chest stands through its opening, shut in the middle and slid aside, down to the hint at the foot that
    /// the hand points at.
    /// </summary>
    private static readonly Rect ChestReach = Rect.MinMax(new Vector2(-575, -360), new Vector2(215, 240));

    /// <summary>
    /// Where each reward stands with its name, its count, its boost and the offer of one more, and where the summary of
    /// them all comes: the trainer's words take their place once for the whole opening, clear of both reaches.
    /// </summary>
    private static readonly Rect RewardReach = Rect.MinMax(new Vector2(-110, -215), new Vector2(560, 315));

    /// <summary>From an item's place to the mouth of the open chest.</summary>
    private static readonly Vector3 ToChest = ChestPlace + ChestSlide + new Vector3(0, 150, 0) - ItemPlace;

    /// <summary>
    /// Arguments run from left to right, so Timelines comes last, when the calls before it have set
    /// the view's fields. A part that a timeline needs has to be written above it.
    /// </summary>
    [Popup]
    internal static Node Layout(OpenChestView view)
    {
        view._isFullScreen = true;
        view.isEnbleSound = false;
        // The clear Continue button fills the popup and makes a tap a call to CloseMe. The picture
        // takes no raycasts, and the gift's buttons come later among the children, so they lie
        // over Continue and get their own taps.
        return Kit.Group("OpenChestView",
                Kit.Surface("Backdrop", Skins.Backdrop).Fill(),
                Kit.Rect("ChestLight", Kit.Glow(Palette.TextGold.WithAlpha(0.4f), 620),
                        Kit.Rect("Shut").Size(ShutChestSize.X, ShutChestSize.Y).With<TutorialTapSpot>().Inactive().Into(out view.shutChest))
                    .At(Anchor.Center, 0, -60),
                AtItem("Halo", Kit.Rays(Color.White, 640), Kit.Glow(Color.White.WithAlpha(0.55f), 400)).Scale(0),
                Kit.Rect("Picture").With(out view.stageImage, image => image.RaycastTarget = false)
                    .Size(StageSize.X, StageSize.Y).At(Anchor.Center),
                Kit.Rect("Continue").With(new Image { Color = Color.Clear }).Fill().With<Button>().OnClick(view.CloseMe),
                Reach("ChestReach", ChestReach),
                Reach("RewardReach", RewardReach),
                Kit.Icon(Skins.Round(Tone.Warning), 72).Named("ItemsLeft")
                    .Children(Kit.Number("", 32).Fill().Into(out view.itemsLeft))
                    .At(Anchor.Center, -170, -180).Scale(0),
                Item(view),
                GiftOffer(view),
                Summary(view),
                Kit.Caption("!!TAP_TO_CONTINUE", 22).Named("Hint").At(Anchor.Bottom, 0, 28).With(new CanvasGroup { Alpha = 0 }),
                Kit.Group("SubScreen").With(out view.subScreen).Inactive(),
                Models(view),
                Timelines(view))
            .AsPopup(view, dimmed: false).Modal();
    }

    /// <summary>
    /// Takes the first reward of each pool of chest 103, so the sample has as many items as the
    /// chest has pools. A pool with no rewards would throw at index 0. AfterAmount is set to the
    /// reward's own value.
    /// </summary>
    internal static ChestResourceItem SampleChest()
    {
        var items = ChestTable[103].PoolIds.Select(id => ServiceLocator.Get<ChestPoolDatabase>()[id].ChestRewardDatas[0])
            .Select(reward => new CurrencyResourceItem(
                reward.rewardData, reward.rewardValue) { AfterAmount = reward.rewardValue });
        return new ChestResourceItem(103, [.. items]);
    }

    // An empty part of the canvas that catches no tap, which stands from the first frame where things come later.
    private static Node Reach(string name, Rect reach) =>
        Kit.Rect(name).Size(reach.Width, reach.Height).At(Anchor.Center, reach.Center.X, reach.Center.Y);

    /// <summary>
    /// Names the ribbon after its rarity and takes its tone from the palette. The ribbons fill the
    /// same title, one over another, so just one should be active at a time.
    /// </summary>
    private static Node Ribbon(RarityType rarity) =>
        Kit.Surface($"Ribbon{rarity}", Skins.Ribbon(Palette.ToneOf(rarity))).Fill();

    /// <summary>
    /// A node of no size at ItemPlace, so children are placed by their offset from the item: a
    /// child at (0, 210) stands at (170, 270) on the canvas.
    /// </summary>
    private static Node AtItem(string name, params IEnumerable<Node?> children) =>
        Kit.Rect(name, children).Size(0).At(Anchor.Center, ItemPlace.X, ItemPlace.Y);

    /// <summary>
    /// Most parts start at scale 0 or inactive and have to be brought in later. The amount's number
    /// hangs off a node of no size at (50, -86), so it grows out of the card's lower part yet rests
    /// at (0, -155). Total and ShardBar share the place (0, -226) and would overlap if both were
    /// shown. Kit.Bar must set shardBarGradient before the Slider is made, as the Slider takes its
    /// fill from it; the call chain runs in that order.
    /// </summary>
    private static Node Item(OpenChestView view) =>
        AtItem("ItemPlace",
                Kit.Rect("Title")
                    .Children(
                        Ribbon(RarityType.Common).Into(out view.commonRibbon),
                        Ribbon(RarityType.Rare).Into(out view.rareRibbon),
                        Ribbon(RarityType.Epic).Into(out view.epicRibbon),
                        Ribbon(RarityType.Legendary).Into(out view.legendRibbon))
                    .Children(Kit.Title("", 34).Named("ItemName").Fill(new Padding(56, 56, 4, 22)).Into(out view.itemName))
                    .Size(560, 80).At(Anchor.Center, 0, 210).Scale(0).With(out view.titleCanvas),
                Kit.Surface("ShardCard", Skins.Card(Tone.Magic), Kit.Glow(Color.White.WithAlpha(0.6f), 210),
                        Kit.Icon(null, 196).At(Anchor.Center).Into(out view.itemIcon),
                        Kit.Icon(Icons.Shard, 72).Named("ShardMark").At(Anchor.BottomRight, 22, -14).Into(out view.shardMark))
                    .Size(216).At(Anchor.Center).Scale(0),
                Kit.Rect("Amount",
                        Kit.Number("", 60).Size(320, 72).At(Anchor.Center, -50, -69).Into(out view.itemCount))
                    .Size(0).At(Anchor.Center, 50, -86).Scale(0),
                Kit.Pill(
                        Kit.Rect("Sizer").Size(0).Inactive(),
                        Kit.Rect("Sizer").Size(0).Inactive(),
                        Kit.Icon(null, 40).Into(out view.smallItemIcon),
                        Kit.Number("", 26).Into(out view.itemCounter))
                    .Named("Total").Into(out view.itemCounterLayout).At(Anchor.Center, 0, -226).Scale(0),
                Kit.Bar(out view.shardBarGradient, Tone.Neutral,
                        Kit.Number("", 24).Fill().Into(out view.shardBarText),
                        Kit.Icon(null, 64).At(Anchor.Left, -40, 4).Into(out view.smallItemIcon2))
                    .With(view.shardBar = new Slider { FillRect = view.shardBarGradient.RectTransform, Interactable = false })
                    .Configure<Slider>(bar => (bar.Transition, view.shardBarGradient.Color) = (Transition.None, Color.White))
                    .Named("ShardBar").Size(320, 40).At(Anchor.Center, 0, -226).Scale(0),
                Kit.Column(
                        Kit.Row(Kit.Icon(Icons.Upgrade, 44).Named("BoostArrow").Into(out view.boostArrowRenderer),
                            Kit.Number("", 36).Named("BoostValue").Tinted(Palette.TextGood).Into(out view.textBoostValue)).Gap(4),
                        Kit.Body("", 18).Named("BoostTitle").Width(190).Into(out view.textBoostTitle))
                    .Named("Boost").Gap(0).At(Anchor.Center, 250, -20).Inactive().Into(out view.boostObject),
                Fx.Sparkle(Palette.TextGold, 260, 22).OnCanvas().Named("Sparkle").Inactive(),
                Fx.Confetti(220).OnCanvas().Named("Confetti").Inactive())
            .Into(out view.particleContainerObject);

    /// <summary>
    /// The text and the row of buttons are inactive separately, so each has to be switched on for
    /// the offer. The buttons are its only way out, since CloseMe does nothing in the WatchingAd
    /// state.
    /// </summary>
    private static Node GiftOffer(OpenChestView view) =>
        AtItem("Gift",
            GuaranteeText(view),
            Kit.Row(
                    Kit.Button("NoThanks", "!!NO_THANKS", Tone.Muted).OnClick(view.OnClickButtonNoThanks)
                        .With(out view.buttonNoThank),
                    Kit.Button("WatchAd", "!!WATCH_AD", Tone.Confirm, Icons.Play).OnClick(view.OnClickButtonWatchAds)
                        .With(out view.buttonWatchAds))
                .At(Anchor.Center, 0, -230).Inactive().Into(out view.watchAdsObject));

    /// <summary>
    /// Stands 140 below the item's place, which leaves 90 between its centre and that of the
    /// buttons at -230.
    /// </summary>
    private static Node GuaranteeText(OpenChestView view) =>
        Kit.Title("", 30).Named("Guarantee").At(Anchor.Center, 0, -140).Inactive().Into(out view.guarandteedText);

    /// <summary>
    /// All six cells start in Row1, and UpdateData moves them between the rows by index, so Row1
    /// must enter openedItemsRow before Row2. Five rewards give rows of 3 and 2: cells 0 to 2 stay
    /// in Row1, 3 and 4 go to Row2. The group blocks no raycasts, so a tap on the summary still
    /// reaches Continue.
    /// </summary>
    private static Node Summary(OpenChestView view) =>
        Kit.Column(
                Kit.Ribbon("", Tone.Main).Named("Header").Into(out view.txtChestName),
                Kit.Row(Enumerable.Range(1, SummaryCells).Select(number =>
                        Node.Of<OpenChestItemView>(OpenChestItemView.Layout).Named($"Item{number}").Into(view.openedItems)))
                    .Named("Row1").Into(view.openedItemsRow),
                Kit.Row().Named("Row2").Into(view.openedItemsRow))
            // High enough that the two rows' amounts stand above the room at the foot, where the lesson's words go.
            .Named("Summary").At(Anchor.Center, 230, 50).With(out view.summaryArea, group => group.BlocksRaycasts = false);

    private static Node Models(OpenChestView view)
    {
        // Half the stage's height, 720 / 2 / 100 = 3.6, since an orthographic size counts from the
        // centre to the edge. The view is thus 7.2 units high for 720 canvas units.
        view.item3DCamera = new Camera
        {
            Orthographic = true, OrthographicSize = StageSize.Y / 2 / UnitsPerMetre, FarClip = 40, BackgroundColor = Color.Clear,
        };
        // The gold bands are 1.54 long against the lid's 1.5 and stand 0.03 above its top, so
        // their faces never share a plane with the crimson ones and flicker.
        var gift = new Sculpt().Box(Paint.Crimson, 0, -0.2f, 0, 1.3f, 1.1f, 1.3f)
            .Box(Paint.Crimson, 0, 0.42f, 0, 1.5f, 0.3f, 1.5f)
            .Box(Paint.Gold, 0, -0.08f, 0, 0.3f, 1.36f, 1.54f, line: 0.03f)
            .Box(Paint.Gold, 0, -0.08f, 0, 1.54f, 1.36f, 0.3f, line: 0.03f)
            .Pair((s, side) => s.Egg(Paint.Gold, 0.3f * side, 0.78f, 0, 0.6f, 0.36f, 0.3f, roll: 30 * side));
        // Place, tilt, turn and scale sit on separate nested nodes, so one can be animated without
        // overwriting another. The item stands 5 units nearer the camera than the chest and so
        // passes in front of it; with an orthographic camera this does not change its size.
        return new Node("ChestStage",
                new Node("Camera").With(view.item3DCamera).Position(0, 0, -20),
                new Node("ChestSpot",
                        new Node("Tilt", Props.Shadow(2.1f),
                            new Node("Chest").Rotation(0, 160, 0).Into(out view.chest3dContainer))
                            .Rotation(-14, 0, 0).Scale(2.3f))
                    .Position(ChestPlace / UnitsPerMetre),
                new Node("ItemAnchor",
                        new Node("Flight", new Node("Turn").Into(out view.item3DContainer)).Scale(0),
                        new Node("GiftBox", gift.ToNode("Parcel").Rotation(-14, 30, -8)).Scale(0).Into(out view.giftBoxObject))
                    .Position(ItemPlace / UnitsPerMetre - Vector3.UnitZ * 5).Into(out view.itemAnchor))
            .Position(StagePlace).Inactive().Into(out view.stage);
    }

    /// <summary>
    /// Opens chest 103 with its result already there, so no server is needed; the other samples of
    /// an unchanged chest start from here.
    /// </summary>
    [Gallery("popup-chest-opening-shut", Boot = true, Seconds = 2)]
    internal static void Sample() => UIGallery.Popup<OpenChestView>(new object[] { 103, new SampleRequest() });

    /// <summary>The sample chest at its summary, as after its last reward.</summary>
    internal static void SummarySample()
    {
        // The popup needs time to come up before it can be found. If it is gone after 1.5 seconds,
        // the routine ends without doing anything.
        Sample();
        Routine.Start(Summarised());

        static IEnumerator Summarised()
        {
            yield return Wait.Seconds(1.5f);
            if (Scenes.FindComponent<OpenChestView>() is { } view)
            {
                // Has to come before PlaySummary, which shows the cells but does not fill them.
                view.UpdateData();
                view.PlaySummary();
            }
        }
    }

    /// <summary>
    /// Runs the same popup as Sample; only the gallery's time differs, 5.5 seconds instead of 2.
    /// </summary>
    [Gallery("popup-chest-opening-item", Boot = true, Seconds = 5.5f)]
    private static void ItemSample() => Sample();

    /// <summary>
    /// The offer of one more item for a video, with the rarity that it guarantees, as it comes after the last item has
    /// left: a chest of one item, tapped on once that item waits.
    /// </summary>
    [Gallery("popup-chest-opening-gift", Boot = true, Seconds = 3.5f)]
    private static IEnumerator GiftSample()
    {
        var request = new SampleRequest();
        // With a single item, the first tap in Opened raises the index to 1 and leaves nothing to
        // come. The result is replaced before the popup opens.
        request.Result.Value = new ChestResourceItem(103, [SampleChest().chestItem[0]]);
        UIGallery.Popup<OpenChestView>(new object[] { 103, request });
        // CloseMe sends the item away only in Opened; a tap during Opening would merely skip
        // ahead.
        yield return Wait.Until(() => Scenes.FindComponent<OpenChestView>() is { currentState: OpenChestState.Opened });
        Scenes.FindComponent<OpenChestView>()!.CloseMe();
    }

    /// <summary>The gift box's item out of its box, with its amount.</summary>
    [Gallery("popup-chest-opening-gift-item", Boot = true, Seconds = 3)]
    private static IEnumerator GiftItemSample()
    {
        // Steps through GiftSample by hand and passes its waits on, so its tap is done before the
        // next wait starts.
        var offer = GiftSample();
        while (offer.MoveNext())
            yield return offer.Current;

        yield return Wait.Until(() => Scenes.FindComponent<OpenChestView>() is { currentState: OpenChestState.WatchingAd });
        // As the video's end does: the offer goes, and the item that the server gave comes in.
        var view = Scenes.FindComponent<OpenChestView>()!;
        view.HideOffer();
        // The amounts agree with each other: 1150 before and 105 gained make 1255.
        view.OnChestExtraItem(new CurrencyResourceItem("Gold", 105) { BeforeAmount = 1150, AfterAmount = 1255 });
    }

    /// <summary>The summary after the gift box was declined: the gift's ribbon goes with it.</summary>
    [Gallery("popup-chest-opening-declined", Boot = true, Seconds = 2)]
    private static IEnumerator DeclinedSample()
    {
        // Runs GiftSample to its end first, as the offer comes only after its tap.
        var offer = GiftSample();
        while (offer.MoveNext())
            yield return offer.Current;

        yield return Wait.Until(() => Scenes.FindComponent<OpenChestView>() is { currentState: OpenChestState.WatchingAd });
        // Leaves the offer standing for a second before it is declined.
        yield return Wait.Seconds(1);
        Scenes.FindComponent<OpenChestView>()!.OnClickButtonNoThanks();
    }

    /// <summary>
    /// The streak is loaded before the running bonuses are asked for, so that they can count it.
    /// </summary>
    [Gallery("popup-chest-opening-bonus", Boot = true, Seconds = 6)]
    private static void BonusSample()
    {
        ServiceLocator.Get<WinningStreakManager>().LoadWinningStreak(2, 2);
        var request = ChestOpener.Handler<ChestCollectAPIHandler>();
        request.Result.Value = SampleChest();
        // The cast holds because SampleChest makes nothing but currency items.
        var gold = (CurrencyResourceItem)request.Result.Value.chestItem[0];
        // Apply reads the old amount, then both fields take the raised one, which keeps them equal
        // as SampleChest made them.
        gold.AfterAmount = gold.amount = ChestRewardBonuses.Running().Apply(gold.currencyName, gold.amount);
        UIGallery.Popup<OpenChestView>(new object[] { 103, request });
    }

    /// <summary>
    /// Each request builds its own sample chest, so changing one sample's result leaves the others
    /// alone.
    /// </summary>
    private sealed class SampleRequest : IChestAPI
    {
        public ReactiveProperty<ChestResourceItem?> Result { get; } = new(SampleChest());
    }
}
