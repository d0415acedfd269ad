namespace Cindermoor.Game.Tests;

public sealed class ScreenTests : UITest
{
    [Fact]
    public void OnlyAChangeOfTheTopScreenIsAnnounced()
    {
        var announced = new List<string>();
        Screens.OnCurrentScreenChange.AddListener(screen => announced.Add(screen.ScreenId));

        var high = Show<BaseScreen>("High", 30);
        var low = Show<BaseScreen>("Low", 10);
        Assert.Equal((true, false), (high.IsShow.Value, low.IsShow.Value));
        high.Object.SetActive(false);
        low.Object.SetActive(false);

        Assert.Equal(["High", "Low", Home], announced);
    }

    [Theory]
    [InlineData(false, true)]
    [InlineData(true, false)]
    public void ClosingARoomReopensTheOneThatWasKeptBelow(bool closesPrevious, bool reopens)
    {
        var (hall, tower) = (Show<Hall>("Hall", 10), Show<Tower>("Tower", 10));
        var rooms = ServiceLocator.Get<ScreenCanvasGroupManager>();
        Step();
        var closings = Resources.Closings;
        rooms.ShowScreen<Hall>();
        rooms.ShowScreen<Tower>(closesPrevious);
        Assert.Equal((0, 1), (hall.ScreenCanvasGroup.Alpha, tower.ScreenCanvasGroup.Alpha));
        var closingsWhileBelow = Resources.Closings - closings;

        tower.Close();

        // Only the room that closes may lose its pictures at once: the one hidden below it is shown again soon.
        Assert.Equal((0, 1), (closingsWhileBelow, Resources.Closings - closings));
        Assert.Equal(reopens, hall.IsOpened);
        Assert.Equal(reopens ? "Hall" : Home, Screens.CurrentActiveScreen!.ScreenId);
    }

    [Fact]
    public void ARoomIsHiddenAtItsStartAndNotAtItsCreation()
    {
        var hall = Show<Hall>("Hall", 10);
        Assert.Equal((1, true), (hall.ScreenCanvasGroup.Alpha, hall.ScreenCanvasGroup.BlocksRaycasts));

        Step();
        Assert.Equal((0, false, true), (hall.ScreenCanvasGroup.Alpha, hall.ScreenCanvasGroup.BlocksRaycasts, hall.IsClosed));
    }

    [Fact]
    public void ActionsWaitForTheirScreenAndARepeatedIdReplacesItsAction()
    {
        var ran = new List<string>();
        GameQueueActionContext.AddCommonActionToQueueAction(_ => ran.Add("old"), "a", "Shop");
        GameQueueActionContext.AddTweenToQueueAction(
            Tween.DelayedCall(5, () => { }).OnStart(() => ran.Add("tween")), "b", "Shop");
        GameQueueActionContext.AddCommonActionToQueueAction(_ => ran.Add("last"), "c", "Shop");
        GameQueueActionContext.AddCommonActionToQueueAction(_ => ran.Add("new"), "a", "Shop");
        Step(1);
        Assert.Empty(ran);

        Show<BaseScreen>("Shop", 10);
        Step(1);
        Assert.Equal(["new", "tween"], ran);
        Step(5);
        Assert.Equal(["new", "tween", "last"], ran);
    }

    // Ids are pending wherever they are queued: an action at home waits for one queued at another screen, the ready one
    // behind it goes first, and it goes once that other screen is entered and its action is done.
    [Fact]
    public void AnActionWaitsForItsDependencyAtAnotherScreenAndTheReadyOneBehindItGoesFirst()
    {
        var ran = new List<string>();
        GameQueueActionContext.AddCommonActionToQueueAction(_ => ran.Add("offer"), "offer", "Shop");
        GameQueueActionContext.AddCommonActionToQueueAction(_ => ran.Add("league"), "league", Home).SetDependActions("offer");
        GameQueueActionContext.AddCommonActionToQueueAction(_ => ran.Add("chest"), "chest", Home);
        Step(1);
        Assert.Equal(["chest"], ran);

        var shop = Show<BaseScreen>("Shop", 10);
        Step(1);
        shop.Object.SetActive(false);
        Step(1);
        Assert.Equal(["chest", "offer", "league"], ran);
    }

    [Fact]
    public void TheHeadOfAListStaysWhereItIsAndALaterActionMoves()
    {
        var (head, middle, last) = (Queue("head"), Queue("middle"), Queue("last"));
        var queue = GameQueueActionServices.Instance;

        Assert.False(queue.Remove(head));
        head.SetPriority(2);
        middle.SetPriority(int.MaxValue);
        var ran = new List<string>();
        foreach (var action in new[] { head, middle, last })
            action.OnStart.AddListener(started => ran.Add(started.actionId));
        Show<BaseScreen>("Shop", 10);
        Step(1);

        Assert.Equal(["head", "last", "middle"], ran);
    }

    private static IGameQueueAction Queue(string id) => GameQueueActionContext.AddCommonActionToQueueAction(null, id, "Shop");

    // An action held by a condition of its own lets the ones behind it go first, those that come later too, and starts
    // by itself once the condition lets it go.
    [Fact]
    public void AHeldActionLetsTheRestGoFirstAndStartsWhenReleased()
    {
        var (ran, held) = (new List<string>(), true);
        Show<BaseScreen>("Shop", 10);
        GameQueueActionContext.AddCommonActionToQueueAction(_ => ran.Add("gifts"), "gifts", "Shop").SetHoldWhile(() => held);
        GameQueueActionContext.AddCommonActionToQueueAction(_ => ran.Add("lesson"), "lesson", "Shop");
        Step(1);
        GameQueueActionContext.AddCommonActionToQueueAction(_ => ran.Add("next lesson"), "next", "Shop");
        Step(1);
        Assert.Equal(["lesson", "next lesson"], ran);

        held = false;
        Step(1);
        Assert.Equal(["lesson", "next lesson", "gifts"], ran);
    }

    // A chapter's level panel takes the id of each level that it shows while it stays the top screen: an action queued
    // for the id that it has now plays at once, as one queued for the top screen does.
    [Fact]
    public void AnActionForTheNewIdOfTheTopScreenPlaysAtOnce()
    {
        var ran = new List<string>();
        var panel = Show<BaseScreen>("Chapter_1", 10);
        Step(1);

        panel.SetScreenID("Chapter_2");
        GameQueueActionContext.AddCommonActionToQueueAction(_ => ran.Add("unlock"), "unlock", "Chapter_2");
        Step(1);

        Assert.Equal(["unlock"], ran);
    }

    private static T Show<T>(string id, int order) where T : Screen, new() =>
        Kit.Canvas(id, order, Kit.Group(id).With<T>().ScreenId(id)).Spawn().GetComponentInChildren<T>()!;

    private sealed class Hall : ScreenCanvasGroupCustom;

    private sealed class Tower : ScreenCanvasGroupCustom;
}
