using System.Globalization;

namespace Vexhollow.Devevez;

/// <summary>
/// One task of an opened event: what it asks, how far the player is, its rewards, and the button that claims it, goes
/// to battle or follows its link. The row follows a copy of the task of its own.
/// </summary>
public sealed partial class EventTaskView : RecyclingCell
{
    /// <summary>The time in the completion sequence at which the button has taken its final pose.</summary>
    internal const double CompletePose = 1.35;

    private static readonly Color FeaturedColor = new(1, 0.92f, 0.016f);

    internal SceneObject normalBackground = null!;
    internal SceneObject wrapperBackground = null!;
    internal Label descriptionText = null!;
    internal Label progressText = null!;
    internal Slider progressBar = null!;
    internal Button actionButton = null!;
    internal Image actionButtonImage = null!;
    internal Label actionButtonText = null!;
    internal SceneObject claimedStamp = null!;
    internal SceneObject actionButtonShine = null!;
    internal SceneObject claimedStampShine = null!;
    internal TaskCurrencyScrollerController taskCurrencyController = null!;
    internal TimelinePlayer progressBarTimeline = null!;
    internal TimelinePlayer taskCompleteTimeline = null!;
    internal TimelinePlayer claimTimeline = null!;

    private readonly CompositeDisposable disposables = [];
    private Action<IEventTask>? taskClaimAnimationStart;
    private Action<IEventTask>? taskClaimAnimationEnd;

    public IEventTask? EventTask { get; private set; }

    public CurrencyData[] Reward { get; private set; } = [];

    public Button ActionButton => actionButton;

    public void SetCallbacks(Action<IEventTask>? onStart, Action<IEventTask>? onEnd) =>
        (taskClaimAnimationStart, taskClaimAnimationEnd) = (onStart, onEnd);

    public void SetData(IEventTask task)
    {
        EventTask?.Dispose();
        var copy = EventTask = task.GetViewClone();
        var featured = copy.StaticData.Featured;
        descriptionText.Text = copy.Description;
        descriptionText.Color = featured ? FeaturedColor : Color.White;
        normalBackground.SetActive(!featured);
        wrapperBackground.SetActive(featured);
        // A reused row may still run the bar of the task it showed before, which would end on that task's progress.
        progressBar.KillTweens();
        progressBarTimeline.Reset();
        disposables.Clear();
        disposables.Add(copy.Claimed.Subscribe(TaskClaim));
        disposables.Add(copy.Current.Subscribe(TaskProgressChange));
        if (copy.Previous < copy.Current.Value && copy.Score > 0)
            RunBar(copy);
        var currencies = ServiceLocator.Find<CurrenciesDatabase>();
        Reward = [.. copy.StaticData.Rewards.Select(cost => currencies?.GetValueOrDefault(cost.Name)).OfType<CurrencyData>()];
    }

    public void TaskProgressChange(int current) => UpdateProgress(current, current, EventTask?.Score ?? 0);

    public void UpdateProgress(int previous, int current, int target)
    {
        progressText.Text = FormatNumberHelper.ConvertToCurrencyNumber(current) + "/" + FormatNumberHelper.ConvertToCurrencyNumber(target);
        progressBar.Value = target > 0 ? (float)current / target : 1;
        actionButton.Clicked.RemoveAllListeners();
        taskCompleteTimeline.Reset();
        if (current < target)
        {
            SetClaimButtonStatus(false);
        }
        else if (previous < target)
        {
            taskCompleteTimeline.Play(0);
        }
        else
        {
            SetClaimButtonStatus(true);
            taskCompleteTimeline.Play(CompletePose);
        }
    }

    /// <summary>The end of the completion sequence: the task can be claimed now.</summary>
    public void TaskCompleteClaimable() => SetClaimButtonStatus(true);

    /// <summary>The end of the bar's run: the bar shows the progress since it last ran, which becomes the progress seen.</summary>
    public void ProgressBarAnimationComplete()
    {
        if (EventTask is not { } task)
            return;

        UpdateProgress(task.Previous, task.Current.Value, task.Score);
        task.Model.Previous = task.Current.Value;
    }

    public void SetClaimButtonStatus(bool completed)
    {
        if (EventTask is not { } task)
            return;

        var data = task.StaticData;
        actionButtonText.Text = completed ? "!!CLAIM_EXCLAMATION" : data.IsBattle ? "!!BATTLE_EXCLAMATION" : "!!GO_EXCLAMATION";
        SpriteAtlases.GetSprite(actionButtonImage, "MainUIAtlas",
            completed ? "UI_Btn_OpenNow" : data.IsBattle ? "UI_Btn_Unlock" : "UI_Btn_blue");
        actionButton.Clicked.RemoveAllListeners();
        actionButton.Clicked.AddListener(ClaimTask);
        var hasLink = data.DeepLink.Length > 0;
        actionButton.Interactable = completed || hasLink;
        actionButton.Object.SetActive(!task.Claimed.Value && (completed || (hasLink && !task.Event.Ended)));
        progressBar.Object.SetActive(!completed);
        actionButtonShine.SetActive(completed);
    }

    /// <summary>The button: claims a finished task, or follows the link of an unfinished one.</summary>
    public void ClaimTask()
    {
        if (EventTask is not { } task)
            return;

        var chest = Reward.FirstOrDefault(currency => currency.IsChest && currency.ChestData is not null);
        ClaimTask(task, chest);
    }

    /// <summary>Claims through the task's model; a chest of more than runes is opened at once, and follows the request.</summary>
    public static bool ClaimTask(IEventTask task, CurrencyData? chestReward)
    {
        if (!task.Model.Claim())
            return false;
        if (chestReward?.ChestData is not { } chest || OnlyRunes(chest))
            return true;

        ServiceLocator.Get<IGamePopupManager>().ShowPopup<OpenChestView>(
            new object[] { chest.Id, ServiceLocatorLazy.Instance.Resolve<EventTaskClaimAPIHandler>() });
        return true;
    }

    public void TaskClaim(bool claimed)
    {
        if (EventTask is not { } task)
            return;

        claimTimeline.Played -= OnClaimPlayed;
        claimTimeline.Stopped -= OnClaimStopped;
        claimTimeline.Reset();
        if (claimed)
        {
            // Left shown, a claimed row would keep a claim button that does nothing when tapped.
            actionButton.Clicked.RemoveAllListeners();
            actionButton.Object.SetActive(false);
            taskCompleteTimeline.Stop();
        }

        claimedStamp.SetActive(claimed);
        taskCurrencyController.PopulateData(task.StaticData.Rewards, claimed);
        if (task.JustClaimed)
        {
            StartRoutine(BindTimeLine());
            claimTimeline.Played += OnClaimPlayed;
            claimTimeline.Stopped += OnClaimStopped;
            claimTimeline.Play();
            task.JustClaimed = false;
            return;
        }

        // At rest, as the claim's sequence leaves it: the reset above poses the sequence's start, where the stamp is clear.
        claimedStamp.Transform.LocalScale = Vector3.One;
        claimedStamp.GetComponent<RectTransform>()?.AnchoredPosition = Vector2.Zero;
        claimedStamp.GetComponent<CanvasGroup>()?.Alpha = 1;
        claimedStampShine.SetActive(false);
        var shown = !claimed && (task.StaticData.DeepLink.Length > 0 || task.Current.Value >= task.Score);
        actionButton.Object.SetActive(shown);
        if (shown)
        {
            actionButton.Clicked.RemoveAllListeners();
            actionButton.Clicked.AddListener(ClaimTask);
        }
    }

    /// <summary>Waits for the reward cells to exist, then lets the sparks of the claim fly from the first three.</summary>
    public IEnumerator BindTimeLine()
    {
        for (var frame = 0; frame < 4; frame++)
            yield return null;

        for (var spark = 1; spark <= 3; spark++)
            claimTimeline.Bind(string.Format(CultureInfo.InvariantCulture, "Spark{0}", spark), taskCurrencyController.SparkOf(spark - 1));
    }

    protected override void OnDisable() => EndSubscriptions();

    /// <summary>The row stops following its task until it is bound again.</summary>
    internal void EndSubscriptions() => disposables.Clear();

    protected override void OnDestroy()
    {
        disposables.Dispose();
        EventTask?.Dispose();
    }

    private static bool OnlyRunes(ChestData chest)
    {
        var pools = ServiceLocator.Find<ChestPoolDatabase>();
        return pools is not null && chest.PoolIds.All(id => pools.GetValueOrDefault(id) is { } pool
            && pool.ChestRewardDatas.All(reward => reward.rewardData.Contains("RUNE_", StringComparison.Ordinal)));
    }

    /// <summary>Moves the bar from the progress seen last to the current one; its sequence then settles the row.</summary>
    private void RunBar(IEventTask task)
    {
        progressBar.KillTweens();
        progressBar.Value = (float)task.Previous / task.Score;
        Tween.To(() => progressBar.Value, value => progressBar.Value = value, Math.Min(1, (float)task.Current.Value / task.Score), BarSeconds)
            .SetTarget(progressBar);
        progressBarTimeline.Play(0);
    }

    private void OnClaimPlayed(TimelinePlayer player)
    {
        if (EventTask is { } task)
            taskClaimAnimationStart?.Invoke(task);
    }

    private void OnClaimStopped(TimelinePlayer player)
    {
        claimTimeline.Stopped -= OnClaimStopped;
        if (EventTask is { } task)
            taskClaimAnimationEnd?.Invoke(task);
    }
}
