/*
 * Drives the widgets that show currencies, prices, the player's profile and chest slots against a
 * sample player, and checks what they display as its data changes. xUnit makes a new instance for
 * each test, so the constructor gives every one an open set of bundles and a player with 100 Gold.
 * A typical test builds a widget through Spawn, changes the player and calls Step to let time pass
 * before it reads texts, colours or bar values. Many results are caught halfway through a count,
 * so the lengths of the steps are part of what is checked.
 */
using System.Globalization;
using System.Runtime.CompilerServices;
using Cindermoor.Engine.UI;

namespace Cindermoor.Game.Tests;

public sealed class CurrencyViewTests : GameTest
{
    /// <summary>
    /// The widgets react to changes of this object, so most tests alter its resources and then look
    /// at the widget without calling it.
    /// </summary>
    private readonly PlayerData player;

    public CurrencyViewTests()
    {
        player = SamplePlayer.Load().playerData;
        TestBundles.Open();

        // A download that is still running when a test ends would get in the way of the clean-up.
        Step(0.2f);
        // The callback ignores the atlas because only the finished load matters; the Step after it
        // gives the load time to end.
        SpriteAtlases.Load(SpriteAtlases.CURRENCY_ATLAS, _ => { });
        Step(0.2f);
        // Tests that set no Gold of their own count on this amount: a price of 150 is 50 short,
        // and 1500 shows as 100 out of 1 500.
        player.SetResources("Gold", 100);
    }

    [Fact]
    public void APriceFollowsThePlayersStock()
    {
        var price = Spawn<CurrencyView>(CurrencyView.Price());

        Assert.False(price.UpdateView(150, "Gold"));
        Assert.Equal(price.missingColor, price.value.Color);

        // Brings the stock to exactly 150, so an equal amount must count as enough. UpdateView
        // isn't called again, which shows that the price refreshes itself.
        player.AddResources("Gold", 50);
        Assert.Equal(("150", price.enoughColor), (price.value.Text, price.value.Color));
    }

    [Fact]
    public void OnlyTheOwnedPartOfAFractionIsColoured()
    {
        var price = Spawn<CurrencyView>(CurrencyView.Price());
        (price.neadShowCurrentValue, price.missingColor) = (true, Color.Red);

        price.UpdateView(1500, "Gold");

        // The red sits in a tag around the owned 100 alone, so the label's own colour has to be
        // white or it would tint the rest.
        Assert.Equal(("<color=#FF0000>100</color>/1 500", Color.White), (price.value.Text, price.value.Color));
        Assert.False(price.UpdateCurrency("Nonsense"));
    }

    [Fact]
    public void ChangesCloseTogetherAreReportedOnce()
    {
        var calls = 0;
        new CurrencyContext().SubscribeGroupAnyChange(["Gold", "Gem"], () => calls++);
        // Lets the report that follows the subscription arrive before the changes. The expected
        // total of 2 is that one plus a single report for both additions; separate reports would
        // make it 3.
        Step(1);

        player.AddResources("Gold", 1);
        player.AddResources("Gem", 1);
        Step(1);

        Assert.Equal(2, calls);
    }

    [Fact]
    public void TheProfileBarCountsASpendDownAndHoldsAGainBack()
    {
        player.SetResources("Gold", 1000);
        var gold = Spawn<PlayerProfileView>(Node.Of<PlayerProfileView>(PlayerProfileView.Layout)).listCurrencies[0].value;
        Step(0.1f);

        player.MinusResources("Gold", 600);
        Step(0.2f);
        // Both ends are left out, 400 and 1000, so the text must be partway down. Plain parsing
        // works because amounts below 1000 carry no group separator.
        Assert.InRange(int.Parse(gold.Text), 401, 999);
        Step(1);
        Assert.Equal("400", gold.Text);

        // No screen is current, so the gain has to wait.
        player.AddResources("Gold", 50);
        // Far longer than the spend above needed to finish, so an unchanged 400 means that the
        // gain is held back and not merely slow.
        Step(3);
        Assert.Equal("400", gold.Text);
    }

    [Fact]
    public void ASpendFillsTheCapacityBarWithTheValueEachStepMovesTo()
    {
        // With a capacity of 2000 the bar's fraction times 2000 gives back an amount of Gold: 960
        // is a fill of 0.48 and 400 a fill of 0.2.
        ServiceLocator.Get<CurrenciesDatabase>()["Gold"].UpdateBaseCapacity(2000);
        player.SetResources("Gold", 1000);
        var gold = Spawn<PlayerProfileView>(Node.Of<PlayerProfileView>(PlayerProfileView.Layout)).listCurrencies[0];
        Step(0.1f);

        // Steps of 40: the first shows 1,000 and fills the bar to 960.
        player.MinusResources("Gold", 600);
        Step(0.01f);
        // During the count the text is one step behind the bar, so the two expected numbers
        // differ; only at the end do both stand at 400.
        Assert.Equal((FormatNumberHelper.ConvertToCurrencyNumber(1000), 960f), (gold.value.Text, gold.progressBar!.Value * 2000), new FillComparer());
        Step(1);
        Assert.Equal(("400", 400f), (gold.value.Text, gold.progressBar.Value * 2000), new FillComparer());
    }

    // The bar's counters are hidden when it is made and come up together once it starts.
    [Fact]
    public void TheProfileBarsCountersShowOnlyOnceTheBarStarts()
    {
        var bar = Spawn<PlayerProfileView>(Node.Of<PlayerProfileView>(PlayerProfileView.Layout));
        // Must come before any Step, since the first one starts the bar and turns the counters on.
        Assert.All(bar.listCurrencies, counter => Assert.False(counter.Object.ActiveSelf));

        Step(0.1f);
        Assert.All(bar.listCurrencies, counter => Assert.True(counter.Object.ActiveSelf));
    }

    [Fact]
    public void ASpendOnACounterWithoutAnIconKeepsItsText()
    {
        player.SetResources("Gold", 1000);
        var gold = Spawn<PlayerProfileView>(Node.Of<PlayerProfileView>(PlayerProfileView.Layout)).listCurrencies[0];
        Step(0.1f);
        var shown = gold.value.Text;
        // Removed only after the bar has started, so that the missing icon affects the spend and
        // not the set-up.
        gold.icon = null!;

        player.MinusResources("Gold", 600);
        Step(1);

        Assert.Equal(shown, gold.value.Text);
    }

    [Fact]
    public void ASpendsLastThrobLeavesTheStepsThrobRunning()
    {
        player.SetResources("Gold", 1000);
        var gold = Spawn<PlayerProfileView>(Node.Of<PlayerProfileView>(PlayerProfileView.Layout)).listCurrencies[0];
        Step(0.1f);

        // One step of 0.03 s: the last throb starts while the step's throb of 0.15 s still runs.
        player.MinusResources("Gold", 1);
        // Longer than the single counting step of 0.03 s but shorter than its throb of 0.15 s, so
        // both throbs are alive when they are counted.
        Step(0.05f);

        Assert.Equal("999", gold.value.Text);
        // KillAll serves as a counter here: it returns how many tweens it stopped on the icon, one
        // for the step's throb and one for the last.
        Assert.Equal(2, Tween.KillAll(gold.Icon.Transform));
    }

    [Fact]
    public void TheBarLeavesItsTextsAloneWhileThePlayersDataIsNotLoaded()
    {
        var profile = Spawn<PlayerProfileView>(Node.Of<PlayerProfileView>(PlayerProfileView.Layout));
        Step(0.1f);
        var shown = profile.txtPlayerName.Text;
        // Taken away only after the bar has filled its texts, so SetupData finds no player data
        // and must neither throw nor blank the name.
        ServiceLocator.Unset<PlayerGameDataMaster>();

        profile.SetupData();

        Assert.Equal(shown, profile.txtPlayerName.Text);
    }

    [Fact]
    public void AChangedTrophyCountWaitsBeforeCountingUpFromTheOldOne()
    {
        var profile = Spawn<PlayerProfileView>(Node.Of<PlayerProfileView>(PlayerProfileView.Layout));
        Step(0.1f);
        var (trophies, target) = (profile.txtCurrentTrophyPoint, player.Trophy + 300);
        // A marker that no count would write, so any update during the wait shows up at once.
        trophies.Text = "-";

        // League and highest league are passed back unchanged, which leaves the trophy count as
        // the only difference.
        player.UpdateLeague(target, player.League, player.MaxLeague.Value);
        Step(1.4f);
        Assert.Equal("-", trophies.Text);
        Step(0.5f);
        // At 1.9 s the count is under way: it may still show the old number but not yet the
        // target. Digits are filtered out first because larger numbers contain separators.
        Assert.InRange(int.Parse(string.Concat(trophies.Text.Where(char.IsDigit)), CultureInfo.InvariantCulture), target - 300, target - 1);
        Step(1.2f);
        Assert.Equal(FormatNumberHelper.ConvertToCurrencyNumber(target), trophies.Text);
    }

    private sealed class FillComparer : IEqualityComparer<(string Text, float Fill)>
    {
        /// <summary>
        /// Texts must match exactly, while fills may differ by less than half a unit, because a
        /// float fraction multiplied by 2000 seldom lands on a whole number.
        /// </summary>
        public bool Equals((string Text, float Fill) x, (string Text, float Fill) y) => x.Text == y.Text && Math.Abs(x.Fill - y.Fill) < 0.5f;

        /// <summary>
        /// Pairs that are equal must share a hash code, and fills within the tolerance count as
        /// equal, so only the text can go in.
        /// </summary>
        public int GetHashCode((string Text, float Fill) obj) => obj.Text.GetHashCode(StringComparison.Ordinal);
    }

    [Fact]
    public void ASpendAfterTwoWaitingGainsCountsDownFromThePurseBeforeTheSpend()
    {
        player.SetResources("Gold", 1000);
        var gold = Spawn<PlayerProfileView>(Node.Of<PlayerProfileView>(PlayerProfileView.Layout)).listCurrencies[0].value;
        Step(0.1f);

        // No screen is current, so both gains wait; the spend counts from the 1,080 the purse held down to what it holds.
        player.AddResources("Gold", 50);
        player.AddResources("Gold", 30);
        player.MinusResources("Gold", 680);
        var highest = 0;
        // Sixty steps of 0.03 s cover 1.8 s, fine enough to catch the high start of the count and
        // long enough to see its end.
        for (var i = 0; i < 60; i++)
        {
            Step(0.03f);
            highest = Math.Max(highest, int.Parse(string.Concat(gold.Text.Where(char.IsDigit)), CultureInfo.InvariantCulture));
        }

        // A count that began at the 1000 last shown would never exceed it, so the lower bound of
        // 1001 proves the start took in the waiting gains.
        Assert.InRange(highest, 1001, 1080);
        Assert.Equal("400", gold.Text);
    }

    [Fact]
    public void AListOfCostsHoldsOneRowACurrencyAndOnlyTheLatestListing()
    {
        var costs = Spawn<CurrencyScrollerController>(Node.Of<CurrencyScrollerController>(view =>
            CurrencyScrollerController.Layout(view).Children(Kit.Row().Named("Container"))));
        Step();
        Assert.False(costs.Scroller.Transform.Find("Container")!.GetComponent<RowLayout>()!.ControlHeight);

        costs.PopulateData([new Cost(5, "Gem")]);
        // Follows the first listing without a Step between, so it must replace that one. Gold
        // comes twice, and the row keeps the first cost, 10, not 7 or the sum of 17.
        costs.PopulateData([new Cost(10, "Gold"), new Cost(5, "Gem"), new Cost(7, "Gold")]);
        Step(1);

        Assert.Equal(["Gold 10", "Gem 5"], costs.GetData().Select(row => $"{row.Cost.Name} {row.Cost.Value}"));
    }

    [Fact]
    public void AMillionInTheProfileBarShowsWholeAndClearOfItsPlusButton()
    {
        player.SetResources("Gold", 1_161_849);
        var profile = Spawn<PlayerProfileView>(Node.Of<PlayerProfileView>(PlayerProfileView.Layout));
        Step(2);

        var gold = profile.listCurrencies[0];
        var plus = RectTransform.Of(gold.Transform.FindDescendant("TopUp")!.Object).ScreenRect;
        Assert.Equal("1 161 849", gold.value.Text);
        // All nine characters, separators included, must be drawn; a shortened text would show
        // fewer even though Text still held the whole amount.
        Assert.Equal(gold.value.Text.Length, gold.value.ShownCharacterCount);
        Assert.True(gold.value.RectTransform.ScreenRect.XMax <= plus.XMin,
            $"the amount reaches {gold.value.RectTransform.ScreenRect.XMax}, the plus starts at {plus.XMin}");
        Assert.True(gold.value.RectTransform.ScreenRect.XMin >= gold.icon.RectTransform.ScreenRect.XMax);
    }

    [Fact]
    public void APlayersNameIsNotMarkup()
    {
        ServiceLocator.Replace<IAvatarManager>(new AvatarManager([1]));
        var card = Spawn<UserInfoBriefView>(Node.Of<UserInfoBriefView>(UserInfoBriefView.Layout));

        card.FillData(new PlayerInfoSimple { Username = "<b>Alda</b>" });

        // The name has 11 characters with its tags. Had they been read as markup, only the 4 of
        // the bare name would be counted.
        Assert.Equal("<b>Alda</b>".Length, card.txtUserName.CharacterCount);
        Assert.False(card.LeagueIcon.Object.ActiveSelf);
    }

    [Fact]
    public void ALeaguesBundlesSkipIdsWithoutARow()
    {
        // Of these three ids only 101 leads to a bundle; 986 and 987 must be passed over without
        // an error.
        var league = ServiceLocator.Get<LeaguesDatabase>()[1];
        (league.listBuildingID, league.listHeroID) = ([987], [986, 101]);

        Assert.Equal(["hero_knight"], LoadBundleHelper.BundlesOf(league));
    }

    [Fact]
    public void AChestSlotCountsDownAndBecomesReadyOnce()
    {
        var slot = Spawn<RecordingSlot>(Kit.Row(
            Kit.Number().Into(out Label time), CurrencyView.Amount().Into(out CurrencyView price))
            .With(new RecordingSlot { textCountDown = time, openNowCurrency = price }));
        // 3700 s is 1 hour, 1 minute and 40 seconds, and the text drops the seconds. Opening at
        // the current stamp leaves the full time to run.
        var chest = slot.chestSlotData = new ChestSlotData(0, 101) { UnlockTime = 3700, openAt = TimerManager.CurrentStamp };
        chest.Status.Value = ChestState.Opening;

        slot.Init();
        Assert.Equal("1H 1M", time.Text);
        Assert.Equal(Math.Ceiling(3700 / MiscParams.GetFloat("TimeConversionRate")), price.CurrentValue);

        // Moves the start back by the whole unlock time, so nothing is left without waiting. The
        // second call then checks that readiness isn't announced again.
        chest.openAt -= 3700;
        slot.OnCountDownTime();
        slot.OnCountDownTime();
        Assert.Equal(1, slot.TimesReady);
    }

    [Fact]
    public void AChestOpeningDuringTheFirstLessonsIsPricedByItsTimeLeft()
    {
        TutorialManager.IsFTUE = true;
        var slot = Spawn<RecordingSlot>(Kit.Row(
            Kit.Number().Into(out Label time), CurrencyView.Amount().Into(out CurrencyView price))
            .With(new RecordingSlot { textCountDown = time, openNowCurrency = price }));
        // Just under a minute, so the text has seconds only, and the price is 59 divided by the
        // conversion rate, rounded up.
        slot.chestSlotData = new ChestSlotData(0, 101) { UnlockTime = 59, openAt = TimerManager.CurrentStamp };
        slot.chestSlotData.Status.Value = ChestState.Opening;

        slot.Init();

        Assert.Equal("59S", time.Text);
        Assert.Equal(Math.Ceiling(59 / MiscParams.GetFloat("TimeConversionRate")), price.CurrentValue);
    }

    [Fact]
    public void AnEmptySlotIsShownForItsEmptyChestIdToo()
    {
        var shown = new ChestStateChangeSignal();
        // Registered before the slot is spawned and its listener added before Init, so that no
        // dispatch during wiring goes uncounted.
        ServiceLocator.Replace(shown);
        var times = 0;
        shown.AddListener(() => times++);
        var slot = Spawn<RecordingSlot>(Kit.Row(
            Kit.Number().Into(out Label time), CurrencyView.Amount().Into(out CurrencyView price))
            .With(new RecordingSlot { textCountDown = time, openNowCurrency = price }));
        slot.chestSlotData = new ChestSlotData(0, 0);

        slot.Init();

        // once for the chest id, once for the state, and once more at the end of wiring
        Assert.Equal(3, times);
    }

    [Fact]
    public void TheShardsAndStatsOfAHeroNotYetFoundLeaveNothingListeningToTheWallet()
    {
        var master = ServiceLocator.Get<PlayerGameDataMaster>();
        // Needs a shard whose hero the player doesn't own; First throws if the sample has none.
        var shard = ServiceLocator.Get<CurrenciesDatabase>().GetCurrencies(CurrencyCategory.Shards)
            .First(shard => shard.CharacterStatData is { } hero && master.GetCharacterDataByStaticID(hero.id) is null);
        var wallet = new CurrencyChangeSignal();
        // A fresh signal has no listeners, so any found at the end were added by the two views
        // spawned below.
        ServiceLocator.Replace(wallet);

        var info = Spawn<PopupCurrencyInfoView>(Node.Of<PopupCurrencyInfoView>(PopupCurrencyInfoView.Layout));
        info.FillData(shard);
        Spawn<StatsListView>(StatsListView.Column(StatsType.HP)).SetData(shard.CharacterStatData!.id);

        // Makes sure the shard progress is really on show; otherwise the lack of listeners would
        // prove nothing.
        Assert.True(info._playerShardProgressView.Object.ActiveSelf);
        Assert.False(wallet.HasListeners);
    }

    // A card can be filled and thrown away while its panel is still hidden, so that its price never showed.
    [Fact]
    public void APriceThrownAwayBeforeItShowedIsNotKeptByThePlayersStock()
    {
        var price = PriceThrownAwayUnseen();
        ObjectCensus.CollectGarbage();

        Assert.False(price.IsAlive);
    }

    /// <summary>
    /// Kept out of line so that its local reference to the price is gone when the collector runs;
    /// inlined, it could keep the price alive in the caller's frame.
    /// </summary>
    [MethodImpl(MethodImplOptions.NoInlining)]
    private WeakReference PriceThrownAwayUnseen()
    {
        var price = Spawn<CurrencyView>(CurrencyView.Price().Inactive());
        price.UpdateView(150, "Gold");
        EngineObject.Destroy(price.Transform.Root.Object);
        Step();
        // Only a weak reference may leave the method, since a strong one would itself keep the
        // price from being collected.
        return new WeakReference(price);
    }

    /// <summary>
    /// The component is fetched from the node after the canvas that holds it has been spawned, and
    /// each call makes a canvas of its own.
    /// </summary>
    private static T Spawn<T>(Node node) where T : Component
    {
        Kit.Canvas("Canvas", 0, node).Spawn();
        return node.Get<T>();
    }

    /// <summary>
    /// Counts how often the slot reports a chest ready; the other hooks are empty, so they add
    /// nothing to what a test sees.
    /// </summary>
    private sealed class RecordingSlot : BaseChestSlotView
    {
        public int TimesReady { get; private set; }

        protected override void OnChestReadyToCollect() => TimesReady++;

        protected override void OnChestEmpty() { }

        protected override void OnChestReadyToOpen() { }

        protected override void OnChestOpening() { }

        protected override void OnChestRequireKey() { }
    }
}
