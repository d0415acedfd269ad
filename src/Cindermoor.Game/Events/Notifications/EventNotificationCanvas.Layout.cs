namespace Vexhollow.Devevez;

public sealed partial class EventNotificationCanvas
{
    /// <summary>Above the screens and popups, below the toasts and tooltips.</summary>
    private const int AbovePopups = 30000;

    /// <summary>Three banners fit under the top bar, to the left of the home screen's side buttons.</summary>
    private const float StackHeight = 3 * (HEIGHT + SPACING) - SPACING;

    /// <summary>The height of the screen that the stack is laid out for; on a taller one it has room for more.</summary>
    private const float ScreenHeight = 720;

    /// <summary>
    /// Down the right side under the top bar, three banners high on the screen it is laid out for: the slots are counted
    /// from the screen's height with the stack's, which is that less the room above and below it.
    /// </summary>
    private static void StandUnderTopBar(RectTransform stack)
    {
        (stack.AnchorMin, stack.AnchorMax, stack.Pivot) = (new Vector2(1, 0), Vector2.One, Vector2.One);
        stack.OffsetMin = new Vector2(-DefaultRight - EventNotificationView.Width, ScreenHeight - DEFAULT_TOP - StackHeight);
        stack.OffsetMax = new Vector2(-DefaultRight, -DEFAULT_TOP);
    }

    [Template(Path, GameBundles.Common)]
    internal static Node Layout(EventNotificationCanvas view) =>
        Kit.Canvas("EventNotificationCanvas", AbovePopups,
                Kit.Rect("Banners").Configure<RectTransform>(StandUnderTopBar).Clipped().Into(out view.activeContainer),
                Kit.Group("Pool",
                        Node.Prototype<EventNotificationView>(EventNotificationView.Layout).Inactive().Into(out view.template))
                    .Inactive().Into(out view.poolContainer))
            .Configure<Canvas>(canvas => canvas.ReceivesInput = false)
            .With<DontDestroyOnLoadMono>()
            .With(view);

    /// <summary>Home's goals tip is on show as quests move on: the banners come beside it.</summary>
    [Gallery("event-notifications-after-goals-tip", Boot = true, Seconds = 1.6f)]
    private static void AfterGoalsTip()
    {
        ServiceLocator.Get<MainModeView>().buttonQuest.GetComponent<BeginnerAchievementUITipElement>()!.RequestShowTip();
        Sample();
    }

    /// <summary>The tournament's score, whose task has the longest name, on a second line in the narrow banner.</summary>
    [Gallery("event-notifications-long-name", Boot = true, Seconds = 1.6f)]
    private static void LongName()
    {
        var score = ((CompetitiveEvent)ServiceLocator.Get<EventController>().GetEventStatic("T_ARENA")!).Tasks[0];
        ServiceLocator.Get<EventNotificationSignal>().Dispatch(new EventNotification(score, 0, 10, 100, 0));
    }

    /// <summary>A player battle scores in two tournaments at once: each banner names its own.</summary>
    [Gallery("event-notifications-two-tournaments", Boot = true, Seconds = 1.6f)]
    private static void TwoTournaments()
    {
        var (events, signal) = (ServiceLocator.Get<EventController>(), ServiceLocator.Get<EventNotificationSignal>());
        var arena = ((CompetitiveEvent)events.GetEventStatic("T_ARENA")!).Tasks[0];
        var clash = ((CompetitiveEvent)events.GetEventStatic("T_CLASH")!).Tasks[0];
        signal.Dispatch(new EventNotification(arena, 0, 164, 1522, 0));
        signal.Dispatch(new EventNotification(clash, 0, 51, 105, 0));
    }

    /// <summary>
    /// Home after a player battle: the ranking holds the rows around the player, and the banners of three quests stand to
    /// its left, beside the mascot's boost board.
    /// </summary>
    [Gallery("event-notifications-beside-ranking", Boot = true, Seconds = 2.5f)]
    private static IEnumerator NextToRanking()
    {
        var tournament = (CompetitiveEvent)ServiceLocator.Get<EventController>().GetFeaturedCompetitiveEvent()!;
        yield return Wait.Until(() => !tournament.Leaderboard.Updating.Value);
        tournament.Leaderboard.UpdateLeaderboard(EventGallery.SampleBoard(ServiceLocator.Get<PlayerGameDataMaster>().playerData));
        ServiceLocator.Get<MainModeView>().leaderboardShortcutView.OnShow();
        Sample();
        var third = ServiceLocator.Get<EventController>().DailyQuest!.Tasks[2];
        ServiceLocator.Get<EventNotificationSignal>().Dispatch(new EventNotification(third, 0, 1, Math.Max(1, third.Score), 0));
    }

    /// <summary>Banners halfway in, as they slide from the stack's edge.</summary>
    [Gallery("event-notifications-entering", Boot = true, Seconds = 0.3f)]
    private static void Entering() => Sample();

    /// <summary>
    /// Three quests move on at once: two share a rule set and play on one banner, the third takes the next slot.
    /// </summary>
    [Gallery("event-notifications", Boot = true, Seconds = 1.6f)]
    private static void Sample()
    {
        var daily = ServiceLocator.Get<EventController>().DailyQuest!;
        var signal = ServiceLocator.Get<EventNotificationSignal>();
        var (first, second) = (daily.Tasks[0], daily.Tasks[1]);
        signal.Dispatch(new EventNotification(first, 0, 1, first.Score, 0));
        signal.Dispatch(new EventNotification(second, 0, Math.Max(1, second.Score / 2), second.Score, 0));
    }
}
