/*
 * Runs the achievement popup from data to animation. FillData takes the books and calls
 * SelectBook, which publishes the choice through currentBook, fills Tasks and has ReloadTasks
 * rebuild the list; UpdateZadi then finds the card for the guide, and StandOn moves it there a
 * frame later. A claim on a card calls PlayZadiTimeline, whose Stopped handler moves the guide on
 * and ends the animation. IsAnimationPlaying and animationFinishTime are shared by these steps:
 * cards use the first to block claims, and IdleGestures uses both to keep quiet. Templates load
 * with a callback, so the reload methods do nothing until theirs has arrived.
 */
namespace Vexhollow.Devevez;

/// <summary>
/// The achievements as books: a row of covers and, for the chosen book, its tasks with their rewards. The guide stands
/// on the first task that can be worked on and celebrates each claim.
/// </summary>
public sealed partial class PopupBeginnerAchievement : BasePopupView
{
    /// <summary>
    /// Seconds that must pass after an animation, or after the popup was disabled, before
    /// IdleGestures may start a gesture.
    /// </summary>
    public const float ZADI_ANIMATION_WAIT_TIME = 3;

    /// <summary>How long the popup waits before it points at the task to work on.</summary>
    internal const float HintDelay = 3;
    internal const float BookSize = 158;

    /// <summary>The longest quiet spell of the guide between two gestures, in seconds.</summary>
    internal const float GestureWait = 3;
    internal const float TaskSize = 250;

    /// <summary>The length of the claim sequence's first half, all that plays on the last task.</summary>
    internal const float FirstHalf = 5f / 12f;

    internal Button buttonClose = null!;
    internal RecyclingList bookScroller = null!;
    internal RecyclingList taskScroller = null!;
    /// <summary>
    /// Both templates stay null until LoadTemplate delivers them, and are then kept for later books
    /// and reopenings.
    /// </summary>
    internal PopupBeginnerAchievementBookItem? bookItemPrefab;
    internal PopupBeginnerAchievementTaskItem? taskItemPrefab;
    internal Label title = null!;
    internal Label textWrapperProgress = null!;
    internal CurrencyView wrapperTaskReward = null!;
    internal CurrencyView wrapperTaskRewardShadow = null!;
    internal Slider wrapperProgressBar = null!;
    internal ParallaxBackground background = null!;
    internal RectTransform zadiContainer = null!;
    internal Transform zadi = null!;
    internal Transform zadiMainRig = null!;
    internal Animator zadiAnimator = null!;
    internal RawImage zadiPicture = null!;
    internal Camera zadiCamera = null!;
    internal SceneObject zadiStage = null!;
    internal SceneObject claimFx = null!;
    internal TimelinePlayer zadiTimeline = null!;
    internal Toggle helperToggle = null!;
    internal Image helperToggleBackground = null!;

    /// <summary>
    /// Shared with the book covers, which glow in the same way when their book unlocks.
    /// </summary>
    internal static readonly TutorialObjectData HintGlow = new()
    {
        StartState = TutorialObjectState.Highlight,
        StartValue = TutorialEffect.RingGlowM,
        ActiveState = TutorialObjectState.Normal,
        Anchor = TutorialEffectAnchor.MiddleCenter,
    };

    /// <summary>Where the guide's upper right corner stands on its task, from the task's lower left corner.</summary>
    internal static readonly Vector2 GuidePlace = new(235, 290);

    /// <summary>
    /// The chosen book's featured task, which feeds the progress bar and the reward beside it; null
    /// when the book has none.
    /// </summary>
    internal IEventTask? wrapperTask;
    /// <summary>
    /// The guide's place among the shown cells, counted from 0, or -1 until UpdateZadi first finds
    /// a task. PlayZadiTimeline looks for the next card at this index plus one.
    /// </summary>
    internal int currentTaskIndex = -1;
    /// <summary>
    /// In unscaled time, so a paused or slowed game does not stretch the guide's quiet spell.
    /// </summary>
    internal float animationFinishTime;

    private static readonly string[] Gestures = ["Swing", "CrossArms", "Victory"];

    private readonly BookScrollerDelegate bookScrollerDelegate;
    private readonly TaskScrollerDelegate taskScrollerDelegate;
    /// <summary>
    /// The subscription to the featured task's progress. It belongs to one book at a time and is
    /// replaced in SelectBook.
    /// </summary>
    private IDisposable? wrapperTaskListener;
    private Vector3 zadiOriginalPosition;
    /// <summary>
    /// The handler now attached to zadiTimeline.Stopped, kept so that the same delegate can be
    /// detached again.
    /// </summary>
    private Action<TimelinePlayer>? onZadiEnd;
    private SceneObject? currentHint;
    private Routine? hint;

    public PopupBeginnerAchievement() => (bookScrollerDelegate, taskScrollerDelegate) = (new(this), new(this));

    public List<IEvent>? Books { get; private set; }

    /// <summary>
    /// The chosen book's tasks without the hidden ones. The list object stays the same and is
    /// refilled, and its indices are the task list's data indices.
    /// </summary>
    public List<IEventTask> Tasks { get; } = [];

    /// <summary>
    /// Index of the chosen book, or -1 for none. The covers subscribe to it to show their marks.
    /// </summary>
    public ReactiveProperty<int> currentBook { get; } = new(-1);

    public ReactiveProperty<bool> IsAnimationPlaying { get; } = new(false);

    public RecyclingList TaskScroller => taskScroller;

    public Button ButtonClose => buttonClose;

    /// <summary>The action button that glows as the hint, if any.</summary>
    public SceneObject? CurrentHint => currentHint;

    public override void FillData(object data)
    {
        // Data of another type clears Books, and the book list then counts no cells.
        if (data is not IEnumerable<IEvent> books)
        {
            Books = null;
            return;
        }

        // A copy, so later changes to the caller's collection do not shift the indices that covers
        // and currentBook rely on.
        Books = [.. books];
        if (bookItemPrefab.Exists())
        {
            ReloadBooks();
        }
        else
        {
            LoadTemplate(PopupBeginnerAchievementBookItem.TemplatePath, template =>
            {
                // A failed load leaves the template null, and ReloadBooks then returns without
                // touching the list.
                bookItemPrefab = template?.GetComponent<PopupBeginnerAchievementBookItem>();
                ReloadBooks();
            });
        }

        // Opens at the first unfinished book: with books done, done, open this gives 2. When all
        // are finished FindIndex gives -1 and the first book is taken; for an empty list
        // SelectBook turns 0 down.
        var first = Books.FindIndex(book => !book.Completed.Value);
        SelectBook(first < 0 ? 0 : first);
    }

    public void SelectBook(int index)
    {
        // Choosing the current book again does nothing, so its list is not rebuilt and the guide
        // is not disturbed.
        if (Books is null || index == currentBook.Value || index < 0 || index >= Books.Count)
            return;

        var book = Books[index];
        // A locked book shows its entry rule and leaves the earlier choice in place, because
        // currentBook has not been set yet.
        if (!book.Unlocked.Value)
        {
            ServiceLocator.Find<ToastMessage>()?.ShowMessage(book.EntryRuleDetail, true);
            return;
        }

        currentBook.Value = index;
        title.Text = UIText.Get(book.StaticData.Name).ToUpperInvariant();
        Tasks.Clear();
        Tasks.AddRange(book.Tasks.Where(task => !task.Hidden));
        if (taskItemPrefab.Exists())
        {
            ReloadTasks();
        }
        else
        {
            LoadTemplate(PopupBeginnerAchievementTaskItem.TemplatePath, template =>
            {
                taskItemPrefab = template?.GetComponent<PopupBeginnerAchievementTaskItem>();
                ReloadTasks();
            });
        }

        // Drop the earlier book's subscription first, or its progress would go on writing to the
        // bar of the new one.
        wrapperTaskListener?.Dispose();
        // Searches the book's own tasks instead of Tasks, so a hidden featured task still drives
        // the bar.
        wrapperTask = book.Tasks.FirstOrDefault(task => task.StaticData.Featured);

        if (wrapperTask is { } featured)
        {
            // A featured task without rewards has no first reward to show.
            if (featured.StaticData.Rewards.Count > 0)
            {
                wrapperTaskReward.UpdateView(featured.StaticData.Rewards[0]);
                wrapperTaskRewardShadow.UpdateCurrency(featured.StaticData.Rewards[0].Name);
            }
            // The cast keeps the fraction: 3 of 12 sets the bar to 0.25 and the text to 3/12.
            wrapperTaskListener = featured.Current.Subscribe(progress =>
            {
                // A task without a target would fill the bar with a division by zero.
                wrapperProgressBar.Value = featured.Score > 0 ? (float)progress / featured.Score : 1;
                textWrapperProgress.Text = $"{progress}/{featured.Score}";
            });
        }

        // The helper toggle shows for beginner books, unless DisableAchievementHelper is set.
        helperToggle.Object.SetActive(!MiscParams.GetBool("DisableAchievementHelper") && book.StaticData.IsBeginner);
    }

    public void ReloadTasks()
    {
        // Until the card template has arrived, or when it could not be loaded, the list would have no card to make.
        if (!taskItemPrefab.Exists())
            return;

        // Stopped before the cells are rebuilt, because a running timeline and its end handler
        // still refer to the old ones.
        StopZadi();
        taskScroller.Delegate = taskScrollerDelegate;
        taskScroller.ReloadData();
        // Comes after the reload, since the guide's place is read from the cells the list now
        // shows.
        UpdateZadi(true);
    }

    private void ReloadBooks()
    {
        // A cover template that could not be loaded would leave the list no cover to make.
        if (!bookItemPrefab.Exists())
            return;

        bookScroller.Delegate = bookScrollerDelegate;
        bookScroller.ReloadData();
    }

    /// <summary>
    /// Loads a template and passes it on, null included, for the callers to deal with.
    /// </summary>
    private void LoadTemplate(string path, Action<SceneObject?> onLoaded) =>
        ServiceLocator.Get<AssetBundlesResourcesManager>().LoadGameObject(GameBundles.Common, path, true, template =>
        {
            // The popup may be destroyed while the bundle loads; the callback would then work on
            // dead objects.
            if (this.Exists())
                onLoaded(template);
        });

    /// <summary>Puts the guide on the first shown task that is open and unclaimed, or hides it when there is none.</summary>
    public void UpdateZadi(bool scrollToActiveTask)
    {
        var shown = ShownTasks();
        // Gives -1 when no shown task fits. ElementAtOrDefault turns that into null, which hides
        // the guide below.
        var position = shown.FindIndex(row => row.EventTask is { Unlocked.Value: true, Claimed.Value: false });
        var cell = shown.ElementAtOrDefault(position);
        var container = taskScroller.Container.AnchoredPosition;
        // Brings the backdrop level with the list at once, without waiting for the next scroll
        // event.
        background.Position = taskScroller.Direction == Axis.Horizontal ? container.X : container.Y;
        if (cell is null)
        {
            zadiContainer.Object.SetActive(false);
            return;
        }

        currentTaskIndex = position;
        zadiContainer.Object.SetActive(true);
        zadiContainer.LocalScale = Vector3.One;
        var fx = RectTransform.Of(claimFx);
        // The claim effect moves into the guide's card, so that it follows the card as the list
        // scrolls.
        fx.SetParent(cell.RectTransform, worldPositionStays: false);
        fx.SetAnchoredPositionX(0);
        claimFx.SetActive(false);
        zadiMainRig.LocalPosition = Vector3.Zero;
        // The guide changes cards a frame later, in StandOn, which checks again that the cell is
        // still there.
        StartRoutine(StandOn(cell));
        if (scrollToActiveTask)
            taskScroller.JumpToDataIndex(currentTaskIndex);
    }

    /// <summary>The task cells shown now, in the list's order.</summary>
    private List<PopupBeginnerAchievementTaskItem> ShownTasks() =>
        [.. taskScroller.ActiveCellViews.OfType<PopupBeginnerAchievementTaskItem>().OrderBy(row => row.DataIndex)];

    /// <summary>The guide celebrates a claim and steps on to the next task, or on the last task only bows.</summary>
    public void PlayZadiTimeline(Action? onComplete = null)
    {
        // Ends an earlier run and detaches its handler, so that one Stopped event cannot complete
        // two claims.
        StopZadi();
        zadiAnimator.Play("Idle");
        var cells = ShownTasks();
        // The card being claimed pulses first and the next one second. With no next card Reward2
        // is bound to null.
        zadiTimeline.Bind("Reward1", AnimatorOf(cells.ElementAtOrDefault(currentTaskIndex)));
        var next = cells.ElementAtOrDefault(currentTaskIndex + 1);
        zadiTimeline.Bind("Reward2", AnimatorOf(next));
        // Runs when the timeline stops. The guide moves on if there is a next card, the playing
        // state is cleared, and onComplete comes last so that the caller already finds
        // IsAnimationPlaying false.
        onZadiEnd = _ =>
        {
            if (next is not null)
                UpdateZadi(false);
            ClearAnimation();
            onComplete?.Invoke();
        };
        zadiTimeline.Stopped += onZadiEnd;
        zadiTimeline.Play(0);
        // On the last task the timeline is cut after 5/12 of a second, about 0.42, before the step
        // to a next card. This Stop leaves the handler attached, so the claim still completes. The
        // popup is the tween's target so that KillTweens in StopZadi can cancel the call.
        if (next is null)
            Tween.DelayedCall(FirstHalf, zadiTimeline.Stop).SetTarget(this);
        else
            RestartHint();
        IsAnimationPlaying.Value = true;
    }

    protected override void OnCreate()
    {
        base.OnCreate();
        buttonClose.Clicked.AddListener(CloseMe);
        // Kept so that StandOn can put the guide back in its place within the container.
        zadiOriginalPosition = zadi.LocalPosition;

        // The stage stands in the world, and stays across scenes as the popup does.
        zadiStage.Transform.SetParent(null, worldPositionStays: false);
        KeepAcrossScenes(zadiStage);
        // Camera and picture share one texture: what the camera films is what the task card shows.
        zadiPicture.Texture = zadiCamera.TargetTexture = new RenderTexture(GuidePictureSize, GuidePictureSize, "GuideStage");
    }

    protected override void OnStart()
    {
        base.OnStart();
        // The sign is turned here, while UpdateZadi passes on the container's own position as it
        // is.
        taskScroller.Scrolled.AddListener((_, position) => background.Position = -position);
        if (ServiceLocator.Find<EventController>()?.ShowAchievementHelper is { } helper)
        {
            // Set without notifying, so that showing the stored choice does not save it again. The
            // colour must then be set by hand.
            helperToggle.SetIsOnWithoutNotify(helper.Value);
            ColourHelper(helper.Value);
        }

        helperToggle.ValueChanged.AddListener(OnHelperChanged);
    }

    protected override void OnEnable()
    {
        base.OnEnable();
        // The stage is no longer a child of the popup, so it has to be switched on and off along
        // with it.
        zadiStage.SetActive(true);
        StartRoutine(ReloadTasksNextFrame());
        RestartHint();
        StartRoutine(IdleGestures());
    }

    private IEnumerator ReloadTasksNextFrame()
    {
        yield return null;
        ReloadTasks();
    }

    protected override void OnDisable()
    {
        base.OnDisable();
        // The stage stands on its own in the world and may already be gone when the popup is
        // disabled.
        if (zadiStage.Exists())
            zadiStage.SetActive(false);
        ForgetHint();
        // Lets the next FillData choose the same book again, which SelectBook would otherwise
        // ignore as already chosen.
        currentBook.Value = -1;
        animationFinishTime = Time.UnscaledNow;
        IsAnimationPlaying.Value = false;
    }

    protected override void OnDestroy()
    {
        // Detaches the end handler first, so that stopping the timeline cannot move the guide
        // during teardown.
        StopZadi();
        helperToggle.ValueChanged.RemoveListener(OnHelperChanged);
        wrapperTaskListener?.Dispose();
        // Outside the popup's tree, the stage would outlive it if it were not destroyed here.
        if (zadiStage.Exists())
            Destroy(zadiStage);
        base.OnDestroy();
    }

    /// <summary>
    /// The timeline binds to an animator on the card's frame, which is added on first use. No cell
    /// gives null.
    /// </summary>
    private static Animator? AnimatorOf(PopupBeginnerAchievementTaskItem? cell) =>
        cell?.mainFrame.Object.GetOrAddComponent<Animator>();

    /// <summary>Now and then, while nothing else goes on, the guide makes a gesture and plays it out.</summary>
    private IEnumerator IdleGestures()
    {
        while (true)
        {
            yield return Wait.Seconds(Rng.Range(0f, GestureWait));
            // Starts no gesture while a claim plays or within 3 seconds of the last one: after an
            // end at 10.0 the guide keeps still up to and including 13.0.
            if (!Object.ActiveInHierarchy || IsAnimationPlaying.Value
                || Time.UnscaledNow - animationFinishTime <= ZADI_ANIMATION_WAIT_TIME)
                continue;

            zadiAnimator.SetTrigger(Rng.Pick(Gestures));
            // The trigger does not change the state at once. Reading the length before the guide
            // has left Idle would give Idle's length instead of the gesture's.
            yield return Wait.Until(() => !zadiAnimator.IsInState("Idle"));
            yield return Wait.Seconds(zadiAnimator.CurrentState?.Length ?? 0);
        }
    }

    private IEnumerator StandOn(PopupBeginnerAchievementTaskItem cell)
    {
        yield return null;
        // The list may have dropped the cell during the frame of waiting.
        if (!cell.Exists())
            yield break;

        zadiContainer.SetParent(cell.RectTransform, worldPositionStays: false);
        (zadiContainer.AnchorMin, zadiContainer.AnchorMax, zadiContainer.Pivot) = (Vector2.Zero, Vector2.Zero, Vector2.One);
        // Anchors at zero and a pivot of one make this the distance from the card's lower left
        // corner to the container's upper right. The container of 72 thus covers 163 to 235 across
        // and 218 to 290 up.
        zadiContainer.AnchoredPosition = GuidePlace;
        zadi.LocalPosition = zadiOriginalPosition;
        zadiContainer.LocalScale = Vector3.One;
    }

    /// <summary>After a while, the button of the first task that can be worked on glows, until the popup goes.</summary>
    private void RestartHint()
    {
        // One wait at a time: an older one would make the glow come too early.
        if (hint is not null)
            StopRoutine(hint);
        hint = StartRoutine(ShowHint());
    }

    private IEnumerator ShowHint()
    {
        yield return Wait.Seconds(HintDelay);
        Log.Info("Show FTUE glow on button...");
        // Takes the glow off the earlier button before another is chosen, so that at most one hint
        // button is remembered.
        ForgetHint();
        PopupBeginnerAchievementTaskItem? cell = null;
        foreach (var view in taskScroller.ActiveCellViews)
        {
            if (view is not PopupBeginnerAchievementTaskItem row)
            {
                Log.Error("ERROR HERE");
                continue;
            }

            if (row.EventTask is { Unlocked.Value: true, Claimed.Value: false })
            {
                cell = row;
                break;
            }
        }

        // Without a task to work on, or without a tutorial controller, no button glows.
        if (cell is null || ServiceLocator.Find<TutorialEnvController>() is not { } tutorial)
            yield break;

        currentHint = cell.buttonAction.Object;
        tutorial.SetHighlightObject(currentHint, HintGlow);
    }

    /// <summary>
    /// Also called when no hint is showing, in which case currentHint is null.
    /// </summary>
    private void ForgetHint()
    {
        ServiceLocator.Find<TutorialEnvController>()?.UnSetEffectObject(currentHint, isDestroyEffectObj: true);
        currentHint = null;
    }

    /// <summary>
    /// Breaks off a run without completing it. The handler is detached before Stop, because Stop
    /// would otherwise raise it, move the guide and call onComplete.
    /// </summary>
    private void StopZadi()
    {
        if (onZadiEnd is not null)
            zadiTimeline.Stopped -= onZadiEnd;
        onZadiEnd = null;
        // Cancels the delayed stop of a last-task run, which could otherwise cut a later run
        // short.
        this.KillTweens();
        zadiTimeline.Stop();
    }

    /// <summary>
    /// The normal end of a run, called from the Stopped handler. It starts the quiet spell, frees
    /// the claim buttons and detaches the handler so that it serves a single run.
    /// </summary>
    private void ClearAnimation()
    {
        animationFinishTime = Time.UnscaledNow;
        IsAnimationPlaying.Value = false;
        if (onZadiEnd is not null)
            zadiTimeline.Stopped -= onZadiEnd;
        onZadiEnd = null;
    }

    private void OnHelperChanged(bool on)
    {
        ServiceLocator.Get<ISaveData>().Save(on, "achievement_helper");
        // Passes the choice to the EventController if there is one; the saved value is written
        // either way.
        ServiceLocator.Find<EventController>()?.ShowAchievementHelper?.Value = on;
        ColourHelper(on);
    }

    private void ColourHelper(bool on) => helperToggleBackground.Color = on ? Palette.Earth : Palette.Fire;

    /// <summary>One cover a book.</summary>
    public sealed class BookScrollerDelegate(PopupBeginnerAchievement popup) : IRecyclingListSource
    {
        public PopupBeginnerAchievement Popup { get; } = popup;

        public int GetNumberOfCells(RecyclingList list) => Popup.Books?.Count ?? 0;

        public float GetCellViewSize(RecyclingList list, int dataIndex) => BookSize;

        /// <summary>
        /// The template is present here, because ReloadBooks assigns this delegate after checking
        /// for it.
        /// </summary>
        public RecyclingCell GetCellView(RecyclingList list, int dataIndex, int cellIndex)
        {
            var cell = list.GetCellView(Popup.bookItemPrefab!);
            cell.SetData(Popup, dataIndex);
            // Names count from 1, so data index 0 becomes Book_1, whereas the task cells count
            // from 0.
            cell.Object.Name = $"Book_{dataIndex + 1}";
            return cell;
        }
    }

    /// <summary>One card a shown task of the chosen book.</summary>
    public sealed class TaskScrollerDelegate(PopupBeginnerAchievement popup) : IRecyclingListSource
    {
        public PopupBeginnerAchievement Popup { get; } = popup;

        public int GetNumberOfCells(RecyclingList list) => Popup.Tasks.Count;

        public float GetCellViewSize(RecyclingList list, int dataIndex) => TaskSize;

        public RecyclingCell GetCellView(RecyclingList list, int dataIndex, int cellIndex)
        {
            var cell = list.GetCellView(Popup.taskItemPrefab!);
            // The data index points into Tasks, which leaves hidden tasks out, and so can differ
            // from the index in the book's own list.
            cell.SetData(Popup.Tasks[dataIndex], Popup);
            cell.Object.Name = $"Task_{dataIndex}";
            return cell;
        }
    }
}
