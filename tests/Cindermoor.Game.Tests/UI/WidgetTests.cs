namespace Cindermoor.Game.Tests;

public sealed class WidgetTests : UITest
{
    // The strip's cards centre their titles over their pictures; the news card's banner slides, its title stays put.
    [Fact]
    public void TheNewsCardsTitleIsCentredLikeTheOtherCards()
    {
        var node = Node.Of<GameNewBaseUICard>(GameNewBaseUICard.Layout);
        Kit.Canvas("Canvas", 0, node).Spawn();
        var card = node.Get<GameNewBaseUICard>();
        Step();

        var title = card.GetComponentsInChildren<Label>(includeInactive: true).Single(label => label.Text == "!!NEWS").RectTransform.ScreenRect;
        var window = ((RectTransform)card.Transform.Find("Window")!).ScreenRect;
        Assert.Equal(window.Center.X, title.Center.X, 0.5f);
    }

    // A slide that waited for its picture takes the wait off the next one, so the card keeps its pace: with slides every
    // 6 s of 0.5 s, one held 2 s for its picture is followed by the next 4 s after it.
    [Fact]
    public void TheNewsCardMakesUpTheTimeThatASlideWaitedForItsPicture()
    {
        var asked = new Dictionary<string, List<Action<Sprite>>>();
        ServiceLocator.Replace<IODLResourcesManager>(new HeldPictures(asked));
        TestContent.Parse<GameNewsDataBase>("ID,Type,BannerName,Deeplink,StartTime,EndTime,ShowCondition,Desc\n1,,First,,,,,!!FIRST\n2,,Second,,,,,!!SECOND");
        var node = Node.Of<GameNewBaseUICard>(GameNewBaseUICard.Layout);
        Kit.Canvas("Canvas", 0, node).Spawn();
        var card = node.Get<GameNewBaseUICard>();
        Step();
        card.OnShow();
        asked["First"].ForEach(answer => answer(new Sprite(Texture.White)));

        Step(8.5);
        Assert.Equal("!!FIRST", card.packDesc.Text);
        asked["Second"].ForEach(answer => answer(new Sprite(Texture.White)));
        Step(1);
        Assert.Equal("!!SECOND", card.packDesc.Text);
        asked["First"].ForEach(answer => answer(new Sprite(Texture.White)));
        Step(3.8);

        Assert.Equal("!!FIRST", card.packDesc.Text);
    }

    // Only the slot in view shows: the next one waits hidden beside it, shows as it slides in, and the one slid out hides.
    // The slots keep the height that the scene gave the second one.
    [Fact]
    public void TheNewsCardShowsTheIncomingSlotOnlyWhileItSlidesIn()
    {
        var asked = new Dictionary<string, List<Action<Sprite>>>();
        ServiceLocator.Replace<IODLResourcesManager>(new HeldPictures(asked));
        TestContent.Parse<GameNewsDataBase>("ID,Type,BannerName,Deeplink,StartTime,EndTime,ShowCondition,Desc\n1,,First,,,,,!!FIRST\n2,,Second,,,,,!!SECOND");
        var node = Node.Of<GameNewBaseUICard>(GameNewBaseUICard.Layout);
        Kit.Canvas("Canvas", 0, node).Spawn();
        var card = node.Get<GameNewBaseUICard>();
        Step();
        card.banners[1].RectTransform.AnchoredPosition = new Vector2(0, 7);
        card.OnShow();
        asked.Values.SelectMany(answers => answers).ToList().ForEach(answer => answer(new Sprite(Texture.White)));
        (bool, bool, float, float) Slots() => (card.banners[0].Object.ActiveSelf, card.banners[1].Object.ActiveSelf,
            card.banners[0].RectTransform.AnchoredPosition.Y, card.banners[1].RectTransform.AnchoredPosition.Y);

        var shown = Slots();
        Step(6.6);
        var sliding = Slots();
        Step(1);

        Assert.Equal(((true, false, 7f, 7f), (true, true, 7f, 7f), (false, true, 7f, 7f)), (shown, sliding, Slots()));
    }

    // Hidden halfway through a slide, the card still ends it on the next row, and then turns no further.
    [Fact]
    public void AHiddenNewsCardFinishesItsSlideAndStops()
    {
        var asked = new Dictionary<string, List<Action<Sprite>>>();
        ServiceLocator.Replace<IODLResourcesManager>(new HeldPictures(asked));
        TestContent.Parse<GameNewsDataBase>("ID,Type,BannerName,Deeplink,StartTime,EndTime,ShowCondition,Desc\n1,,First,,,,,!!FIRST\n2,,Second,,,,,!!SECOND");
        var node = Node.Of<GameNewBaseUICard>(GameNewBaseUICard.Layout);
        Kit.Canvas("Canvas", 0, node).Spawn();
        var card = node.Get<GameNewBaseUICard>();
        Step();
        card.OnShow();
        asked.Values.SelectMany(answers => answers).ToList().ForEach(answer => answer(new Sprite(Texture.White)));
        Step(6.6);

        card.OnHide();
        Step(1);
        var ended = (card.packDesc.Text, card.banners[0].Object.ActiveSelf, card.banners[1].RectTransform.AnchoredPosition.X);
        Step(20);

        Assert.Equal(("!!SECOND", false, 0f), ended);
        Assert.Equal("!!SECOND", card.packDesc.Text);
    }

    private sealed class HeldPictures(Dictionary<string, List<Action<Sprite>>> asked) : IODLResourcesManager
    {
        public ReactiveProperty<bool> IsReady { get; } = new(true);

        public void GetImage(string path, Action<Sprite>? callback, Action<Sprite>? onGetPrepareImage = null)
        {
            if (callback != null)
                (asked.TryGetValue(path, out var callbacks) ? callbacks : asked[path] = []).Add(callback);
        }

        public void GetBundleOnly(string path, Action? callback = null) => callback?.Invoke();
    }

    // A message of one second still stands long enough to be read: well over two seconds, and gone within three.
    [Fact]
    public void ASecondToastGetsItsFullTime()
    {
        Node.Of<ToastMessage>(ToastMessage.Layout).Into(out ToastMessage toast).Spawn();
        toast.ShowMessage("First");
        Step(1.4);
        toast.ShowMessage("{0} more", false, 3);
        Step(2.3);
        Assert.Equal(("3 more", true, 1), (toast.label.Text, toast.Object.ActiveSelf, toast.plate.Alpha));

        Step(0.7);
        Assert.False(toast.Object.ActiveSelf);
    }

    [Fact]
    public void TooltipsStayOnScreenHideOnAPressAndOutliveTheirTargets()
    {
        TestContent.Parse<UITipsDatabase>("ID,Key,Name,Description\n1,Gold,,A long enough line about {0} coins");
        var (corner, middle) = (TipTarget(Anchor.TopLeft), TipTarget(Anchor.Center));
        Step();
        Tap(corner);
        var board = ToolTipHelper.TooltipInstance._tipView;
        Step(0.5);
        Assert.Equal("A long enough line about 5 coins", board.txtDescTip.Text);
        Assert.True(board.RectTransform.ScreenRect is { XMin: > 0, YMax: < 720 - 48 } && board.ArrowTop.Object.ActiveSelf);

        SceneObject.Destroy(corner.Object);
        Step(0.1);
        Assert.False(board.Object.ActiveSelf);
        Tap(middle);
        Assert.True(board.Object.ActiveSelf);
        Tap(Vector2.One);
        Assert.False(board.Object.ActiveSelf);
    }

    // A controller that locks the input gives it back when it goes, whether it played or not, even while another plays.
    [Fact]
    public void AControllerThatLocksTheInputGivesItBackWhenDestroyedUnplayed()
    {
        UITimelineController Controller(string name)
        {
            new Node(name).With<CanvasGroup>().WithAnimation(out var controller, new AnimationTrack("Root").On("").Fade(0, 1, 0, 1)).Spawn();
            return controller;
        }

        var (playing, idle) = (Controller("Playing"), Controller("Idle"));
        Step();
        playing.DOPlay();
        Assert.False(EventSystem.Enabled);

        EngineObject.Destroy(idle.Object);
        Step();
        Assert.True(EventSystem.Enabled);
    }

    [Fact]
    public void ABadgeSumsItsLastNotifierAndComesBackDuringItsFade()
    {
        Node.Of<NumericBadgeNotification>(BadgeNotification.Layout).Into(out BadgeNotification badge).Spawn(PopupRoot.Transform);
        badge.fadeOut = 0.3f;
        ReactiveProperty<int> stale = new(9), two = new(2), five = new(5);
        var old = new BadgeNotifier(badge, stale);
        using var notifier = new BadgeNotifier(badge, two, five);
        old.Dispose();
        Assert.Equal(7, badge.UpdateBadge());

        (two.Value, five.Value) = (0, 0);
        Step(0.2);
        two.Value = 2;
        Step(1);
        Assert.Equal(("2", true), (badge.Text!.Text, badge.Container.ActiveSelf));
    }

    // An area is centred and then shifted by the offset: the ends of the strip bound the centring, not the shift. The
    // strip is 3200 wide and its window 1280.
    [Theory]
    [InlineData(BaseUIScrollView.ChildrenIndex.SummonHeroArea, 0, 0)]
    [InlineData(BaseUIScrollView.ChildrenIndex.SummonHeroArea, 50, 50)]
    [InlineData(BaseUIScrollView.ChildrenIndex.CampaignArea, -100, -100 - (1800 - 640))]
    [InlineData(BaseUIScrollView.ChildrenIndex.NormalChestArea, 0, -(3200 - 1280))]
    [InlineData(BaseUIScrollView.ChildrenIndex.NormalChestArea, -100, -100 - (3200 - 1280))]
    public void TheStripCentresAnAreaAsFarAsItsEndsAllowThenShiftsIt(
        BaseUIScrollView.ChildrenIndex area, float offset, float expectedX)
    {
        Create<EventSystemRef>();
        var strip = Strip(areas: 8, width: 400);
        Step(1);

        strip.JumpToChildIndex(area, offset: offset);

        Assert.Equal(expectedX, strip.ScrollRect.Content.AnchoredPosition.X, 0.5f);
    }

    // A tweened jump holds the input off until it is there.
    [Fact]
    public void ATweenedJumpHoldsTheInputOffUntilItIsThere()
    {
        Create<EventSystemRef>();
        var strip = Strip(areas: 8, width: 400);
        Step(1);
        var done = 0;

        strip.JumpToChildIndex(BaseUIScrollView.ChildrenIndex.CampaignArea, Ease.OutQuart, 0.5f, () => done++);
        var during = (EventSystem.Enabled, done);
        Step(1);

        Assert.Equal((false, 0), during);
        Assert.Equal((true, 1), (EventSystem.Enabled, done));
        Assert.Equal(-(1800 - 640), strip.ScrollRect.Content.AnchoredPosition.X, 0.5f);
    }

    // A jump without an ease, or to where the strip already stands, is over before the call returns.
    [Theory]
    [InlineData(Ease.Unset, BaseUIScrollView.ChildrenIndex.DungeonArea)]
    [InlineData(Ease.OutQuart, BaseUIScrollView.ChildrenIndex.SummonHeroArea)]
    public void AJumpWithNothingToAnimateIsOverAtOnce(Ease ease, BaseUIScrollView.ChildrenIndex area)
    {
        Create<EventSystemRef>();
        var strip = Strip(areas: 8, width: 400);
        Step(1);
        strip.JumpToChildIndex(BaseUIScrollView.ChildrenIndex.SummonHeroArea);
        var done = 0;

        strip.JumpToChildIndex(area, ease, 1, () => done++);

        Assert.Equal((1, true), (done, EventSystem.Enabled));
        Assert.Equal(area == BaseUIScrollView.ChildrenIndex.DungeonArea ? -(1400 - 640) : 0, strip.ScrollRect.Content.AnchoredPosition.X, 0.01f);
    }

    // The home opens with the challenges centred 260 units left of the middle of the window.
    [Fact]
    public void TheStripOpensOnTheChallengesLeftOfTheMiddle()
    {
        Create<EventSystemRef>();
        var strip = Strip(areas: 8, width: 400);
        Step(1);

        Assert.Equal(-260 - (1000 - 640), strip.ScrollRect.Content.AnchoredPosition.X, 0.5f);
        Assert.True(EventSystem.Enabled);
    }

    // An area is in view only wholly inside the window; one that touches an edge, or fills the window, is not.
    [Theory]
    [InlineData(400, 1, -400, false)]
    [InlineData(400, 1, -399, true)]
    [InlineData(400, 3, -400, true)]
    [InlineData(400, 3, -320, false)]
    [InlineData(1280, 1, -1280, false)]
    public void AnAreaIsInViewOnlyWhollyInsideTheWindow(float width, int area, float contentX, bool inView)
    {
        var strip = Strip(areas: 8, width: width);
        Step(1);

        strip.ScrollRect.Content.SetAnchoredPositionX(contentX);

        Assert.Equal(inView, strip.CheckCardAreaActive((BaseUIScrollView.ChildrenIndex)area));
    }

    // A list's bar is left alone until the list first moves; it stays through a stop shorter than a tenth of a second,
    // and goes a tenth of a second after a longer one.
    [Fact]
    public void AScrollBarShowsWhileItsListMovesAndGoesATenthOfASecondAfterItStops()
    {
        TestRoutineRunner.Register();
        var bar = Kit.Rect("Bar").With<Scrollbar>().Spawn(PopupRoot.Transform).GetComponent<Scrollbar>()!;
        var list = Kit.Rect("List").With(new ScrollView { Vertical = true, Horizontal = false })
            .Spawn(PopupRoot.Transform).GetComponent<ScrollView>()!;
        list.Content = Kit.Rect("Content").Spawn(list.Transform).RectTransform;
        var hider = list.Object.AddComponent<AutoHideScrollBar>();
        (hider.scrollBar, hider.scrollRect) = (bar, list);
        Step(0.5);
        var untouched = bar.Object.ActiveSelf;

        var seen = new List<bool>();
        foreach (var (velocity, seconds) in new[] { (1000f, 0.05), (0f, 0.05), (1000f, 0.05), (0f, 0.05), (0f, 0.2) })
        {
            list.Velocity = new Vector2(0, velocity);
            Host.Jump(seconds);
            seen.Add(bar.Object.ActiveSelf && list.VerticalScrollbar == bar);
        }

        Assert.True(untouched);
        Assert.Equal([true, true, true, true, false], seen);
    }

    [Fact]
    public void AParallaxLayerCoversItsFrameWhereverItIsSent()
    {
        var firstTile = Node.Prototype(() => Kit.Rect("Tile").Size(300, 100));
        Kit.Group("Background", Kit.Group("Layer", firstTile).With<ParallaxBackgroundLayer>(out var layer))
            .With<ParallaxBackground>(out var background, stack => stack.layers.Add(layer)).Spawn(PopupRoot.Transform);

        foreach (var position in (float[])[0, -170, 900, -900])
        {
            // A jump past the frame may leave tiles beyond it until the next move, which lets go of them.
            background.Position = position;
            Step(0.1);
            background.Position = position + 0.5f;
            Step(0.1);
            var tiles = layer.Transform.Children.Where(tile => tile.Object.ActiveSelf)
                .Select(tile => tile.RectTransform.ScreenRect).ToList();
            Assert.True(
                tiles.Min(tile => tile.XMin) <= 0 && tiles.Max(tile => tile.XMax) >= 1280 && tiles.Count <= 6);
        }
    }

    [Fact]
    public void ATimeMachineLoopsUntilItsConditionIsLifted()
    {
        var track = new TimeMachineTrack().Mark(1, "Loop").LoopTo(2, "Loop").Label(3, "End");
        new Node("Loop").WithTimeline(out var player, track).Spawn();
        player.Play();
        Step(10);
        Assert.InRange(player.Time, 1, 2.1);

        ((TimeMachineClip)track.Clips[1]).condition = TimeMachineBehaviour.Condition.Never;
        Step(2.5);
        Assert.False(player.IsPlaying);
    }

    [Theory]
    [InlineData(CameraState.Event, 4, -100, 0, CameraState.Throne)]
    [InlineData(CameraState.Summon, 3, -100, 0, CameraState.Summon)]
    [InlineData(CameraState.Throne, 4, 100, 0, CameraState.Event)]
    [InlineData(CameraState.Heroes, 4, 10, 100, CameraState.Heroes)]

    // A room past those in use keeps its place towards the end and steps back one towards the start.
    [InlineData(CameraState.Event, 2, -100, 0, CameraState.Event)]
    [InlineData(CameraState.Event, 2, 100, 0, CameraState.Summon)]
    public void OnlyAFullRingOfRoomsWraps(CameraState room, int rooms, float x, float y, CameraState expected) =>
        Assert.Equal(expected, UICamera.NextRoom(room, rooms, new Vector2(x, y)));

    [Fact]
    public void ATooltipsNameStandsInTheLargerTextAboveItsDescription()
    {
        TestContent.Parse<UITipsDatabase>("ID,Key,Name,Description\n1,Gold,Coins,Spent on {0} things");
        Tap(TipTarget(Anchor.Center));

        Assert.Equal("<size=28>Coins</size> \nSpent on 5 things", ToolTipHelper.TooltipInstance._tipView.txtDescTip.Text);
    }

    [Theory]
    [InlineData(false)]
    [InlineData(true)]
    public void ATabPlayedDownDimsOnlyItsTitleToDarkRed(bool raised)
    {
        var node = raised ? TabButtonView.Raised("Tab", "Skills") : TabButtonView.Create("Tab", "Skills");
        Kit.Canvas("Canvas", 0, node).Spawn();
        var tab = node.Get<TabButtonView>();
        var face = tab.GetComponentInChildren<Image>(true);
        var (sprite, outline) = (face?.Sprite, tab.TextTitle.OutlineWidth);
        tab.HighLightButton();
        Step(0.5);

        tab.DownPlayButton();
        Step(0.5);

        Assert.Equal(("3D040BFF", sprite, outline), (tab.TextTitle.Color.ToHexWithAlpha(), face?.Sprite, tab.TextTitle.OutlineWidth));
    }

    private Image TipTarget(Anchor place)
    {
        Kit.Icon(Icons.Gold).At(place).Into(out Image icon).Spawn(PopupRoot.Transform).SetUITipComponent("Gold", null, 5);
        return icon;
    }

    private BaseUIScrollView Strip(int areas, float width, float gap = 0, float padding = 0)
    {
        var cards = Enumerable.Range(0, areas).Select(_ => Kit.Rect("Area").Size(width, 200));
        Kit.RowList("Strip", cards).Gap(gap).Pad(padding).Size(1280, 264).With<BaseUIScrollView>(out var strip)
            .Into(out strip._scrollRect).Spawn(PopupRoot.Transform);
        LayoutSystem.Flush();
        return strip;
    }
}
