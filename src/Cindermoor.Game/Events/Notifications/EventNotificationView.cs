/*
 * Runs a notification banner from slide-in to slide-out. SetData queues a notice's tasks and
 * numbers and, unless the banner is already in or sliding in, starts the slide whose end calls
 * PlayQueue. PlayQueue takes one notice at a time, animates its milestones, then goes on to the
 * next notice or holds and leaves. State ties these steps together, deciding whether SetData
 * starts a slide and whether OnUpdate may move the banner towards its canvas slot.
 */
using System.Globalization;
using System.Numerics;

namespace Vexhollow.Devevez;

public enum EventNotificationViewState : byte
{
    /// <summary>
    /// Being zero, this is the state a new banner starts in.
    /// </summary>
    Out = 0,
    SlidingOut = 1,
    In = 2,
    SlidingIn = 3,
}

/// <summary>
/// One banner: it slides in, runs its bar from the old progress to the new, milestone by milestone, for every notice
/// it was given, holds, and slides out. A completed avatar task shows the avatar in place of the bar.
/// </summary>
public sealed partial class EventNotificationView : View
{
    public const float PROGRESS_BAR_TIME = 0.75f;
    public const float WAIT_TIME = 2.5f;
    public const float FULL_DELAY_TIME = 1;
    private const string AvatarTask = "A_AVATAR_";

    internal RectTransform background = null!;
    internal Label notificationName = null!;
    internal Image progressBarGradient = null!;
    internal RectTransform progressBarRect = null!;
    internal Label progressText = null!;
    internal Color completedLeft = Palette.Bright(Tone.Confirm);
    internal Color completedRight = Palette.Earth;
    internal Color incompletedLeft = Palette.Bright(Tone.Main);
    internal Color incompletedRight = Palette.Light;
    internal Image avatarImage = null!;
    internal LoadODLImage avatarOdl = null!;
    internal SceneObject avatarView = null!;
    internal SceneObject rarityFrame = null!;

    /// <summary>
    /// Width of a full bar, by which SetProgressBar scales each share.
    /// </summary>
    private float progressBarSize;
    private Action<EventNotificationView>? onDismiss;
    private Tween? slideInTween;
    private Sequence? playing;

    /// <summary>The tasks of each notice waiting or playing on the banner, which it names while that notice's count plays.</summary>
    private readonly Queue<List<IEventTask>> titles = new();

    public EventNotificationViewState State { get; private set; }

    /// <summary>
    /// Index into the canvas's LayoutPositions; while it is negative, OnUpdate leaves the banner
    /// where it is.
    /// </summary>
    public int LayoutPositionIndex { get; set; } = -1;

    internal EventNotificationCanvas? Canvas { get; set; }

    /// <summary>
    /// The list taken from the notice, not a copy made here: PlayQueue removes tasks from it as
    /// their milestones start.
    /// </summary>
    public List<IEventTask> Task { get; private set; } = [];

    /// <summary>
    /// Previous, Current, Ceiling and Floor move in step with one entry per notice, and the same
    /// index in their inner lists means the same milestone. Adding to or taking from one alone
    /// would mix the numbers of different notices.
    /// </summary>
    public Queue<List<int>> Previous { get; } = new();

    public Queue<List<int>> Current { get; } = new();

    public Queue<List<int>> Ceiling { get; } = new();

    public Queue<List<int>> Floor { get; } = new();

    public void SetData(EventNotification notification, Action<EventNotificationView> onDismissed)
    {
        titles.Enqueue(notification.Task);

        // Named at once, a banner still counting an earlier notice would show this notice's task over that one's count.
        if (State is not (EventNotificationViewState.In or EventNotificationViewState.SlidingIn))
            ShowTitle(notification.Task);

        Previous.Enqueue(notification.Previous);
        Current.Enqueue(notification.Current);
        Ceiling.Enqueue(notification.Ceiling);
        Floor.Enqueue(notification.Floor);
        onDismiss = onDismissed;
        // A banner that is out shows the notice's starting progress before it slides in, so the
        // bar does not arrive with old numbers.
        if (State == EventNotificationViewState.Out && Previous.Count > 0)
            SetProgressBar(Floor.Peek()[0], Previous.Peek()[0], Ceiling.Peek()[0]);
        // The notice just queued is picked up by PlayQueue, either when the current count ends or
        // during the hold.
        if (State is EventNotificationViewState.In or EventNotificationViewState.SlidingIn)
            return;

        var width = background.Size.X;
        // Moves the background one full width to the right, from where the tween brings it back to
        // 0.
        background.SetAnchoredPositionX(width);
        slideInTween = background.TweenAnchoredX(0, 0.5f).SetRealTime().SetTarget(this)
            .OnStart(() => State = EventNotificationViewState.SlidingIn)
            .OnComplete(() =>
            {
                State = EventNotificationViewState.In;
                PlayQueue();
            });
    }

    /// <summary>True when the banner counts the same thing as the notice, which then plays on it.</summary>
    public bool CanCombineNotification(EventNotification notification) =>
        Task.All(mine => notification.Task.All(theirs => mine.RuleSetString == theirs.RuleSetString));

    public void PlayQueue()
    {
        // Every queue must hold an entry here, since Dequeue throws on an empty one.
        var (previous, current, ceiling, floor) = (Previous.Dequeue(), Current.Dequeue(), Ceiling.Dequeue(), Floor.Dequeue());
        // Compares list references: the title SetData has already shown is skipped, while a notice
        // that waited gets its name and starting numbers now.
        if (titles.TryDequeue(out var tasks) && tasks != Task)
        {
            ShowTitle(tasks);
            if (previous.Count > 0)
                SetProgressBar(floor[0], previous[0], ceiling[0]);
        }

        var count = previous.Count;
        var sequence = Tween.Sequence().SetRealTime().SetTarget(this);
        for (var i = 0; i < count; i++)
        {
            // The callbacks run after the loop has moved on, so each needs its own copy of the
            // index. The milestones share PROGRESS_BAR_TIME: three of them take 0.25 seconds each.
            var segment = i;
            sequence.Append(Tween.Value(previous[i], current[i], PROGRESS_BAR_TIME / count,
                    value => SetProgressBar(floor[segment], value, ceiling[segment]))
                .SetEase(Ease.InOutSine)
                .OnStart(() =>
                {
                    // With tasks A and B, the first milestone shows A and drops it, and the second
                    // shows B. The last task stays in the list, so Task[0] remains valid for
                    // further milestones.
                    notificationName.Text = Task[0].Description;
                    if (Task.Count > 1)
                        Task.RemoveAt(0);
                }));
            // Pauses on a filled milestone before the bar restarts for the next one; the last
            // milestone gets no pause here.
            if (i < count - 1 && current[i] >= ceiling[i])
                sequence.AppendInterval(FULL_DELAY_TIME);
        }

        if (Previous.Count == 0)
        {
            var hold = Tween.Timer(WAIT_TIME);
            hold.OnUpdate(() =>
            {
                // A notice that arrives during the hold cuts it short and plays at once, without
                // the banner sliding out and in again.
                if (Previous.Count == 0)
                    return;

                sequence.Kill();
                PlayQueue();
            });
            sequence.Append(hold);
            sequence.Append(Tween.Value(0, 1, 0.5f, share => background.SetAnchoredPositionX(share * background.Size.X))
                .OnStart(() =>
                {
                    background.SetAnchoredPositionX(0);
                    State = EventNotificationViewState.SlidingOut;
                })
                .OnComplete(() =>
                {
                    State = EventNotificationViewState.Out;
                    // State is already Out when the owner hears of the dismissal.
                    onDismiss?.Invoke(this);
                }));
        }
        else
        {
            sequence.OnComplete(PlayQueue);
        }

        // Kept so that OnDestroy can stop it.
        playing = sequence;
        sequence.Play();
    }

    /// <summary>
    /// Fills the bar by the share of the way from floor to ceiling: floor 10, current 25 and
    /// ceiling 40 give 15 / 30, half of the full width. The text shows the count itself, not the
    /// distance from the floor.
    /// </summary>
    public void SetProgressBar(float floor, float current, int ceiling)
    {
        // Divided by a span of nothing, the bar would be given a width that is not a number; that milestone is met, so it shows full.
        var share = ceiling != floor ? (current - floor) / (ceiling - floor) : 1;
        progressBarRect.SetSize(Axis.Horizontal, share * progressBarSize);
        var shown = (int)Math.Round(current, MidpointRounding.ToEven);
        progressText.Text = FormatNumberHelper.ConvertToCurrencyNumber(shown) + "/" + FormatNumberHelper.ConvertToCurrencyNumber(ceiling);
        // Judged on the unrounded value, so the completed colours wait until the tween really
        // reaches the ceiling.
        var done = current >= ceiling;
        progressBarGradient.Gradient = done ? new ColorFade(completedLeft, completedRight) : new ColorFade(incompletedLeft, incompletedRight);
    }

    public void CheckActiveAvatar(IEventTask task)
    {
        var id = task.StaticData.Id;
        var isAvatar = id.Contains(AvatarTask, StringComparison.Ordinal) && task.Completed;
        // The text's parent is the progress group, so this switches the track and fill along with
        // the number.
        progressText.Transform.Parent!.Object.SetActive(!isAvatar);
        notificationName.Object.SetActive(!isAvatar);
        avatarView.SetActive(isAvatar);
        if (!isAvatar)
            return;

        // The number after the prefix is the avatar's id: "A_AVATAR_12" gives 12.
        var avatarId = int.Parse(id.AsSpan(AvatarTask.Length), NumberStyles.Integer, CultureInfo.InvariantCulture);
        if (ServiceLocator.Find<IAvatarManager>()?.GetAvatar(avatarId)?.StaticData is not { } avatar)
            return;

        avatarImage.Color = Color.White.WithAlpha(0);
        avatarOdl.LoadImage(avatar.Path);
        // Invariant casing keeps the sprite name the same whatever the device's language.
        var frame = "UI_HERO_CARD_FRAME_" + avatar.Rarity.ToUpperInvariant();
        SpriteAtlases.Load("MainUIAtlas", atlas =>
        {
            if (atlas.GetSprite(frame) is not { } sprite)
            {
                Log.Error(avatar.Rarity + " rarity frame not found");
                return;
            }

            // The first two children are the Outer and Inner pictures of the layout, and both take
            // the same sprite.
            foreach (var image in rarityFrame.Transform.Children.Take(2).Select(child => child.Object.GetComponent<Image>()))
                image?.Sprite = sprite;
        });
    }

    protected override void OnCreate()
    {
        base.OnCreate();
        // Measured before SetProgressBar first resizes the fill; read later, a shortened bar would
        // count as full.
        progressBarSize = progressBarRect.Size.X;
    }

    protected override void OnUpdate()
    {
        if (LayoutPositionIndex < 0 || Canvas is null || State is EventNotificationViewState.SlidingIn or EventNotificationViewState.SlidingOut)
            return;

        var slot = Canvas.LayoutPositions[LayoutPositionIndex];
        // Covers half the remaining distance on each update: 100 away becomes 50, then 25. This
        // moves the banner's own transform, while the slides move the background inside it.
        this.RectTransform.AnchoredPosition = Vector2.Lerp(this.RectTransform.AnchoredPosition, slot, 0.5f);
    }

    protected override void OnDestroy()
    {
        // A tween left running would go on calling back into a destroyed banner.
        slideInTween?.Kill();
        playing?.Kill();
        base.OnDestroy();
    }

    /// <summary>
    /// Needs at least one task, as the first one supplies both the name and the avatar check.
    /// </summary>
    private void ShowTitle(List<IEventTask> tasks)
    {
        Task = tasks;
        CheckActiveAvatar(Task[0]);
        notificationName.Text = Task[0].Description;
    }
}
