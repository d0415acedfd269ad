/*
 * Runs the whole gacha machine scene headless and checks its counter, lights, prize, minions and
 * ring. A pull goes in a fixed order: OnSingleSummon starts it, SetPulledItem loads the prize, and
 * the reveal, sent by signal or by calling OnItemReveal, brings it out. Time passes only through
 * Step, so a test steps far enough for a load or an animation before it reads the result. The
 * tests of one instance share the machine built in the constructor.
 */
namespace Cindermoor.Game.Tests;

public sealed class GachaMachineTests : UITest
{
    private readonly GachaMachine machine;

    /// <summary>
    /// The player and the bundles come before the scene, which is built from them, and one step
    /// runs before a test touches the machine.
    /// </summary>
    public GachaMachineTests()
    {
        SamplePlayer.Load();
        TestBundles.Open();
        machine = GachaScene.Build().Spawn().GetComponentInChildren<GachaMachine>()!;
        Step();
    }

    /// <summary>
    /// Plays a complete pull and counts game time frame by frame until SumonFinishedSignal arrives.
    /// The limit of 20 seconds makes a signal that never comes a wrong number for the caller's
    /// assertion instead of an endless loop.
    /// </summary>
    private double SecondsToNextPull(GachaResultInfo result)
    {
        var finished = false;
        var signal = ServiceLocator.Get<SumonFinishedSignal>();
        Action done = () => finished = true;
        signal.AddListener(done);
        machine.OnSingleSummon(false);
        machine.SetPulledItem(result);
        ServiceLocator.Get<GachaMachineItemRevealSignal>().Dispatch(RarityType.Common, false);
        var seconds = 0.0;
        while (!finished && seconds < 20)
        {
            Step();
            seconds += HeadlessHost.FrameSeconds;
        }

        // The helper runs twice in one test on the same signal, so the first listener is taken off
        // before the second is added.
        signal.RemoveListener(done);
        return seconds;
    }

    /// <summary>
    /// Writes each text as its words and its height in counter steps, in the order left up, left
    /// down, right up, right down: "3@0" is a 3 in the window, and "2@-1" a 2 one step below it.
    /// </summary>
    private string[] Counter => [.. new[] { machine.leftTextUp, machine.leftTextDown, machine.rightTextUp, machine.rightTextDown }
        .Select(text => $"{text.Text}@{text.Transform.LocalPosition.Y / GachaScene.CounterStep:0}")];

    [Fact]
    public void BothPlatesShowTheCountAboveAndOneLessBelowTheWindow()
    {
        // Without a tween the texts are placed at once, so no step is needed before reading them.
        machine.ShowSummonCount(3, tween: false);

        Assert.Equal(["3@0", "2@-1", "3@0", "2@-1"], Counter);
    }

    [Fact]
    public void ARollingCountMovesFromOneMoreUpToTheCountAndSettlesBack()
    {
        machine.ShowSummonCount(3, tween: false);
        // The roll to 2 starts with 3 on the upper text, while the lower text travels from one
        // step below up to the window.
        machine.ShowSummonCount(2, tween: true);
        Step(0.25);
        Assert.Equal("3", machine.leftTextUp.Text);
        Assert.InRange(machine.leftTextDown.Transform.LocalPosition.Y, -GachaScene.CounterStep, 0);

        // A new count completes the roll under way before it starts its own.
        machine.ShowSummonCount(1, tween: true);
        Step(0.6);

        // After a roll both texts of a plate carry the count itself, so the lower one reads 1, not
        // the 0 that a placement without a tween would put there.
        Assert.Equal(["1@0", "1@-1", "1@0", "1@-1"], Counter);
    }

    [Fact]
    public void ALegendaryFlashesEachStepAsItIsReachedAndAllLowerStepsAgainAtTheEnd()
    {
        machine.Rarity = (int)RarityType.Legendary;
        machine.OnSingleSummon(false);
        var flashes = machine.lightUpFlashTimeline;

        // Light step 3 reaches flash 1 and step 4 does not yet reach flash 2, so LightFlashRarity
        // stays at 1.
        machine.ShowLightUp(3);
        Step(0.15);
        Assert.Equal((1, true, false), (machine.LightFlashRarity, flashes[1].IsPlaying, flashes[2].IsPlaying));
        machine.ShowLightUp(4);
        Step(0.15);
        Assert.Equal(1, machine.LightFlashRarity);
        // The pause lets the first flash run out, so that finding it playing later means it was
        // started again.
        Step(2);

        machine.ShowLightUp(12);
        Step(0.15);

        Assert.Equal(4, machine.LightFlashRarity);
        // The range takes flashes 1 to 4 and leaves 5 out.
        Assert.All(flashes[1..5], flash => Assert.True(flash.IsPlaying));
    }

    // The amount is written as the prize is loaded, on a plate that comes out of the machine with the prize and is gone
    // as the next pull starts: it never tells a prize before the machine has shown it.
    [Fact]
    public void ThePrizesAmountComesOutWithItAndGoesAsTheNextPullStarts()
    {
        var gold = ServiceLocator.Get<CurrenciesDatabase>().GetValueOrDefault(CurrencyData.GOLD)!;
        machine.OnSingleSummon(false);
        machine.SetPulledItem(new GachaResultInfo(RewardType.Currency, 1500, gold, null, 1, gold, RarityType.Common));
        Step();
        Assert.Equal(FormatNumberHelper.ConvertToCurrencyNumber(1500), machine.pulledAmount.Text);
        // The text is already written here, so what hides the amount is an inactive object
        // somewhere above it; ActiveInHierarchy takes in the parents as well.
        Assert.False(machine.pulledAmount.Object.ActiveInHierarchy);

        ServiceLocator.Get<GachaMachineItemRevealSignal>().Dispatch(RarityType.Common, false);
        Step(3);
        Assert.True(machine.pulledAmount.Object.ActiveInHierarchy);
        Assert.Equal(1, machine.pulledAmount.Transform.Parent!.LocalScale.X, 2);
        Assert.Equal(0.0095f, machine.pulledAmount.Transform.Parent!.Parent!.LocalScale.X, 4);

        machine.OnSingleSummon(false);
        // No reveal is sent for this second prize, so its amount must stay hidden although it has
        // been loaded.
        machine.SetPulledItem(new GachaResultInfo(RewardType.Currency, 300, gold, null, 1, gold, RarityType.Common));
        Step();
        Assert.False(machine.pulledAmount.Object.ActiveInHierarchy);
    }

    // The arch's lights reach out only for a hero; any other prize leaves them dark.
    [Theory]
    [InlineData(false, 0f)]
    [InlineData(true, 0.22f)]
    public void OnlyAHeroLightsTheArch(bool isHero, float size)
    {
        var gold = ServiceLocator.Get<CurrenciesDatabase>().GetValueOrDefault(CurrencyData.GOLD)!;
        var hero = ServiceLocator.Get<CharacterStatDatabase>().GetDataById(101)!;
        var shards = ServiceLocator.Get<CurrenciesDatabase>().GetValueOrDefault("Knight_Fire_Shard")!;

        // Both prizes are of type Currency. What sets the hero apart is its record: the data is a
        // character's stats and the currency is a shard.
        machine.SetPulledItem(isHero
            ? new GachaResultInfo(RewardType.Currency, 5, hero, null, 1, shards, RarityType.Common)
            : new GachaResultInfo(RewardType.Currency, 200, gold, null, 1, gold, RarityType.Common));

        Assert.All(machine.lights, light => Assert.Equal(size, light.Size.X, 3));
    }

    [Fact]
    public void AHeroHoldsTheAutomaticNextPullLongerThanAnyOtherPrize()
    {
        var gold = ServiceLocator.Get<CurrenciesDatabase>().GetValueOrDefault(CurrencyData.GOLD)!;
        var hero = ServiceLocator.Get<CharacterStatDatabase>().GetDataById(101)!;
        var shards = ServiceLocator.Get<CurrenciesDatabase>().GetValueOrDefault("Knight_Fire_Shard")!;

        // Both pulls run one after the other on the same machine, so the second also shows that a
        // finished pull leaves it ready for the next.
        var afterGold = SecondsToNextPull(new GachaResultInfo(RewardType.Currency, 200, gold, null, 1, gold, RarityType.Common));
        var afterHero = SecondsToNextPull(new GachaResultInfo(RewardType.Currency, 5, hero, null, 1, shards, RarityType.Common));

        // The expected wait is the distance between two timeline frames at 60 a second: 480 less
        // 198 is 282 frames, or 4.7 seconds. Comparing to one decimal leaves room for the length
        // of a frame.
        Assert.Equal((480 - 198) / 60.0, afterGold, 1);
        Assert.Equal(GachaMachine.SHARD_REVEAL_TIME, afterHero - afterGold, 1);
    }

    // A pulled hero comes out as its whole figure, not its shadow, and performs its own ability, idle and cheer clips.
    [Fact]
    public void APulledHeroComesOutAsItsFigureAndPerformsItsOwnClips()
    {
        var hero = ServiceLocator.Get<CharacterStatDatabase>().GetDataById(101)!;
        var shards = ServiceLocator.Get<CurrenciesDatabase>().GetValueOrDefault("Knight_Fire_Shard")!;
        machine.OnSingleSummon(false);
        machine.SetPulledItem(new GachaResultInfo(RewardType.Currency, 5, hero, null, 1, shards, RarityType.Common));
        Step();
        machine.OnItemReveal(RarityType.Common, false);
        // Waits from the reveal mark to the pulled mark, given in frames and divided by 60, and
        // then one second more, so that the figure is already out when it is inspected.
        Step(((GachaMachine.timelineItemPulled[1] - GachaMachine.timelineItemReveal[1]) / 60.0) + 1);

        // The figure sits two levels below the container, inside a holder.
        var figure = machine.summonedHeroContainer.GetChild(0).GetChild(0).Object;
        var tracks = machine.heroPulledTimelines.Timeline!.OutputTracks;
        var clips = tracks[0].Clips.OfType<AnimationTrackClip>().Select(slot => slot.Clip?.Name);
        Assert.NotNull(figure.GetComponent<Figure>());
        Assert.Equal(["ActiveAbility", "Idle", "Victory"], clips);
        // Tracks 0 and 2 must be bound to the figure's animator and track 1 to the figure's
        // object. A binding left on another object would play the clips there and leave this hero
        // still.
        Assert.Equal(
            (figure.GetComponent<Animator>(), figure, figure.GetComponent<Animator>(), true),
            (machine.heroPulledTimelines.GetBinding(tracks[0]), machine.heroPulledTimelines.GetBinding(tracks[1]),
                machine.heroPulledTimelines.GetBinding(tracks[2]), figure.ActiveInHierarchy));
        Assert.Equal(1.1f, figure.Transform.LocalScale.X, 2);
    }

    // The minions answer the machine through their triggers: a tap strikes, a reveal cheers by its rarity, and the next
    // summon sends a cheering minion back to idle.
    [Theory]
    [InlineData(RarityType.Common, "Wave")]
    [InlineData(RarityType.Legendary, "Victory")]
    public void TheMinionsTapCheerByRarityAndReturnToIdle(RarityType rarity, string cheer)
    {
        var gold = ServiceLocator.Get<CurrenciesDatabase>().GetValueOrDefault(CurrencyData.GOLD)!;
        machine.OnSingleSummon(false);
        machine.SetPulledItem(new GachaResultInfo(RewardType.Currency, 1500, gold, null, 1, gold, rarity));

        // The tap is checked on the left minion and the cheer on the right one, so both animators
        // are covered.
        machine.OnTouch(true);
        Step(0.1);
        Assert.True(machine.leftMinionAnimator.IsInState(GachaMachine.MinionUseState));

        machine.OnItemReveal(rarity, false);
        Step(0.1);
        Assert.True(machine.rightMinionAnimator.IsInState(cheer));

        // The next summon comes while the cheer has barely begun, so the return to idle cannot
        // come from the clip running out.
        machine.OnSingleSummon(false);
        Step(0.1);
        Assert.True(machine.rightMinionAnimator.IsInState("Idle"));
    }

    // A chest comes out as the one chest picture, and takes the place of the model of the gold pulled before it.
    [Fact]
    public void AChestComesOutAsTheChestPictureInPlaceOfTheModelBeforeIt()
    {
        var gold = ServiceLocator.Get<CurrenciesDatabase>().GetValueOrDefault(CurrencyData.GOLD)!;
        var chest = ServiceLocator.Get<CurrenciesDatabase>().Values.First(currency => currency.Is(CurrencyCategory.Chest));
        var output = machine.pulledItem.Transform.Parent!;
        // Counted before any prize is loaded: the gold's model adds one child beside the picture,
        // and the chest has to bring the count back to this number.
        var parts = output.Children.Count;
        machine.SetPulledItem(new GachaResultInfo(RewardType.Currency, 200, gold, null, 1, gold, RarityType.Common));
        Step(1);
        Assert.Equal(parts + 1, output.Children.Count);

        machine.SetPulledItem(new GachaResultInfo(RewardType.Chest, 1, chest, null, 1, chest, RarityType.Common));
        Step(1);

        Assert.Equal(("UI_Chest_a", parts), (machine.pulledItem.Sprite?.Name, output.Children.Count));
    }

    // On the ring a chest is the one chest picture, and a prize with no picture of its own the placeholder.
    [Theory]
    [InlineData(RewardType.Chest, "UI_Chest_a")]
    [InlineData(RewardType.Rune, "UI_Icon_Place_Holder")]
    public void ARingPrizeWithoutAPictureOfItsOwnShowsTheCommonOne(RewardType type, string sprite)
    {
        var chest = ServiceLocator.Get<CurrenciesDatabase>().Values.First(currency => currency.Is(CurrencyCategory.Chest));
        var item = Scenes.FindComponents<CarouselItem>().First();
        // Cleared first, so that a sprite found afterwards was set by SetData and not left from
        // the scene.
        item.currency.Sprite = null;

        // Both cases pass the same chest currency and no data, so the reward type alone decides
        // the picture.
        item.SetData(new GachaRewardInfo(type, chest.name, 1, null, chest, default, 0, 0));
        Step(1);

        Assert.Equal(sprite, item.currency.Sprite?.Name);
    }

    // A hero's shards stand on the ring as the shard currency's own icon, in the frame of the pool's rarity.
    [Fact]
    public void ARingPrizeShowsItsPoolsFrameAndItsCurrencysIcon()
    {
        var hero = ServiceLocator.Get<CharacterStatDatabase>().GetDataById(101)!;
        var shards = ServiceLocator.Get<CurrenciesDatabase>().GetValueOrDefault("Knight_Fire_Shard")!;
        var item = Scenes.FindComponents<CarouselItem>().First();

        Sprite? icon = null;
        // The expected icon is loaded through the currency itself and arrives by callback, so it
        // is read only after the step below, together with the item's own.
        shards.LoadIconSprite(sprite => icon = sprite);

        item.SetData(new GachaRewardInfo(RewardType.Currency, shards.name, 5, hero, shards, GachaPoolType.Epic, 0, 0));
        Step(1);

        Assert.Equal(("UI_Gacha_Frame_Epic", icon?.Name), (item.frame.Sprite?.Name, item.currency.Sprite?.Name));
    }

    // Once the taps have climbed past every rarity of the list, the ring has no reward left to give its items.
    [Fact]
    public void AnUpdateWithNothingAboveTheStepEmptiesTheRingsRewards()
    {
        var gold = ServiceLocator.Get<CurrenciesDatabase>().GetValueOrDefault(CurrencyData.GOLD)!;
        var rewards = new List<GachaRewardInfo> { new(RewardType.Currency, gold.name, 100, null, gold, GachaPoolType.Common, 1, 1) };
        // The ring is first filled with no rarity reached, so the list is not empty before the
        // update. Its one reward is Common and falls away once Legendary is reached.
        machine.Carousel.SetData(rewards, RarityType.None);

        machine.Carousel.UpdateData(rewards, RarityType.Legendary);

        Assert.Empty(machine.Carousel.RewardsInfo);
    }

    /// <summary>
    /// The longest amount sets one scale for the ring: 1,000,000 has seven digits and gives 5.5 /
    /// 7, about 0.79, even beside a short 5. Six digits still fit at full size, and an empty list
    /// also gives 1.
    /// </summary>
    [Theory]
    [InlineData(new[] { 5, 1_000_000 }, 5.5f / 7)]
    [InlineData(new[] { 999_999 }, 1f)]
    [InlineData(new int[0], 1f)]
    public void LongAmountsShrinkTheRingsLetters(int[] amounts, float scale)
    {
        // The currency may be null here because the scale depends on the amounts alone.
        var rewards = amounts.Select(amount => new GachaRewardInfo(RewardType.Currency, "Gold", amount, null, null!, GachaPoolType.Common, 1, 1));

        Assert.Equal(scale, GachaMachineCarousel.AmountScale(rewards), 4);
    }
}
