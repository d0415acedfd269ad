namespace Cindermoor.Game.Tests;

/// <summary>What a dungeon level's attack button does for a player who cannot pay the level's entry.</summary>
public sealed class DungeonLevelAttackTests : UITest
{
    private const int Warrens = 1;

    private readonly PlayerData player;
    private readonly List<string> links = [];

    public DungeonLevelAttackTests()
    {
        player = SamplePlayer.Load().playerData;
        TestBundles.Open();
        Step();
        Node.Of<ToastMessage>(ToastMessage.Layout).Spawn();
        var deepLinks = Create<DeepLinkService>();
        deepLinks.Handler += link => links.Add(link.Uri);
        ServiceLocator.Set<IDeepLinkService>(deepLinks);
        foreach (var type in new[] { typeof(PopupCommonView), typeof(PopupRefillCurrency) })
            Popups.AddBasePopupView(PopupCatalog.Build(type).Inactive().Spawn(PopupRoot.Transform).GetComponent<BasePopupView>()!);
    }

    // A level that asks for gold the player lacks puts the question of the shop, with the crystal counter lent to it lit
    // red; its button leads to the shop's offers, and the counter goes back among the level popup's counters however the
    // question closes.
    [Theory]
    [InlineData("its shop button")]
    [InlineData("its close button")]
    public void AShortageOfAnythingButFoodAsksToGoToTheShopWithTheCrystalCounterLent(string closedBy)
    {
        var attack = OpenLevelCosting(new Cost(500, CurrencyData.GOLD));
        player.UpdateResources(CurrencyData.GOLD, 100);
        var header = ServiceLocator.Get<DungeonLevelCrystalHeaderViewRef>();
        var (home, place) = (header.Transform.Parent, header.Transform.SiblingIndex);
        var amount = header.GetComponentInChildren<CurrencyView>()!.value;
        var colour = amount.Color;

        Tap(attack);
        Step(1);

        var question = Assert.IsType<PopupCommonView>(Popups.GetCurrentPopupView);
        var gold = CurrencyData.GOLD;
        Assert.Equal(
            (UIText.Get("!!NOT_ENOUGH_RESOURCE_GENERIC", gold).ToUpperInvariant(), UIText.Get("!!YOU_NEED_MORE_RESOURCE_TO_ATTACK_GENERIC", gold)),
            (question.txtTitle.Text, question.txtContent.Text));
        Assert.Equal(["Go To Shop"], question.activeButtons.Select(button => button.Label!.Text));
        Assert.True(question.btnClose.Object.ActiveSelf);
        Assert.True(header.Transform.IsChildOf(question.Transform));
        Assert.Equal(Palette.TextBad, amount.Color);

        Tap(closedBy == "its shop button" ? question.btnAction! : question.btnClose);
        Step(1);

        Assert.Equal(closedBy == "its shop button" ? [CMDeeplinkParam.SHOP_OFFERS] : [], links);
        Assert.Same(home, header.Transform.Parent);
        Assert.Equal(place, header.Transform.SiblingIndex);
        Assert.Equal(colour, amount.Color);
    }

    // Food, by contrast, is refilled where the player stands, for the whole of what the level asks.
    [Fact]
    public void AShortageOfFoodOffersItsRefillForTheWholeEntry()
    {
        var attack = OpenLevelCosting(new Cost(5, CurrencyData.FOOD));
        player.UpdateResources(CurrencyData.FOOD, 3);
        Tap(attack);
        Step(1);

        var refill = Assert.IsType<PopupRefillCurrency>(Popups.GetCurrentPopupView);
        Assert.Equal(5, refill.currencyValueNeeding);
        Assert.Empty(links);
    }

    // Each case is what the level's record says (unlocked, ended, one-time reward taken, cleared) and what its cell shows
    // (lock, attack, completed, grey).
    [Theory]
    [InlineData(true, false, false, false, "attack")]
    [InlineData(false, false, false, false, "lock attack grey")]
    [InlineData(false, false, true, false, "lock completed grey")]
    [InlineData(true, false, true, false, "completed")]
    [InlineData(true, true, false, false, "attack grey")]
    [InlineData(false, true, false, false, "attack grey")]
    [InlineData(false, true, false, true, "lock completed grey")]
    public void ALevelsCellShowsTheButtonOfItsState(bool unlocked, bool ended, bool taken, bool cleared, string shown)
    {
        var levels = OpenFirstDungeonLevel(Warrens);
        var cell = levels.ScrollerController.Scroller.ActiveCellViews.OfType<BaseDungeonLevelItemView>().Single();

        cell.SetData(new DungeonLevelItemData
        {
            DungeonId = Warrens, Level = 1, IsUnLocked = unlocked, IsEnd = ended, IsCompleteted = taken, IsCleared = cleared,
        }, null);

        var parts = new[]
        {
            (cell.btnLockButton.Object.ActiveSelf, "lock"), (cell.btnAttackButton.Object.ActiveSelf, "attack"),
            (cell.btnCompletedButton.Object.ActiveSelf, "completed"), (cell.IsGrey, "grey"),
        };
        Assert.Equal(shown, string.Join(' ', parts.Where(part => part.Item1).Select(part => part.Item2)));
        Assert.Equal(("Level 1", false, false), (cell.txtLevel.Text, cell.powerHolder.ActiveSelf, cell.btnAttackedButton.Object.ActiveSelf));
    }

    // Each case gives the one-time reward times of the levels fought: every level below the last counts as won, the last
    // only once its reward is taken, whatever the lower ones hold.
    [Theory]
    [InlineData(new long[] { 0, 0 }, new[] { true, false, false })]
    [InlineData(new long[] { 5, 9 }, new[] { true, true, false })]
    [InlineData(new long[] { 5, 0, 7 }, new[] { true, true, true })]
    [InlineData(new long[0], new[] { false, false, false })]
    public void AOneTimeLevelIsShownCompletedByTheFurthestLevelWon(long[] rewardTimes, bool[] completed)
    {
        var levels = OpenFirstDungeonLevel(Warrens);
        var record = new Vexhollow.Devevez.Network.Proto.CommonInitResponseProto.Types.DungeonProto { Id = Warrens };
        record.Level.AddRange(rewardTimes.Select((time, index) => new Vexhollow.Devevez.Network.Proto.CommonInitResponseProto.Types.DungeonProto.Types.LevelProto
            { Id = index + 1, RewardOnce = time, Rank = "B" }));
        var master = ServiceLocator.Get<PlayerGameDataMaster>();
        master.DungeonHistoryDatas.Remove(Warrens);
        master.LoadDungeonHistory([record]);
        var oneTime = Enumerable.Range(1, 3).Select(level => new DungeonLevelData
            { Level = level, OneTimeRewards = StringUtils.ConvertStringToListResource("Gem:5") }).ToList();

        var history = master.GetDungeonHistoryData(Warrens);
        levels.ScrollerController.PopulateData(oneTime, Warrens, history.MaxLeveCompleted(), true, false, history.MaxLevelCompletedRank());

        Assert.Equal(completed, levels.ScrollerController.Data.Select(level => level.IsCompleteted));
    }

    // A clock that steps back before the opening brings the cover back over the levels and leaves them as they are; at
    // the opening second the cover goes again.
    [Fact]
    public void AClockSteppingBackBeforeTheOpeningCoversTheLevelsWithoutLockingThem()
    {
        var now = TimerManager.CurrentStamp;
        using var clock = new TimerManager();
        TimerManager.CurrentStamp = now;
        var levels = OpenFirstDungeonLevel(Warrens);
        var item = new DungeonItemData("", Warrens, "Warrens", "", "", 0, false, "", null, false);
        var opening = item.StartTime;
        bool[] Unlocked() => [.. levels.ScrollerController.Data.Select(level => level.IsUnLocked)];
        levels.FillData(item);
        Step(0.1);
        var open = Unlocked();
        Assert.Contains(true, open);

        TimerManager.CurrentStamp = opening - 2;
        Step(1.1);
        Assert.True(levels.blockImage.ActiveSelf);
        Assert.Equal(open, Unlocked());

        TimerManager.CurrentStamp = opening + 1;
        Step(1.1);
        Assert.False(levels.blockImage.ActiveSelf);
        Assert.Equal(open, Unlocked());
    }

    private Button OpenLevelCosting(Cost entry)
    {
        var levels = OpenFirstDungeonLevel(Warrens);

        // Filled without a dungeon of the schedule, the popup has no clock to lift its cover by; the dungeon is open.
        levels.blockImage.SetActive(false);
        levels.ScrollerController.Data[0].EntryCost = [entry];
        return levels.ScrollerController.Scroller.ActiveCellViews.OfType<BaseDungeonLevelItemView>().Single().AttackButton;
    }
}
