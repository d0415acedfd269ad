/*
 * Builds the timelines the opening popup plays and keeps their shared schedule in constants.
 * Timelines creates the nodes once and leaves the players in the view's fields; each rarity
 * timeline then starts the chest, item, counter and shard timelines at zero for the full Length,
 * which puts them on one clock. The landing, summary and gift timelines count from their own
 * start. Control returns to the view through callbacks placed at set moments, such as OnSkippable
 * on arrival and OnItemDisappeared after the departure.
 */
namespace Vexhollow.Devevez;

// The timelines that a rarity timeline runs inside itself all keep its clock, so the moments below hold for every one.
public sealed partial class OpenChestView
{
    private const float LidOpens = 2.3f;
    private const float PopsOut = 2.68f;
    private const float Arrives = 3.15f;
    /// <summary>
    /// The plain count starts at Arrives and lasts 0.4 s, so it ends at 3.55; the bonus count
    /// starts here, 0.3 s later, on the same text. The two must not overlap.
    /// </summary>
    private const float Counted = 3.85f;

    /// <summary>When a bonus has counted an item's amount up to what the chest gave, its words in: the item stands revealed.</summary>
    private const float BonusCounted = Counted + 0.3f;
    /// <summary>
    /// The wait repeats from 6 to 9. Its 3 s hold exactly two item sways of 1.5 s, so the jump back
    /// finds the item at the angle it left; keep the span a multiple of 1.5.
    /// </summary>
    private const float LoopStart = 6;
    private const float LoopEnd = 9;
    private const float LeaveSeconds = 0.2f;
    private const float Length = 13.5f;

    /// <summary>
    /// The container's parent does the flying and scaling, for items and gifts alike, which leaves
    /// the container's own transform alone. It is read while the tracks are built, so the container
    /// must already have its parent.
    /// </summary>
    private Transform ItemFlight => item3DContainer.Parent!;

    /// <summary>
    /// Order matters: the out arguments fill the view's timeline fields before the argument of
    /// Children is evaluated, and RarityTracks reads those fields for its control tracks. The
    /// view's parts, openedItems included, must exist before this call.
    /// </summary>
    private static Node Timelines(OpenChestView view) =>
        new Node("Timelines",
                new Node("Appear").WithTimeline(out view.chestAppearTimeline, AppearTracks()),
                new Node("ChestParts").WithTimeline(out view.chestTimeline, ChestTracks(view)),
                new Node("Item3D").WithTimeline(out view.item3DTimeline, Item3DTracks(view)),
                // The purse beneath an item counts with the item's amount, a bonus's share with the bonus's count.
                new Node("ItemCounter").WithTimeline(out view.itemCounterTimeline,
                    new TMPUITextCounterTrack("ItemCounter").On(view.itemCounter).Count(Arrives, 0.4)),
                new Node("Shards").WithTimeline(out view.shardBarTimeline,
                    new TMPUITextCounterTrack("ShardAmount").On(view.itemCount).Count(Arrives, 0.4),
                    new TMPUITextCounterTrack("ShardCounter").On(view.shardBarText).Count(Arrives, 0.4),
                    new SliderTrack("ShardProgressBar").On(view.shardBar).Slide(Arrives, 0.4)),
                new Node("SummaryIntro").WithTimeline(out view.summaryTimeline, SummaryTracks(view)),
                new Node("GiftOffer").WithTimeline(out view.watchAdsTimeline, GiftTracks(view)))
            .Children(Enum.GetValues<RarityType>().Select(rarity =>
                new Node($"Reveal{rarity}").WithTimeline(RarityTracks(view, rarity)).Into(view.rarityTimelines)));

    /// <summary>A track whose parts are looked up anywhere in the popup.</summary>
    private static AnimationTrack OnCanvas(OpenChestView view, string name) => new AnimationTrack(name).On(view);

    /// <summary>
    /// The fall ends at 0.3 s, where the sound and the squash begin; the rebound ends at 0.62.
    /// BindChest gives the model to these tracks by index 0, 1 and 2, so adding or reordering
    /// tracks means changing it too. When this timeline stops, OnChestLanded starts the first item.
    /// </summary>
    private static Track[] AppearTracks() =>
    [
        new AnimationTrack("Drop").SlideIn(0, 0.3f, 0, 2.8f, Ease.InQuad).Sound(0.3, "sfx_drvk_chest_land"),
        new ActivationTrack("Shown").ActiveFrom(0),
        new AnimationTrack("Squash")
            .Scale(0.3f, 0.07f, Vector3.One, new Vector3(1.2f, 0.72f, 1.2f))
            .Scale(0.37f, 0.25f, new Vector3(1.2f, 0.72f, 1.2f), Vector3.One, Ease.OutBack),
    ];

    /// <summary>
    /// Tracks without a target here get theirs from BindChest, which matches track names with the
    /// names in ChestModels.Parts each time a model is placed. Renaming a track breaks that match.
    /// </summary>
    private static Track[] ChestTracks(OpenChestView view)
    {
        var box = new AnimationTrack("D").Pulse(0.95f, 0.25f, 1.08f).Pulse(LidOpens, 0.3f, 1.14f).Pulse(PopsOut, 0.3f, 1.1f);
        // Each swing turns from the previous angle to the next. Swing 1 starts at 1.49 s and swing
        // 9 ends at 2.29, just before the lid opens at 2.3, with the box back at 0 degrees. One
        // more angle would run into the opening.
        float[] rattle = [0, 2, -3, 4, -5, 6, -7, 8, -8, 0];
        for (var swing = 1; swing < rattle.Length; swing++)
            box.Rotate(1.4f + 0.09f * swing, 0.08f, rattle[swing - 1], rattle[swing]);

        // The cogs start at 0.02, 0.24 and 0.46 s. Spot moves the models and Light the canvas glow
        // over the same time and ease; only the distance differs, divided by UnitsPerMetre for the
        // stage, so the glow stays with the chest.
        return
        [
            .. Enumerable.Range(1, 3)
            .Select(cog => new AnimationTrack($"{cog}").Rotate(0.22f * cog - 0.2f, 0.45f, 0, 180, Ease.OutBack)),
            new AnimationTrack("Look").Rotate(0.75f, 0.3f, 0, 180).Scale(0.75f, 0.25f, 1, 1.7f).Scale(1, 0.15f, 1.7f, 0),
            new AnimationTrack("C").Rotate(LidOpens + 0.02f, 0.3f, Vector3.Zero, new Vector3(-105, 0, 0), Ease.OutBack),
            box,
            new AnimationTrack("Spot").On(view.chest3dContainer.Parent!.Parent!)
                .SlideOut(1.1f, 0.5f, ChestSlide.X / UnitsPerMetre, 0, Ease.InOutCubic),
            OnCanvas(view, "Light").Part("ChestLight").SlideOut(1.1f, 0.5f, ChestSlide.X, 0, Ease.InOutCubic)
                .Pulse(LidOpens, 0.6f, 1.6f),
            new Track("Sounds").Sound(0.05, "sfx_drvk_chest_cogs").Sound(LidOpens + 0.02, "sfx_drvk_chest_open"),
            new ActivationTrack("Shut").On(view.shutChest).Active(0, LidOpens),
        ];
    }

    private static Track[] Item3DTracks(OpenChestView view)
    {
        // One and a half turns, from -560 to -20 degrees, ending at 3.48 s on the angle where the
        // sway below begins.
        var turn = new AnimationTrack("ItemRotate").Rotate(PopsOut, 0.8f, new Vector3(0, -560, 0), new Vector3(0, -20, 0));
        // Sways start at 4.5, 6 and 7.5 s: one before the wait and two inside it. Each goes from
        // -20 to 20 degrees and back.
        for (var start = LoopStart - 1.5f; start < LoopEnd; start += 1.5f)
        {
            turn.Rotate(start, 0.74f, new Vector3(0, -20, 0), new Vector3(0, 20, 0), Ease.InOutSine)
                .Rotate(start + 0.75f, 0.74f, new Vector3(0, 20, 0), new Vector3(0, -20, 0), Ease.InOutSine);
        }

        return
        [
            new ActivationTrack("Item").ActiveFrom(PopsOut),
            FlyOut(new AnimationTrack("Flight").On(view.ItemFlight), ToChest / UnitsPerMetre, ITEM_START_DISAPPEAR_TIME),
            turn,
            new TMPUITextCounterTrack("ItemAmount").On(view.itemCount).Count(Arrives, 0.4),
            new TMPUITextCounterTrack("ItemAmountBoost").On(view.itemCount).Count(Counted, 0.3),
            new ActivationTrack("Boost0").On(view.boostObject).Active(Arrives + 0.4, LoopEnd - Arrives),
            OnCanvas(view, "Boost1").Part("BoostArrow").PopIn(Arrives + 0.4f).Fade(Arrives + 0.4f, 0.1f, 0, 1),
            OnCanvas(view, "Boost2").Part("BoostValue").PopIn(Arrives + 0.5f).Fade(Arrives + 0.5f, 0.1f, 0, 1),
            OnCanvas(view, "Boost3").Part("BoostTitle").Fade(Counted, 0.2f, 0, 1),
            new Track("Boost4").Sound(Counted, "sfx_drvk_increase_sound_general"),
        ];
    }

    /// <summary>
    /// The flight takes 0.47 s and the growth 0.1 s more, ending at 3.25, so the overshoot shows
    /// after arrival. The start offset is in the units of the track's own target: metres for the
    /// model, canvas units for the card.
    /// </summary>
    private static AnimationTrack FlyOut(AnimationTrack track, Vector3 from, float leaves) =>
        track.Move(PopsOut, Arrives - PopsOut, from, Vector3.Zero, Ease.OutCubic)
            .Scale(PopsOut, Arrives - PopsOut + 0.1f, 0, 1, Ease.OutBack).PopOut(leaves, LeaveSeconds);

    private static IEnumerable<Track> RarityTracks(OpenChestView view, RarityType rarity)
    {
        var colour = Palette.Bright(Palette.ToneOf(rarity));
        // The card's flight is handed on to KindTracksOf, which adds the shard captions and hint
        // to this same track.
        var cardFlight = FlyOut(OnCanvas(view, "ShardAnimation").Part("ShardCard"), ToChest, SHARD_START_DISAPPEAR_TIME)
            .Rotate(PopsOut, Arrives - PopsOut, 200, 0);
        // Ribbons of other rarities get a track with no active span. The burst is looked up
        // through a delegate, not while the tracks are built. Comparing with Epic relies on the
        // order of the enum's values.
        return
        [
            new ControlTrack("Chest").On(view.chestTimeline).Run(0, Length).Label(LidOpens, SkipToOpenClip),
            OnCanvas(view, "Colours").Part("Rays").Tint(0, 1, colour, colour).Part("ItemsLeft").PopIn(LidOpens),
            .. view.Ribbons.Select(ribbon => ribbon == view.RibbonOf(rarity)
                ? new ActivationTrack(ribbon.Name).On(ribbon).ActiveFrom(0)
                : new ActivationTrack(ribbon.Name).On(ribbon)),
            new Track("Fanfare").Sound(Arrives, rarity >= RarityType.Epic ? "sfx_drvk_chest_rare_item" : "sfx_drvk_item_rewards"),
            new ControlTrack("Burst")
                .On(() => view.particleContainerObject.Find(rarity >= RarityType.Epic ? "Confetti" : "Sparkle"))
                .Run(Arrives - 0.05, 2.5),
            .. KindTracksOf(view, "Item", OnCanvas(view, "ItemAnimation"), "Total", ITEM_START_DISAPPEAR_TIME),
            new ControlTrack("ItemCount").On(view.itemCounterTimeline).Run(0, Length),
            new ControlTrack("ItemEventTrack").On(view.item3DTimeline).Run(0, Length),
            .. KindTracksOf(view, "Shard", cardFlight, "ShardBar", SHARD_START_DISAPPEAR_TIME),
            new ControlTrack("ShardCount").On(view.shardBarTimeline).Run(0, Length),
            new Track("ShardEventTrack").Sound(Arrives + 0.2, "sfx_drvk_league_progress_bar"),
        ];
    }

    /// <summary>What shards and other items do alike: they appear with their captions, wait for a tap, and leave.</summary>
    private static Track[] KindTracksOf(OpenChestView view, string kind, AnimationTrack motion, string stock, float leaves)
    {
        // Captions follow one another by 0.07 s from 3.0: halo, title at 3.07, amount at 3.14,
        // stock at 3.21. They leave together.
        string[] captions = ["Halo", "Title", "Amount", stock];
        foreach (var (index, caption) in captions.Index())
            motion.Part(caption).PopIn(Arrives - 0.15f + 0.07f * index).PopOut(leaves, LeaveSeconds);

        // The two last callbacks come after the 0.2 s departure, and the check for the last item
        // must stay before OnItemDisappeared: 0.22 and 0.24 s after leaving starts.
        return
        [
            motion.Part("Hint").Fade(Counted, 0.3f, 0, 1).Fade(leaves, 0.1f, 1, 0),
            new TimeMachineTrack($"{kind}Loop").Mark(LoopStart, "Waiting").LoopTo(LoopEnd, "Waiting"),
            new Track($"{kind}MarkerTrack")
                .At(PopsOut, view.OnItemPopOut).At(Arrives, view.OnSkippable).At(BonusCounted, view.OnItemRevealed)
                .At(leaves + LeaveSeconds + 0.02, view.OnCheckLastItem).At(leaves + LeaveSeconds + 0.04, view.OnItemDisappeared),
        ];
    }

    private static Track[] SummaryTracks(OpenChestView view)
    {
        // Each Part call chooses what the effects after it move. The hint is fully visible at 0.8
        // s, the moment the completion callback below fires; the number of cells shifts neither.
        var motion = OnCanvas(view, "Cells").Part("Header").PopIn(0).Part("ItemsLeft").PopOut(0).Part("Hint")
            .Fade(0.6f, 0.2f, 0, 1);
        foreach (var (index, cell) in view.openedItems.Index())
            motion.Part(cell.Name).PopIn(0.1f + 0.07f * index);

        return [motion,
            new Track("Events").Sound(0.05, "sfx_drvk_end_battle_rewards").At(0.8, view.OnSummaryTimelineEventComplete)];
    }

    private static Track[] GiftTracks(OpenChestView view)
    {
        // The reveal label at 6 leads into a last pulse of the box, from 6.05 to 6.35, before the
        // gift appears at 6.4 and the box shrinks from 6.5.
        const float unwrapped = 6.4f;
        const float leaves = 8.6f;
        // The offer repeats from 1 to 2.6 s, well short of the reveal label at 6. The end calls
        // the same OnItemDisappeared as an ordinary item, at 8.84.
        return
        [
            new Track("Clips").Label(0, SkipToOpenClip).Label(6, SkipToRevealClip),
            new TimeMachineTrack("Loop").Mark(1, "Waiting").LoopTo(2.6, "Waiting"),
            new ActivationTrack("ActiveRibbon").ActiveFrom(0),
            new ActivationTrack("ActiveIcon").ActiveFrom(unwrapped),
            new AnimationTrack("Box").On(view.giftBoxObject).PopIn(0, 0.4f).Pulse(1.2f, 0.5f, 1.12f).Pulse(6.05f, 0.3f, 1.3f)
                .PopOut(unwrapped + 0.1f),
            new AnimationTrack("Flight").On(view.ItemFlight).PopIn(unwrapped, 0.4f).PopOut(leaves, LeaveSeconds),
            new AnimationTrack("Watch").On(view.buttonWatchAds).Fade(0.3f, 0.2f, 0, 1),
            new AnimationTrack("Decline").On(view.buttonNoThank).Fade(0.5f, 0.2f, 0, 1),
            OnCanvas(view, "Captions")
                .Part("Halo").PopIn(0).PopOut(leaves, LeaveSeconds)
                .Part("Title").PopIn(0.1f).PopOut(leaves, LeaveSeconds)
                .Part("Amount").PopIn(unwrapped + 0.2f).PopOut(leaves, LeaveSeconds),
            new TMPUITextCounterTrack("ItemAmount").On(view.itemCount).Count(unwrapped + 0.2, 0.5),
            new Track("Events").At(unwrapped, view.GiftBoxJumpDownEvent).Sound(unwrapped, "sfx_drvk_chest_rare_item")
                .At(leaves + LeaveSeconds + 0.04, view.OnItemDisappeared),
        ];
    }
}
