/*
 * Drives the banner canvas in simulated time and checks how notices wait, enter, share banners,
 * play their counts and leave. Show feeds notices to one command; the first brings the canvas in
 * through the asset manager, after which the Canvas property can find it in the service locator.
 * Step then advances the clock by sums of Entry, SlideIn, the bar's time and Leave, with a small
 * margin to land clearly before or after a change. Notices refer to tasks of the one challenge
 * that the constructor loads. A test that swaps the asset manager does so before its first Show.
 */
using System.Reflection;

namespace Cindermoor.Game.Tests;

public sealed class EventNotificationCanvasTests : EventTest
{
    private const string Window = "2026-01-01 00:00:00,2027-01-01 00:00:00";

    // Enter, slide in, play the bar, hold and slide out.
    private const double Entry = EventNotificationCanvas.INTERVAL;
    private const double SlideIn = 0.5;
    private const double Leave = EventNotificationView.WAIT_TIME + 0.5;

    private readonly CMEventNotificationCommand command = new();
    private readonly List<IEventTask> tasks;

    public EventNotificationCanvasTests()
    {
        Templates.Scan(typeof(View).Assembly);
        ServiceLocator.ReplaceWithoutAutoUnLoad<AssetBundlesResourcesManager>(Create<BuiltTemplates>());
        // W1 and W2 share the win rule and P1 has the pull rule, so tests can pick notices that
        // share a banner or take a second one. The challenge's task ids sit in one quoted cell
        // because commas separate them.
        Tables(
            tasks: string.Join('\n', WinTask("W1", 3), WinTask("W2", 5), PullTask("P1", 2), PullTask("A_AVATAR_12", 1)),
            challenges: $"CH,!!N,!!D,,,,,1,False,,\"W1,W2,P1,A_AVATAR_12\",{Window},,,0,0");
        TimerManager.CurrentStamp = Stamp("2026-03-01 00:00:00");
        var events = Context.CreateEventController();
        events.Init([]);
        tasks = events.GetEvent("CH")!.Tasks;
    }

    /// <summary>
    /// Looked up on each use; it can be read only once a load has delivered the canvas, so call
    /// Show first.
    /// </summary>
    private EventNotificationCanvas Canvas => (EventNotificationCanvas)ServiceLocator.Get<IEventNotificationCanvas>();

    [Fact]
    public void NoticesEnterAQuarterSecondApartAndOnesOfTheSameRuleSetShareABanner()
    {
        Show(Notice("W1", 0, 1, 3), Notice("W2", 0, 2, 5), Notice("P1", 0, 1, 2));

        // The extra 0.01 carries the clock past the moment of entry; the later steps of Entry keep
        // that margin, so each lands just after the next notice.
        Step(Entry + 0.01);
        Assert.Single(Canvas.Actives);
        Step(Entry);
        Assert.Single(Canvas.Actives);
        // W2 has joined W1's banner, hence two counts on one banner; P1 has another rule and takes
        // slot 1 next.
        Assert.Equal(2, Canvas.Actives[0].Previous.Count);
        Step(Entry);
        Assert.Equal([0, 1], Canvas.Actives.Select(banner => banner.LayoutPositionIndex));
        Assert.Equal(0, Canvas.Waiting);
    }

    [Fact]
    public void NoticesThatComeWhileTheCanvasLoadsAskForItOnceAndEnterInTheOrderTheyCame()
    {
        var bundles = Create<HeldTemplates>();
        ServiceLocator.ReplaceWithoutAutoUnLoad<AssetBundlesResourcesManager>(bundles);
        Show(Notice("P1", 0, 1, 2), Notice("W1", 0, 1, 3), Notice("W2", 0, 2, 5));
        Assert.Equal([EventNotificationCanvas.Path], bundles.Asked);
        Assert.Null(ServiceLocator.Find<IEventNotificationCanvas>());

        bundles.Deliver();
        Step(3 * Entry + 0.01);
        Assert.Equal([Task("P1"), Task("W1")], Canvas.Actives.Select(banner => banner.Task[0]));
        Assert.Equal((2, 0), (Canvas.Actives[1].Previous.Count, Canvas.Waiting));
    }

    [Fact]
    public void EveryNoticeThatComesWhileTheCanvasLoadsWaitsForIt()
    {
        ServiceLocator.ReplaceWithoutAutoUnLoad<AssetBundlesResourcesManager>(Create<HeldTemplates>());
        // Twenty notices, from 0 to 1 up to 19 to 20, with a ceiling of 30. Show cleans the
        // command before each, so the comparison also shows that Clean leaves the waiting ones in
        // place and in order.
        var notices = Enumerable.Range(1, 20).Select(current => Notice("W1", current - 1, current, 30)).ToArray();

        Show(notices);

        Assert.Equal(notices, command.Waiting);
    }

    // The counts of a shared banner play in the order they came, each under its own task's name, also while it slides in.
    [Fact]
    public void ASharedBannerNamesEachNoticesTaskWhileItsOwnCountPlays()
    {
        Show(Notice("W1", 0, 1, 3), Notice("W2", 0, 2, 5));

        // W1 entered after one Entry, so the banner has slid for Entry + 0.05, short of the half
        // second it takes; W2 has joined but must not change the name yet.
        Step(2 * Entry + 0.05);
        var banner = Assert.Single(Canvas.Actives);
        Assert.Equal((EventNotificationViewState.SlidingIn, Task("W1").Description, "0/3"),
            (banner.State, banner.notificationName.Text, banner.progressText.Text));

        // Adds up to SlideIn plus the bar's time less 0.05 since W1 entered: its count is all but
        // done and W2's has not begun.
        Step(SlideIn + EventNotificationView.PROGRESS_BAR_TIME - (Entry + 0.1));
        Assert.Equal((Task("W1").Description, "1/3"), (banner.notificationName.Text, banner.progressText.Text));

        Step(EventNotificationView.PROGRESS_BAR_TIME);
        Assert.Equal((Task("W2").Description, "2/5"), (banner.notificationName.Text, banner.progressText.Text));
    }

    // Only the pause flag holds notices back: over a lesson that dims the screen, a popup, a battle's field or a loading
    // screen whose scene is ready, the banner on show plays on and leaves, and a new notice takes a slot.
    [Theory]
    [InlineData("lesson")]
    [InlineData("popup")]
    [InlineData("battle")]
    [InlineData("loading")]
    public void BannersPlayAndEnterOverLessonsPopupsBattlesAndAReadyLoadingScreen(string over)
    {
        Show(Notice("W1", 0, 1, 3));
        // Leaves the banner 0.1 into its bar, so that whatever is put over it next catches it in
        // play.
        Step(Entry + SlideIn + 0.1);
        var banner = Assert.Single(Canvas.Actives);

        var scene = SceneName.CurrentScene;
        try
        {
            if (over == "lesson")
            {
                TestRoutineRunner.Register();
                TutorialCanvas.Layout().Spawn();
                ServiceLocator.Get<TutorialEnvController>().SetForceEffect(new Vector2(100, 100), true, true, true);
            }
            else if (over == "popup")
            {
                ServiceLocator.Set(DispatchProxy.Create<IGamePopupManager, OpenPopups>());
            }
            else if (over == "battle")
            {
                SceneName.CurrentScene = SceneName.BATTLE_MATCH3_ENV;
            }
            else
            {
                var loading = Node.Of<LoadingScreenView>(LoadingScreenView.Layout).Spawn().GetComponent<LoadingScreenView>()!;
                loading.OnStartLoadingScene();
                loading.OnPreparationFinish(true);
            }

            Show(Notice("P1", 0, 1, 2));
            Step(Entry + 0.01);
            Assert.Equal(2, Canvas.Actives.Count);
            Assert.True(banner.Object.ActiveInHierarchy);
            // Long enough for the second banner's whole stay, and so for the first, which entered
            // earlier.
            Step(SlideIn + EventNotificationView.PROGRESS_BAR_TIME + Leave + 0.2);
            Assert.Empty(Canvas.Actives);
            Assert.Equal("1/3", banner.progressText.Text);
        }
        finally
        {
            // The scene name and the popup manager are shared by the process, so both are put back
            // even when an assertion fails.
            ServiceLocator.Unset<IGamePopupManager>();
            SceneName.CurrentScene = scene;
        }
    }

    // A run of the engine that ended on a loading screen, as a test or a gallery entry may, holds no banner back in the
    // next run of the same process.
    [Fact]
    public void ANewRunOfTheEngineLetsBannersInThoughTheLastEndedOnALoadingScreen()
    {
        // Unlike the loading case above, OnPreparationFinish is not called, so this screen is
        // still loading when the run is reset.
        Node.Of<LoadingScreenView>(LoadingScreenView.Layout).Spawn().GetComponent<LoadingScreenView>()!.OnStartLoadingScene();

        FrameLoop.Reset();
        Show(Notice("W1", 0, 1, 3));
        Step(Entry + 0.01);

        Assert.Single(Canvas.Actives);
    }

    [Fact]
    public void WhilePausedQueuedNoticesWaitAndEnterAfterwards()
    {
        // The flag is static, so it can be set before any canvas exists.
        EventNotificationCanvas.pause = true;
        Show(Notice("W1", 0, 1, 3));

        Step(2);
        Assert.Empty(Canvas.Actives);
        Assert.Equal(1, Canvas.Waiting);

        EventNotificationCanvas.pause = false;
        Step(Entry + 0.01);
        Assert.Single(Canvas.Actives);
    }

    [Fact]
    public void NoticesOfOneTaskThatWaitTogetherEnterOneByOne()
    {
        EventNotificationCanvas.pause = true;
        // The three W2 notices follow on, 0 to 1 to 2 to 4, and merged they would read as one of 0
        // to 4. The count of four waiting and the banner of 0 to 1 below rule that out.
        Show(Notice("W2", 0, 1, 5), Notice("P1", 0, 1, 2), Notice("W2", 1, 2, 5), Notice("W2", 2, 4, 5));
        Step(1);
        Assert.Equal(4, Canvas.Waiting);

        EventNotificationCanvas.pause = false;
        Step(Entry + 0.01);
        var banner = Assert.Single(Canvas.Actives);
        Assert.Equal([0], Assert.Single(banner.Previous));
        Assert.Equal([1], Assert.Single(banner.Current));
    }

    [Fact]
    public void ABannerPlaysItsSegmentsPausingAfterEachFullOneThenHoldsLeavesAndIsPooled()
    {
        // Segments 0 to 3, 3 to 5 and 5 to 6 against ceilings 3, 5 and 9. The first two reach
        // their ceiling and the last does not, which is why the time below adds two pauses; the
        // three share a single PROGRESS_BAR_TIME.
        var three = new EventNotification(Task("W1"), [0, 3, 5], [3, 5, 6], [3, 5, 9], [0, 3, 5]);
        Show(three);
        var playing = EventNotificationView.PROGRESS_BAR_TIME + (2 * EventNotificationView.FULL_DELAY_TIME);

        Step(Entry + SlideIn + playing + Leave - 0.1);
        var banner = Assert.Single(Canvas.Actives);
        Assert.Equal("6/9", banner.progressText.Text);

        Step(0.2);
        Assert.Empty(Canvas.Actives);
        Assert.Equal(-1, banner.LayoutPositionIndex);
        Assert.False(banner.Object.ActiveSelf);

        // The pooled banner takes the next notice.
        Show(Notice("P1", 0, 1, 2));
        Step(Entry + 0.01);
        Assert.Same(banner, Assert.Single(Canvas.Actives));
    }

    [Fact]
    public void ANoticeDuringTheHoldPlaysAtOnceOnTheSameBanner()
    {
        Show(Notice("W1", 0, 1, 3));
        // One second into the hold, before the slide out starts; the new notice must bring neither
        // a second banner nor an exit.
        Step(Entry + SlideIn + EventNotificationView.PROGRESS_BAR_TIME + 1);
        Show(Notice("W2", 1, 4, 5));

        Step(Entry + 0.2);
        var banner = Assert.Single(Canvas.Actives);
        Assert.Equal(EventNotificationViewState.In, banner.State);
        Step(EventNotificationView.PROGRESS_BAR_TIME);
        Assert.Equal("4/5", banner.progressText.Text);
    }

    // A task that joins a banner whose bar is full plays its own count on it.
    [Fact]
    public void ATaskThatJoinsAFullBannerPlaysItsCountOnIt()
    {
        Show(Notice("W1", 0, 3, 3));
        Step(Entry + SlideIn + EventNotificationView.PROGRESS_BAR_TIME + 0.5);
        var banner = Assert.Single(Canvas.Actives);
        Assert.Equal((Task("W1").Description, "3/3"), (banner.notificationName.Text, banner.progressText.Text));

        Show(Notice("W2", 0, 1, 5));
        Step(Entry + EventNotificationView.PROGRESS_BAR_TIME + 0.1);
        Assert.Same(banner, Assert.Single(Canvas.Actives));
        Assert.Equal((Task("W2").Description, "1/5"), (banner.notificationName.Text, banner.progressText.Text));
    }

    [Fact]
    public void WhenTheTopBannerLeavesTheOneBelowMovesUpAndGlidesThere()
    {
        Show(Notice("W1", 0, 1, 3), Notice("P1", 0, 1, 2));
        // The second banner enters after two intervals, so both have finished sliding in and only
        // the move up can shift the lower one.
        Step((2 * Entry) + SlideIn + 0.1);
        var (top, below) = (Canvas.Actives[0], Canvas.Actives[1]);

        Canvas.DismissNotification(top);
        Step(0.2);

        Assert.Equal(0, below.LayoutPositionIndex);
        Assert.Equal(0, below.RectTransform.AnchoredPosition.Y, 0.5f);
        Assert.Equal(-1, top.LayoutPositionIndex);
    }

    [Fact]
    public void TheSlotsFillTheCanvasAndTheStackOneBannerAndItsSpacingApart()
    {
        Show(Notice("W1", 0, 1, 3));
        var height = Canvas.RectTransform.SizeDelta.Y + Canvas.activeContainer.SizeDelta.Y;

        // A stack of n banners needs n heights but n - 1 spacings, so one spacing is added before
        // dividing. With a height of 100 and a spacing of 10, a space of 430 gives 440 / 110 = 4.
        Assert.Equal((int)((height + EventNotificationCanvas.SPACING) / (EventNotificationCanvas.HEIGHT + EventNotificationCanvas.SPACING)),
            Canvas.LayoutPositions.Count);
        Assert.All(Canvas.LayoutPositions.Select((slot, index) => (slot, index)),
            pair => Assert.Equal(-(EventNotificationCanvas.HEIGHT + EventNotificationCanvas.SPACING) * pair.index, pair.slot.Y));
    }

    /// <summary>
    /// The share is (current - floor) / (ceiling - floor): 1500 between 1000 and 2000 gives 0.5. An
    /// empty range, 5 to 5, counts as full, and a count over the ceiling is not clamped, so 15 of
    /// 10 gives 1.5. The text shows whole counts with thousands set apart by a space and leaves the
    /// floor out.
    /// </summary>
    [Theory]
    [InlineData(0, 2.5f, 10, 0.25f, "2/10")]
    [InlineData(3, 5, 5, 1, "5/5")]
    [InlineData(5, 5, 5, 1, "5/5")]
    [InlineData(1000, 1500, 2000, 0.5f, "1 500/2 000")]
    [InlineData(0, 0, 1, 0, "0/1")]
    [InlineData(0, 15, 10, 1.5f, "15/10")]
    public void TheBarRunsFromItsFloorToItsCeiling(float floor, float current, int ceiling, float share, string text)
    {
        Show(Notice("W1", 0, 1, 3));
        Step(Entry + 0.01);
        var banner = Canvas.Actives[0];
        const float full = EventNotificationView.BarWidth;

        // The banner is still sliding in and no Step follows, so its own count cannot overwrite
        // these values.
        banner.SetProgressBar(floor, current, ceiling);

        Assert.Equal(share * full, banner.progressBarRect.Size.X, 0.5f);
        Assert.Equal(text, banner.progressText.Text);
    }

    // A done avatar task shows that avatar, in its rarity's frame, where the name and the bar stood; a rarity with no frame
    // says so and leaves the frame as it was.
    [Theory]
    [InlineData("Common", "UI_HERO_CARD_FRAME_COMMON")]
    [InlineData("Nope", null)]
    public void ADoneAvatarTaskShowsItsAvatarInItsRaritysFrame(string rarity, string? frame)
    {
        ServiceLocator.Replace<IAvatarManager>(new OnlyAvatar(new Avatar(new AvatarData(12, 0, "", "AVA_12", rarity), true)));
        ServiceLocator.Replace<IODLResourcesManager>(new NoPictures());
        TestBundles.Open();
        var bundles = Create<BuiltTemplates>();
        ServiceLocator.ReplaceWithoutAutoUnLoad<AssetBundlesResourcesManager>(bundles);
        bundles.ServeAtlases();
        Step(0.2);
        // The task's score is 1, so this completes it, which is what turns the banner from bar to
        // avatar.
        Task("A_AVATAR_12").Current.Value = 1;

        Show(Notice("A_AVATAR_12", 0, 1, 1));
        Step(Entry + 0.2);

        var banner = Assert.Single(Canvas.Actives);
        Assert.Equal((false, false, true),
            (banner.notificationName.Object.ActiveSelf, banner.progressText.Transform.Parent!.Object.ActiveSelf, banner.avatarView.ActiveSelf));
        // The frame is drawn by two images, the first two children; with no frame for the rarity
        // neither carries a named sprite, and the log has the message instead.
        Assert.Equal([frame, frame], banner.rarityFrame.Transform.Children.Take(2).Select(child => child.Object.GetComponent<Image>()?.Sprite?.Name));
        Assert.Equal(frame is null, Logged.Contains(rarity + " rarity frame not found"));
    }

    [Fact]
    public void TheFirstNoticeBringsInOneCanvasForTheRun()
    {
        Show(Notice("W1", 0, 1, 3));
        var canvas = Canvas;
        Show(Notice("P1", 0, 1, 2));

        Assert.Same(canvas, Canvas);
        Assert.Single(Scenes.FindComponents<EventNotificationCanvas>());
        Assert.NotNull(canvas.GetComponent<DontDestroyOnLoadMono>());
    }

    /// <summary>
    /// The score is written into the text and the score column alike. The rule matches GACHA
    /// actions, which sets these tasks apart from those of WinTask.
    /// </summary>
    private static string PullTask(string id, int score) =>
        $"{id},!!T,!!TASK_WIN_BATTLES:{score},Gold:10,1,vxq://dl.action/summon,False,NORMAL,False,{score},,"
        + "\"[{\"\"action\"\":\"\"GACHA\"\",\"\"score\"\":[{\"\"amount\"\":\"\"amount\"\"}]}]\"";

    private IEventTask Task(string id) => tasks.First(task => task.StaticData.Id == id);

    /// <summary>Keeps the loads it is asked for until the test hands them their templates.</summary>
    private sealed class HeldTemplates : AssetBundlesResourcesManager
    {
        /// <summary>
        /// Paths with their callbacks, in the order asked; entries stay after delivery, so Deliver
        /// is for a single call.
        /// </summary>
        private readonly List<(string Path, Action<SceneObject?>? Done)> held = [];

        public IEnumerable<string> Asked => held.Select(load => load.Path);

        public override void LoadGameObject(
            string bundle, string prefabName, bool autoUnload, Action<SceneObject?>? onCompleted) => held.Add((prefabName, onCompleted));

        public void Deliver()
        {
            foreach (var (path, done) in held)
            {
                var recipe = Templates.All.First(recipe => recipe.Path == path);
                done?.Invoke(Node.Prototype(() => (Node)recipe.Build()).Inactive().Spawn());
            }
        }
    }

    /// <summary>Knows one avatar only.</summary>
    private sealed class OnlyAvatar(IAvatar avatar) : IAvatarManager
    {
        public List<IAvatar> Avatars { get; } = [avatar];

        public IAvatar? GetAvatar(int id) => avatar.StaticData.Id == id ? avatar : null;

        public void SelectAvatar(int id)
        {
        }

        public string GetAvatarImagePath(int id) => GetAvatar(id)?.StaticData.Path ?? "";

        public void SubscribeAvatarEventTask()
        {
        }
    }

    /// <summary>Pictures that never come.</summary>
    private sealed class NoPictures : IODLResourcesManager
    {
        /// <summary>
        /// Ready from the start, though GetImage calls neither callback, so whatever waits for a
        /// picture goes without.
        /// </summary>
        public ReactiveProperty<bool> IsReady { get; } = new(true);

        public void GetImage(string path, Action<Sprite>? callback, Action<Sprite>? onGetPrepareImage = null)
        {
        }

        public void GetBundleOnly(string path, Action? callback = null)
        {
        }
    }

    private EventNotification Notice(string id, int previous, int current, int ceiling) =>
        new(Task(id), previous, current, ceiling, 0);

    private void Show(params EventNotification[] notices)
    {
        foreach (var notice in notices)
        {
            command.Clean();
            command.Start(notice);
        }
    }

    /// <summary>A popup manager with a popup open, and nothing else to say.</summary>
    public class OpenPopups : DispatchProxy
    {
        /// <summary>
        /// Answers the popup question with true and the rest with a default. Value types need a
        /// boxed instance, as null cannot be unboxed to a bool or an int; void and reference types
        /// get null.
        /// </summary>
        protected override object? Invoke(MethodInfo? targetMethod, object?[]? args) =>
            targetMethod?.Name == "get_IsAnyPopupOpen" ? true
            : targetMethod?.ReturnType is { IsValueType: true } type && type != typeof(void) ? Activator.CreateInstance(type) : null;
    }
}
