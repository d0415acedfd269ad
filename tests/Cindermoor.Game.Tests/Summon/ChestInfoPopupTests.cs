namespace Cindermoor.Game.Tests;

public sealed class ChestInfoPopupTests : UITest
{
    public ChestInfoPopupTests()
    {
        SamplePlayer.Load();
        TestBundles.Open();
        Create<GoogleSingleAdService>();
        Step();
        SamplePlayer.Ensure<AdsController>().LoadAdsLoginData(SamplePlayer.State());
    }

    // The open-now button names the price of the time left, in the first-time lessons as at any other time; a chest that
    // waits to be unlocked has the button hidden, priced at nothing.
    [Theory]
    [InlineData(true, ChestState.Opening, 24)]
    [InlineData(false, ChestState.Opening, 24)]
    [InlineData(false, ChestState.ReadyToOpen, 0)]
    public void TheOpenNowButtonShowsWhatOpeningCostsNow(bool lesson, ChestState state, long shown)
    {
        TutorialManager.IsFTUE = lesson;
        var rate = MiscParams.GetFloat(MiscParams.TIME_CONVERSION_RATE, 0);
        var slot = new ChestSlotData(0, 101) { UnlockTime = (long)(24 * rate), openAt = TimerManager.CurrentStamp };
        slot.Status.Value = state;
        var node = Node.Of<ChestInfoPopupView>(ChestInfoPopupView.Layout).Inactive();
        node.Into(out ChestInfoPopupView popup).Spawn(PopupRoot.Transform);
        Popups.AddBasePopupView(popup);

        Popups.ShowPopup<ChestInfoPopupView>(new object[] { slot, false });
        Step(0.05);

        Assert.Equal(state == ChestState.Opening, popup.btnOpenNow.Object.ActiveSelf);
        Assert.Equal(shown, popup.openNowCurrency.CurrentValue);
    }

    // A waiting chest's open-now pays for the other chest that is unlocking; once that one has finished under the popup,
    // the price is its whole unlock time, not the nothing left on its clock.
    [Fact]
    public void OpeningTheOtherChestOnceItHasFinishedCostsItsWholeUnlockTime()
    {
        using var server = new FakeServer(Host);
        ServiceLocator.Set<IGameAudioManager>(new QVAudioManager());
        Node.Of<ToastMessage>(ToastMessage.Layout).Spawn();
        var master = ServiceLocator.Get<PlayerGameDataMaster>();
        master.listChest.RemoveAll(slot => slot.position is 0 or 1);
        var other = new ChestSlotData(1, 101) { UnlockTime = 1_000_000_000, openAt = TimerManager.CurrentStamp };
        other.Status.Value = ChestState.Opening;
        var slot = new ChestSlotData(0, 101) { UnlockTime = 300 };
        slot.Status.Value = ChestState.ReadyToOpen;
        master.listChest.AddRange([slot, other]);
        var node = Node.Of<ChestInfoPopupView>(ChestInfoPopupView.Layout).Inactive();
        node.Into(out ChestInfoPopupView popup).Spawn(PopupRoot.Transform);
        Popups.AddBasePopupView(popup);
        Popups.ShowPopup<ChestInfoPopupView>(new object[] { slot, false });
        Step(0.5);

        other.openAt -= other.UnlockTime;
        other.Status.Value = ChestState.ReadyToCollect;
        Tap(popup.btnOpenNow);
        server.Settle();
        Step(0.5);

        Assert.Empty(server.Requests);
        Assert.False(ServiceLocator.Find<OpenChestView>() is { IsOpened: true }, "opened for nothing");
    }

    // The rewards' strip starts on its middle reward, snapped to whole cards: the first card shown stands whole at the
    // strip's left edge, where the strip centred on its content cut it in half; the middle reward stays in sight.
    [Theory]
    [InlineData(102)]
    [InlineData(103)]
    public void TheRewardsStripStartsOnItsMiddleWithTheFirstCardShownWhole(int chest)
    {
        var node = Node.Of<ChestInfoPopupView>(ChestInfoPopupView.Layout).Inactive();
        node.Into(out ChestInfoPopupView popup).Spawn(PopupRoot.Transform);
        Popups.AddBasePopupView(popup);

        Popups.ShowPopup<ChestInfoPopupView>(new object[] { new ChestSlotData(0, chest), false });
        Step(1);

        var strip = popup.scrollView.Viewport.ScreenRect;
        var cards = popup.scrollView.Content.Transform.Children.Where(card => card.Object.ActiveSelf)
            .Select(card => card.Object.RectTransform.ScreenRect).ToList();
        Assert.True(popup.scrollView.Horizontal, "too few rewards to scroll");
        var first = cards.First(card => card.XMax > strip.X + 1);
        Assert.True(first.X >= strip.X - 0.5f, $"the first card shown {first} is cut by the strip's edge at {strip.X}");
        var middle = cards[cards.Count / 2];
        Assert.True(middle.X >= strip.X && middle.XMax <= strip.XMax, $"the middle reward {middle} is out of the strip {strip}");
    }

    // A chest of two rewards shown after one of six pops in its two cells alone, none of the four hidden ones left over.
    [Fact]
    public void TheEntranceMovesOnlyTheRewardCellsOnShow()
    {
        Node.Of<ChestInfoPopupView>(ChestInfoPopupView.Layout).Into(out ChestInfoPopupView popup).Spawn(PopupRoot.Transform);
        Dictionary<string, ChestPool.ChestItemViewData> Rewards(int count) => Enumerable.Range(0, count)
            .ToDictionary(index => $"Reward{index}", _ => new ChestPool.ChestItemViewData("Gold", 1, 5, RewardType.Currency));
        popup.InitChestRewardItems(Rewards(6));

        popup.InitChestRewardItems(Rewards(2));

        var moved = Enumerable.Range(0, 5)
            .Select(track => popup.openTimeline.GetBinding(popup.openTimeline.Timeline!.FindTrack($"Items{track}")!))
            .OfType<CurrencyView>().ToList();
        Assert.Equal(2, moved.Count);
        Assert.All(moved, cell => Assert.True(cell.Object.ActiveInHierarchy, "a hidden cell is moved"));
    }

    // The opening takes the popup's place as it comes. Closed at the tap, the popup would leave home on show until the
    // opening had loaded, and the lesson that leads through the opening until home comes back would end there. A second
    // tap while the opening is on its way sends nothing more.
    [Fact]
    public void OpeningAtOnceKeepsThePopupUntilTheOpeningTakesItsPlace()
    {
        using var server = new FakeServer(Host);
        ServiceLocator.Set<IGameAudioManager>(new QVAudioManager());
        var slowDisk = Create<BuiltTemplates>();
        slowDisk.Seconds = 0.5f;
        ServiceLocator.ReplaceWithoutAutoUnLoad<AssetBundlesResourcesManager>(slowDisk);
        TutorialManager.IsFTUE = true;
        var slot = new ChestSlotData(0, 101) { UnlockTime = 300, openAt = TimerManager.CurrentStamp };
        slot.Status.Value = ChestState.Opening;
        var node = Node.Of<ChestInfoPopupView>(ChestInfoPopupView.Layout).Inactive();
        node.Into(out ChestInfoPopupView popup).Spawn(PopupRoot.Transform);
        Popups.AddBasePopupView(popup);
        Screens.ShowScreen(Scenes.FindComponent<BaseScreen>()!);
        Popups.ShowPopup<ChestInfoPopupView>(new object[] { slot, false });
        Step(0.5);
        var homeAgain = 0;
        Screens.OnCurrentScreenChange.AddListener(screen => homeAgain += screen.ScreenId == Home ? 1 : 0);

        Tap(popup.btnOpenNow);
        Tap(popup.btnOpenNow);
        server.Settle();
        Step(1);

        Assert.True(ServiceLocator.Find<OpenChestView>() is { IsOpened: true }, "the opening never came");
        Assert.Equal(0, homeAgain);
        Assert.Single(server.Requests, request => request.Code == "109008");
    }
}
