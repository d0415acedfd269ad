/*
 * Builds the chest bar, its landing timeline and the star flight, and supplies sample chests for
 * the gallery. Layout fills listChests and the timelines that the rest of the class plays, so it
 * has to run first. The star card gets the flight as a child but is not placed in the row.
 */
namespace Vexhollow.Devevez;

public sealed partial class ChestSlotViewManager
{
    private const int StarsPerBattle = 3;

    /// <param name="starSlot">The star chest's card, which has an area of its own in the strip.</param>
    internal static Node Layout(ChestSlotViewManager view, Node starSlot)
    {
        // Battle slots take indices 0 up to the one before STAR_CHEST_POSITION, and the star card
        // is appended at that index. An index in listChests is therefore also a record's position,
        // while the node names count from 1.
        var slots = Enumerable.Range(1, PlayerData.STAR_CHEST_POSITION)
            .Select(number => Node.Of<PVPChestSlotView>(PVPChestSlotView.Layout).Named($"ChestSlot{number}"))
            .ToList();
        view.listChests = [.. slots.Append(starSlot).Select(slot => slot.Get<BaseChestSlotView>())];
        starSlot.Children(StarGain(view, view.listChests[^1]));

        // AimLanding binds these tracks by index, so adding, removing or reordering one means
        // changing its index list too.
        return Kit.Row(slots).Named("ChestBar").Gap(8)
            .Children(Kit.Rect("Landing", Fx.Sparkle(Palette.TextGold, 110, 14).OnCanvas().Named("Dust").Inactive())
                .At(Anchor.Center).Into(out view.chestLandingEffect))
            .WithTimeline(out view.newChestTimeline,
                new AnimationTrack("IconMotion").SlideIn(0, 0.55f, 0, 120, Ease.OutBounce).PopIn(0, 0.25f),
                new ControlTrack("Dust").Run(0.2, 0.9).Sound(0.2, "sfx_drvk_item_rewards"),
                new AnimationTrack("HintMotion").PopIn(0.5f),
                new AnimationTrack("StateMotion").PopIn(0.6f),
                new ActivationTrack("IconShown").ActiveFrom(0),
                new ActivationTrack("HintShown").ActiveFrom(0.5),
                new ActivationTrack("StateShown").ActiveFrom(0.6));
    }

    /// <summary>
    /// Expects listChests to be filled, since the counter and slider tracks drive the star card's
    /// own text and bar. The group stays inactive until PlayNewStarAnimation switches it on.
    /// </summary>
    private static Node StarGain(ChestSlotViewManager view, BaseChestSlotView slot)
    {
        var root = Kit.Group("StarGain").Inactive();
        var flights = new AnimationTrack("Flights").On("");
        var counter = new TMPUITextCounterTrack(CounterTrack).On(slot.textProgress);
        var progress = new SliderTrack(ProgressTrack).On(slot.starUnlockProgress);
        for (var number = 1; number <= StarsPerBattle; number++)
        {
            // Star 1 starts at 0.4: it pops in at 0.1, flies until 0.75 and moves the counter from
            // 0.7 to 0.95. Star 2 does the same 0.4 later, so its count starts at 1.1, after the
            // first has ended. The sound at 0.7 falls on the first count. The side offsets are
            // -64, 0 and 64.
            var start = 0.4f * number;
            root.Children(Kit.Icon(Icons.Star, 64).Named($"NewStar{number}").At(Anchor.Center).Scale(0).Into(view.listStarAnims));
            flights.Part($"NewStar{number}").PopIn(start - 0.3f).PopOut(start + 0.25f, 0.15f)
                .SlideIn(start, 0.35f, 64 * (number - 2), 150, Ease.InBack);
            counter.Count(start + 0.3, 0.25).Clips[^1].DisplayName = $"txtCounterStar{number}";
            progress.Slide(start + 0.3, 0.25);
        }

        return root.WithTimeline(out view.getNewStarAnim, flights.Sound(0.7, "sfx_drvk_league_progress_bar"), counter, progress);
    }

    /// <summary>Gives the player a chest in every state.</summary>
    internal static void FillWithSamples()
    {
        int[] chestIds = [101, 102, 103, 104];
        ChestState[] states = [ChestState.ReadyToCollect, ChestState.Opening, ChestState.ReadyToOpen, ChestState.ReadyToOpen];
        foreach (var (position, chestId) in chestIds.Index())
        {
            // A start 400 before now gives the opening chest a clock that is already running.
            var record = new ChestSlotData(position, chestId) { openAt = TimerManager.CurrentStamp - 400 };
            record.Status.Value = states[position];
            // Remembered before the dispatch, or the two ReadyToOpen chests would be taken for new
            // arrivals and play their landing.
            LandedChests.Remember(position);
            ServiceLocator.Get<UpdateChestSignal>().Dispatch(record, null);
        }
    }

    [Gallery("home-chests", Boot = true)]
    private static void Sample()
    {
        FillWithSamples();
        Records[PlayerData.STAR_CHEST_POSITION].Star.Value = 7;
        Strip.JumpToChildIndex(BaseUIScrollView.ChildrenIndex.NormalChestArea);
    }
}
