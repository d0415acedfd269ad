namespace Cindermoor.Game.Tests;

public sealed class WidgetTests : UITest
{
    private const float ShrunkArea = 400 * BaseUIScrollView.LeastScale;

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
        Step(3.8);

        Assert.Equal("!!FIRST", card.packDesc.Text);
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

    // Eight areas are too wide to fit the window, so the cards shrink to their least scale and the strip scrolls.
    [Theory]
    [InlineData(BaseUIScrollView.ChildrenIndex.SummonHeroArea, 0)]
    [InlineData(BaseUIScrollView.ChildrenIndex.CampaignArea, -(4.5f * ShrunkArea - 640))]
    [InlineData(BaseUIScrollView.ChildrenIndex.NormalChestArea, -(8 * ShrunkArea - 1280))]
    public void TheStripCentresAnAreaAsFarAsItsEndsAllow(BaseUIScrollView.ChildrenIndex area, float expectedX)
    {
        Create<EventSystemRef>();
        var strip = Strip(areas: 8, width: 400);
        Step(0.2);

        strip.JumpToChildIndex(area, Ease.OutQuart, 0.5f);
        Step(1);

        Assert.Equal(expectedX, strip.ScrollRect.Content.AnchoredPosition.X, 0.5f);
        Assert.True(EventSystem.Enabled);
    }

    // Centred with its offset, the challenge area would leave the window's left edge a hundred units into the second
    // area. The home pads its strip by more than the gap between areas: backing up by the padding showed a sliver of the first.
    [Theory]
    [InlineData(0, 0)]
    [InlineData(12, Kit.Gap)]
    public void TheStripOpensOnAWholeCardAtItsLeftEdge(float gap, float padding)
    {
        Create<EventSystemRef>();
        var strip = Strip(areas: 8, width: 400, gap, padding);
        Step(1);

        var windowLeft = strip.ScrollRect.Viewport.ScreenRect.XMin;
        var (first, second) = (Edges(strip, 0), Edges(strip, 1));
        Assert.True(first.XMax <= windowLeft + 0.01f, $"the first area ends at {first.XMax}, in the window from {windowLeft}");
        Assert.Equal(windowLeft + (gap * BaseUIScrollView.LeastScale), second.XMin, 0.5f);
        Assert.True(EventSystem.Enabled);
    }

    [Theory]
    [InlineData(3, 1)]
    [InlineData(4, 1280f / 1400)]
    [InlineData(8, BaseUIScrollView.LeastScale)]
    public void TheStripShrinksItsCardsToFitTheWindowButNoFurtherThanItsLeast(int areas, float scale)
    {
        var strip = Strip(areas, width: 350);
        var height = strip.ScrollRect.RectTransform.Size.Y;
        Step(0.2);

        Assert.Equal(scale, strip.ScrollRect.Content.LocalScale.X, 0.001f);
        Assert.Equal(height * scale, strip.ScrollRect.RectTransform.Size.Y, 0.5f);
        var (content, window) = (strip.ScrollRect.Content.Size.X * scale, strip.ScrollRect.Viewport.Size.X);
        Assert.Equal(scale > BaseUIScrollView.LeastScale, content <= window + 0.5f);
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
    public void ATabPlayedDownDimsItsTitleToDarkRedWithoutAnOutline(bool raised)
    {
        var node = raised ? TabButtonView.Raised("Tab", "Skills") : TabButtonView.Create("Tab", "Skills");
        Kit.Canvas("Canvas", 0, node).Spawn();
        var tab = node.Get<TabButtonView>();
        tab.HighLightButton();
        Step(0.5);

        tab.DownPlayButton();
        Step(0.5);

        Assert.Equal(("3D040BFF", 0f), (tab.TextTitle.Color.ToHexWithAlpha(), tab.TextTitle.OutlineWidth));
    }

    private Image TipTarget(Anchor place)
    {
        Kit.Icon(Icons.Gold).At(place).Into(out Image icon).Spawn(PopupRoot.Transform).SetUITipComponent("Gold", null, 5);
        return icon;
    }

    private static Rect Edges(BaseUIScrollView strip, int area) =>
        strip.ScrollRect.Content.GetChild(area).RectTransform.ScreenRect;

    private BaseUIScrollView Strip(int areas, float width, float gap = 0, float padding = 0)
    {
        var cards = Enumerable.Range(0, areas).Select(_ => Kit.Rect("Area").Size(width, 200));
        Kit.RowList("Strip", cards).Gap(gap).Pad(padding).Size(1280, 264).With<BaseUIScrollView>(out var strip)
            .Into(out strip._scrollRect).Spawn(PopupRoot.Transform);
        LayoutSystem.Flush();
        return strip;
    }
}
