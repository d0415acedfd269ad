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

    // The flag is the process's, and a screen that set it may go with the engine before it clears it, as a loading
    // screen does whose scene never came: a new run of the engine starts with the banners free.
    static EventNotificationCanvas() => FrameLoop.OnReset(() => pause = false);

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
        if (pause || queue.Count == 0 || actives.Count >= layoutPositions.Count)
            return;

        timeCounter += Time.UnscaledDeltaTime;
        if (timeCounter < INTERVAL)
            return;

        ShowNotificationInternal(queue.Dequeue());
        timeCounter = 0;
    }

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
