namespace Vexhollow.Devevez;

/// <summary>
/// The achievements as books: a row of covers and, for the chosen book, its tasks with their rewards. The guide stands
/// on the first task that can be worked on and celebrates each claim.
/// </summary>
public sealed partial class PopupBeginnerAchievement : BasePopupView
{
    public const float ZADI_ANIMATION_WAIT_TIME = 3;

    /// <summary>How long the popup waits before it points at the task to work on.</summary>
    internal const float HintDelay = 3;
    internal const float BookSize = 158;
    internal const float TaskSize = 250;

    /// <summary>The length of the claim sequence's first half, all that plays on the last task.</summary>
    internal const float FirstHalf = 5f / 12f;

    internal Button buttonClose = null!;
    internal RecyclingList bookScroller = null!;
    internal RecyclingList taskScroller = null!;
    internal PopupBeginnerAchievementBookItem bookTemplate = null!;
    internal PopupBeginnerAchievementTaskItem taskTemplate = null!;
    internal Label title = null!;
    internal Label heading = null!;
    internal Label textWrapperProgress = null!;
    internal CurrencyView wrapperTaskReward = null!;
    internal CurrencyView wrapperTaskRewardShadow = null!;
    internal Slider wrapperProgressBar = null!;
    internal RectTransform zadiContainer = null!;
    internal SceneObject claimFx = null!;
    internal TimelinePlayer zadiTimeline = null!;
    internal Toggle helperToggle = null!;
    internal Image helperToggleBackground = null!;

    private static readonly TutorialObjectData HintGlow = new()
    {
        StartState = TutorialObjectState.Highlight,
        StartValue = TutorialEffect.RingGlowM,
        ActiveState = TutorialObjectState.Normal,
        Anchor = TutorialEffectAnchor.MiddleCenter,
    };

    private IDisposable? wrapperTaskListener;
    private Action<TimelinePlayer>? onZadiEnd;
    private SceneObject? currentHint;
    private Routine? hint;

    public List<IEvent>? Books { get; private set; }

    public List<IEventTask> Tasks { get; } = [];

    public ReactiveProperty<int> currentBook { get; } = new(-1);

    public ReactiveProperty<bool> IsAnimationPlaying { get; } = new(false);

    public IEventTask? WrapperTask { get; private set; }

    public int CurrentTaskIndex { get; private set; } = -1;

    public RecyclingList TaskScroller => taskScroller;

    public Button ButtonClose => buttonClose;

    public float AnimationFinishTime { get; private set; }

    /// <summary>The action button that glows as the hint, if any.</summary>
    public SceneObject? CurrentHint => currentHint;

    public override void FillData(object data)
    {
        if (data is not IEnumerable<IEvent> books)
        {
            Books = null;
            return;
        }

        Books = [.. books];

        // The ribbon names the books on show: the first steps, or the group of the room's card that opened them.
        heading.Text = Books.FirstOrDefault() switch
        {
            { StaticData.IsBeginner: true } or null => BeginnerTitle,
            AchievementEvent { AchievementData.Group: { Length: > 0 } group } => "!!" + group,
            _ => "!!ACHIEVEMENTS_TITLE",
        };
        bookScroller.Show(bookTemplate, Books.Count, (cell, index) =>
        {
            cell.SetData(this, index);
            cell.Object.Name = $"Book_{index + 1}";
        });
        var first = Books.FindIndex(book => !book.Completed.Value);
        SelectBook(first < 0 ? 0 : first);
    }

    public void SelectBook(int index)
    {
        if (Books is null || index == currentBook.Value || index < 0 || index >= Books.Count)
            return;

        var book = Books[index];
        if (!book.Unlocked.Value)
        {
            ServiceLocator.Find<ToastMessage>()?.ShowMessage(book.EntryRuleDetail, true);
            return;
        }

        currentBook.Value = index;
        title.Text = UIText.Get(book.StaticData.Name).ToUpperInvariant();
        Tasks.Clear();
        Tasks.AddRange(book.Tasks.Where(task => !task.Hidden));
        ReloadTasks();
        wrapperTaskListener?.Dispose();
        WrapperTask = book.Tasks.FirstOrDefault(task => task.StaticData.Featured);

        if (WrapperTask is { } featured)
        {
            // A featured task without rewards has no first reward to show.
            if (featured.StaticData.Rewards.Count > 0)
            {
                wrapperTaskReward.UpdateView(featured.StaticData.Rewards[0]);
                wrapperTaskRewardShadow.UpdateCurrency(featured.StaticData.Rewards[0].Name);
            }
            wrapperTaskListener = featured.Current.Subscribe(progress =>
            {
                // A task without a target would fill the bar with a division by zero.
                wrapperProgressBar.Value = featured.Score > 0 ? (float)progress / featured.Score : 1;
                textWrapperProgress.Text = $"{progress}/{featured.Score}";
            });
        }

        helperToggle.Object.SetActive(!MiscParams.GetBool("DisableAchievementHelper") && book.StaticData.IsBeginner);
    }

    public void ReloadTasks()
    {
        StopZadi();
        taskScroller.Show(taskTemplate, Tasks.Count, (cell, index) =>
        {
            cell.SetData(Tasks[index], this);
            cell.Object.Name = $"Task_{index}";
        });
        UpdateZadi(true);
    }

    /// <summary>Puts the guide on the first task that is open and unclaimed, or hides it when there is none.</summary>
    public void UpdateZadi(bool scrollToActiveTask)
    {
        var index = Tasks.FindIndex(task => task.Unlocked.Value && !task.Claimed.Value);
        CurrentTaskIndex = index;
        zadiContainer.Object.SetActive(index >= 0);
        if (index < 0)
            return;

        if (scrollToActiveTask)
            taskScroller.JumpToDataIndex(index);
        claimFx.SetActive(false);
        StartRoutine(StandOn(index));
    }

    /// <summary>The guide celebrates a claim and steps on to the next task, or on the last task only bows.</summary>
    public void PlayZadiTimeline(Action? onComplete = null)
    {
        StopZadi();
        var cells = taskScroller.ActiveCellViews.OfType<PopupBeginnerAchievementTaskItem>().ToList();
        zadiTimeline.Bind("Reward1", cells.Find(cell => cell.DataIndex == CurrentTaskIndex)?.mainFrame);
        var next = cells.Find(cell => cell.DataIndex == CurrentTaskIndex + 1);
        zadiTimeline.Bind("Reward2", next?.mainFrame);
        onZadiEnd = _ =>
        {
            if (next is not null)
                UpdateZadi(false);
            ClearAnimation();
            onComplete?.Invoke();
        };
        zadiTimeline.Stopped += onZadiEnd;
        zadiTimeline.Play(0);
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
    }

    protected override void OnStart()
    {
        base.OnStart();
        if (ServiceLocator.Find<EventController>()?.ShowAchievementHelper is { } helper)
        {
            helperToggle.SetIsOnWithoutNotify(helper.Value);
            ColourHelper(helper.Value);
        }

        helperToggle.ValueChanged.AddListener(OnHelperChanged);
    }

    protected override void OnEnable()
    {
        base.OnEnable();
        StartRoutine(ReloadTasksNextFrame());
        RestartHint();
    }

    private IEnumerator ReloadTasksNextFrame()
    {
        yield return null;
        ReloadTasks();
    }

    protected override void OnDisable()
    {
        base.OnDisable();
        ForgetHint();
        currentBook.Value = -1;
        AnimationFinishTime = Time.UnscaledNow;
        IsAnimationPlaying.Value = false;
    }

    protected override void OnDestroy()
    {
        StopZadi();
        helperToggle.ValueChanged.RemoveListener(OnHelperChanged);
        wrapperTaskListener?.Dispose();
        base.OnDestroy();
    }

    private IEnumerator StandOn(int index)
    {
        yield return null;
        if (taskScroller.ActiveCellViews.FirstOrDefault(cell => cell.DataIndex == index) is { } cell)
        {
            zadiContainer.SetParent(cell.RectTransform, worldPositionStays: false);
            zadiContainer.AnchoredPosition = new Vector2(0, TaskSize / 2 - 24);
            zadiContainer.LocalScale = Vector3.One;
        }
    }

    /// <summary>After a while, the button of the first task that can be worked on glows, until the popup goes.</summary>
    private void RestartHint()
    {
        if (hint is not null)
            StopRoutine(hint);
        hint = StartRoutine(ShowHint());
    }

    private IEnumerator ShowHint()
    {
        yield return Wait.Seconds(HintDelay);
        Log.Info("Show FTUE glow on button...");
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

        if (cell is null || ServiceLocator.Find<TutorialEnvController>() is not { } tutorial)
            yield break;

        currentHint = cell.buttonAction.Object;
        tutorial.SetHighlightObject(currentHint, HintGlow);
    }

    private void ForgetHint()
    {
        ServiceLocator.Find<TutorialEnvController>()?.UnSetEffectObject(currentHint, isDestroyEffectObj: true);
        currentHint = null;
    }

    private void StopZadi()
    {
        if (onZadiEnd is not null)
            zadiTimeline.Stopped -= onZadiEnd;
        onZadiEnd = null;
        this.KillTweens();
        zadiTimeline.Stop();
    }

    private void ClearAnimation()
    {
        AnimationFinishTime = Time.UnscaledNow;
        IsAnimationPlaying.Value = false;
        claimFx.SetActive(false);
        if (onZadiEnd is not null)
            zadiTimeline.Stopped -= onZadiEnd;
        onZadiEnd = null;
    }

    private void OnHelperChanged(bool on)
    {
        ServiceLocator.Get<ISaveData>().Save(on, "achievement_helper");
        ServiceLocator.Find<EventController>()?.ShowAchievementHelper?.Value = on;
        ColourHelper(on);
    }

    private void ColourHelper(bool on) => helperToggleBackground.Color = on ? Palette.Earth : Palette.Fire;
}
