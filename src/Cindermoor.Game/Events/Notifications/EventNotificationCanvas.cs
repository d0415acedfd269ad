using System.Numerics;

namespace Vexhollow.Devevez;

/// <summary>
/// The stack of progress banners, kept for the whole run. Notices wait in a queue and enter one at a time, each into a
/// banner that shows the same rule set already, else into the lowest free slot; when the top banner leaves, the ones
/// below move up.
/// </summary>
public sealed partial class EventNotificationCanvas : View, IEventNotificationCanvas
{
    public const string Path = "Prefabs/UI/Room/Event/EventNotificationCanvas";
    public const float HEIGHT = 100;
    public const float SPACING = 20;
    public const float INTERVAL = 0.25f;

    /// <summary>How far below the screen's top edge the banners start: under the home screen's top bar.</summary>
    public const float DEFAULT_TOP = 96;

    /// <summary>How far from the screen's right edge the banners stand: left of the home screen's side buttons.</summary>
    private const float DefaultRight = 96;

    /// <summary>Set by the screens that no banner may cover; queued notices wait meanwhile. The last writer wins.</summary>
    public static bool pause;

    /// <summary>
    /// Set by a battle's victory while it shows: the banners on show step aside with the queued ones until it closes, so
    /// that the progress that the battle made piles up over neither its rewards nor its buttons.
    /// </summary>
    public static bool heldByVictory;

    // The holds are the process's, and the screens that set them may go with the engine before they lift them, as a
    // loading screen does whose scene never came: a new run of the engine starts with the banners free.
    static EventNotificationCanvas() => FrameLoop.OnReset(() => pause = heldByVictory = false);

    internal EventNotificationView template = null!;
    internal RectTransform activeContainer = null!;
    internal Transform poolContainer = null!;

    private readonly List<EventNotificationView> actives = [];
    private readonly List<EventNotificationView> pool = [];
    private readonly List<Vector2> layoutPositions = [];
    private readonly Queue<EventNotification> queue = new();
    private float timeCounter;

    public List<Vector2> LayoutPositions => layoutPositions;

    /// <summary>The banners on screen, in the order they came.</summary>
    public IReadOnlyList<EventNotificationView> Actives => actives;

    public int Waiting => queue.Count;

    /// <summary>Queues a notice; the frames let one in at a time.</summary>
    public void ShowNotification(EventNotification notification)
    {
        Log.Error("ShowNotiView: " + notification);
        queue.Enqueue(notification);
    }

    public void DismissNotification(EventNotificationView view)
    {
        actives.Remove(view);
        view.Object.SetActive(false);
        view.Transform.SetParent(poolContainer, worldPositionStays: false);
        for (var slot = view.LayoutPositionIndex; slot + 1 < layoutPositions.Count; slot++)
        {
            var below = actives.Find(other => other.LayoutPositionIndex == slot + 1 && other.State != EventNotificationViewState.SlidingOut);
            if (below is null)
                break;

            below.LayoutPositionIndex = slot;
        }

        view.LayoutPositionIndex = -1;
        pool.Add(view);
    }

    protected override void OnCreate()
    {
        base.OnCreate();
        ServiceLocator.SetWithoutAutoUnLoad<IEventNotificationCanvas>(this);
        var slots = (int)((this.RectTransform.SizeDelta.Y + activeContainer.SizeDelta.Y + SPACING) / (HEIGHT + SPACING));
        for (var slot = 0; slot < slots; slot++)
            layoutPositions.Add(new Vector2(0, -(HEIGHT + SPACING) * slot));
    }

    protected override void OnUpdate()
    {
        var held = heldByVictory || HeldByLesson || HeldByRoom || HeldByPopup || HeldByBattle || HeldByLoading || HeldByFade
            || HeldByTip;
        if (held == activeContainer.Object.ActiveSelf)
        {
            // Banners on show when a lesson begins step aside with it and go on from where they stood after it.
            activeContainer.Object.SetActive(!held);
            foreach (var view in actives)
                view.Hold(held);
        }

        if (pause || held || queue.Count == 0 || actives.Count >= layoutPositions.Count)
            return;

        timeCounter += Time.UnscaledDeltaTime;
        if (timeCounter < INTERVAL)
            return;

        ShowNotificationInternal(queue.Dequeue());
        timeCounter = 0;
    }

    /// <summary>
    /// The scripted first dungeon is all lesson, and a lesson has the player look at what the trainer shows, such as the
    /// day's gift or the close button of the tournament's scores: notices wait for its end rather than cover it. A lesson
    /// counts from the moment its step starts, also while it waits for the popups queued before it.
    /// </summary>
    private static bool HeldByLesson => Match3BattleGameController.IsFirstTutorialDungeon || TutorialManager.IsLessonRunning
        || ServiceLocator.Find<TutorialEnvController>()?.DimsTheScreen == true;

    /// <summary>
    /// The event room shows every event's progress on its own cards and rows, which run under the stack's place with
    /// their titles and claim buttons; the shop's tabs run there too, right under its header, the campaign's map has its
    /// chapters there and a chapter's map its level's enemies and rewards, the next thing a player reads after a win, the
    /// hero room its hero's runes and stats, and the summoning room the name and rarity of the hero on show. The banners
    /// wait until the player leaves such a room.
    /// </summary>
    private static bool HeldByRoom => IsOpen(ServiceLocator.Find<EventRoomScreen>()) || IsOpen(ServiceLocator.Find<ShopView>())
        || IsOpen(ServiceLocator.Find<CampaignRoomScreen>()) || IsOpen(ServiceLocator.Find<HeroRoomScreen>())
        || IsOpen(ServiceLocator.Find<SummonInfoPanelView>());

    /// <summary>
    /// Home's goals tip stands over the castle's towers for a few seconds, in the stack's place: the banners come after
    /// it, one thing at a time there, rather than be drawn across it.
    /// </summary>
    private static bool HeldByTip => ServiceLocator.Find<MainModeView>() is { } home && home.Object.ActiveInHierarchy
        && home.buttonQuest.GetComponent<BeginnerAchievementUITipElement>() is { IsOnShow: true };

    /// <summary>
    /// A popup asks the player to read or answer it, such as a level's rise or a tournament's scores with its close
    /// button: the banners wait until it has gone rather than stand over it. A popup that is closing is no longer the
    /// open one but is still the screen on top, and what comes next, often a lesson, comes once it has gone.
    /// </summary>
    private static bool HeldByPopup => ServiceLocator.Find<IGamePopupManager>()?.IsAnyPopupOpen == true
        || ServiceLocator.Find<ScreenManager>()?.CurrentActiveScreen is BasePopupView;

    /// <summary>The field of a battle is in play until its end; what the battle made shows once the player is back.</summary>
    private static bool HeldByBattle => SceneName.CurrentScene is SceneName.BATTLE_ENV or SceneName.BATTLE_MATCH3_ENV
        or SceneName.DUNGEON_ENV or SceneName.BATTLE_ENV_OLD_MAP;

    /// <summary>
    /// The loading screen stands over everything while a scene loads: a banner that came as the last one was left steps
    /// aside with it, rather than slide over its picture cut by the edge of a screen that is not there yet.
    /// </summary>
    private static bool HeldByLoading => ServiceLocator.Find<LoadingScreenView>() is { } loading && loading.Object.ActiveInHierarchy;

    /// <summary>
    /// The screen goes black and back while what stands behind it changes, as home gives way to the summoning room or the
    /// hero room while their hall loads: the banners stand above the black, and would be all that shows of a screen being
    /// left, so they wait for the screen that comes.
    /// </summary>
    private static bool HeldByFade => ServiceLocator.Find<FadeScene>() is { } fade && fade.Object.ActiveInHierarchy;

    private static bool IsOpen(ScreenCanvasGroupCustom? room) => room is { IsOpened: true } && room.Object.ActiveInHierarchy;

    protected override void OnDestroy()
    {
        ServiceLocator.Withdraw<IEventNotificationCanvas>(this);
        base.OnDestroy();
    }

    private void ShowNotificationInternal(EventNotification notification)
    {
        var joined = actives.Find(view => view.State is EventNotificationViewState.In or EventNotificationViewState.SlidingIn
            && view.CanCombineNotification(notification));
        if (joined is not null)
        {
            joined.SetData(notification, DismissNotification);
            return;
        }

        if (actives.Count >= layoutPositions.Count)
        {
            queue.Enqueue(notification);
            return;
        }

        EventNotificationView view;
        if (pool.Count > 0)
        {
            view = pool[0];
            pool.RemoveAt(0);
            view.Transform.SetParent(activeContainer, worldPositionStays: false);
            view.Object.SetActive(true);
        }
        else
        {
            view = Instantiate(template, activeContainer);
            view.Object.SetActive(true);
        }

        ProcessNotification(view, notification);
    }

    private void ProcessNotification(EventNotificationView view, EventNotification notification)
    {
        if (!BindViewToLayoutItem(view))
        {
            Log.Error("An error here. Please check!!");
            return;
        }

        view.RectTransform.AnchoredPosition = layoutPositions[view.LayoutPositionIndex];
        actives.Add(view);
        view.SetData(notification, DismissNotification);
    }

    private bool BindViewToLayoutItem(EventNotificationView view)
    {
        for (var slot = 0; slot < layoutPositions.Count; slot++)
        {
            if (actives.Any(other => other.LayoutPositionIndex == slot))
                continue;

            view.LayoutPositionIndex = slot;
            view.Canvas = this;
            return true;
        }

        return false;
    }
}
