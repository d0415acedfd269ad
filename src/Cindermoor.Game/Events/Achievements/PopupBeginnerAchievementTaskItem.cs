/*
 * Shows one task as a card and acts on its button. SetData subscribes to the task's claimed,
 * unlocked and progress values, and TaskUpdated redraws the card from them. A separate
 * subscription blocks the claim button while the popup celebrates. TaskAction hands the click to
 * EventTaskView.ClaimTask and, on success, starts the popup's guide. Cells are reused, so SetData
 * disposes the former task's subscriptions before making new ones.
 */
namespace Vexhollow.Devevez;

/// <summary>
/// A task of a book: what it asks with its progress, its rewards, and its button. A task waits, grey, until the one
/// before it is claimed.
/// </summary>
public sealed class PopupBeginnerAchievementTaskItem : RecyclingCell
{
    internal Label textDescription = null!;
    internal SceneObject buttonArea = null!;
    internal Button buttonAction = null!;
    internal Label buttonActionText = null!;
    internal Image buttonActionImage = null!;
    internal SceneObject claimOverlay = null!;
    internal SceneObject claimOverlay2 = null!;
    internal RectTransform mainFrame = null!;
    internal RectTransform contentFrame = null!;
    internal CurrencyView[] rewardViews = [];
    internal RectTransform[] rewardAmounts = [];
    internal SceneObject SelectingEffect = null!;
    internal ChangeGrayScaleBase grayScale = null!;

    private IDisposable? stateListener;
    private IDisposable? buttonListener;
    private PopupBeginnerAchievement? popup;

    public IEventTask? EventTask { get; private set; }

    public Button ButtonAction => buttonAction;

    /// <summary>
    /// True while the task is unlocked, unclaimed and not held back by an earlier task. Set in
    /// TaskUpdated.
    /// </summary>
    public bool Available { get; private set; }

    public void SetData(IEventTask task, PopupBeginnerAchievement owner)
    {
        (EventTask, popup) = (task, owner);
        // Without this, a reused cell would also be redrawn by changes of the task it showed
        // before.
        stateListener?.Dispose();
        // A featured task waits for the claim of the one before it. Other tasks, and a featured
        // one with none before it, get a constant true, since CombineLatest needs a value from
        // each source before it reports.
        var previousClaimed = task.StaticData.Featured && task.PreviousTask is { } previous
            ? previous.Claimed
            : new ReactiveProperty<bool>(true);
        stateListener = Observable.CombineLatest(task.Claimed, task.Unlocked, previousClaimed, task.Current,
                (claimed, unlocked, before, progress) => (claimed, unlocked, before, progress))
            .Subscribe(state => TaskUpdated(state.claimed, state.unlocked, state.before, state.progress));
        buttonListener?.Dispose();
        // While the guide celebrates, a finished task cannot be claimed but an unfinished one can
        // still be followed: with a score of 5, progress 5 turns the button off and progress 3
        // leaves it on.
        buttonListener = Observable.CombineLatest(task.Current, owner.IsAnimationPlaying, (progress, playing) => !playing || progress < task.Score)
            .Subscribe(interactable => buttonAction.Interactable = interactable);
        // The layout makes two reward tiles. A task with one reward hides the second, and rewards
        // past the second are not shown.
        for (var slot = 0; slot < rewardViews.Length; slot++)
        {
            var shown = slot < task.StaticData.Rewards.Count;
            rewardViews[slot].Object.SetActive(shown);
            if (shown)
                rewardViews[slot].UpdateView(task.StaticData.Rewards[slot]);
        }
    }

    /// <summary>
    /// Redraws the whole card from the four values, so it does not depend on which of them changed
    /// or on what was shown before.
    /// </summary>
    public void TaskUpdated(bool claimed, bool unlocked, bool previousClaimed, int progress)
    {
        var task = EventTask!;
        // Finished is judged by progress against the score, so a score of 0 counts as finished
        // from the start.
        var completed = progress >= task.Score;
        var hasLink = task.StaticData.DeepLink.Length > 0;
        Available = unlocked && !claimed && previousClaimed;
        grayScale.SetGrayScale(!unlocked || !previousClaimed);
        // The button appears when there is something to do. A task at 3 of 5 without a link has
        // none, though it is available.
        var acts = Available && (completed || hasLink);
        buttonArea.SetActive(acts);

        // Without a button the content's top edge comes down by 45, and the reward row centred in
        // it sinks by half that, 22.5.
        contentFrame.OffsetMax = new Vector2(contentFrame.OffsetMax.X, acts ? 0 : -ContentDrop);
        // Exactly one reward gives the narrow card; none or several give the wide one.
        mainFrame.SizeDelta = new Vector2(task.StaticData.Rewards.Count == 1 ? NarrowFrame : WideFrame, mainFrame.SizeDelta.Y);
        mainFrame.SetAnchoredPositionY(Available ? RaisedFrame : LoweredFrame);
        claimOverlay.SetActive(claimed);
        claimOverlay2.SetActive(claimed);
        Array.ForEach(rewardAmounts, amount => amount.SetAnchoredPositionY(Available ? RaisedAmount : LoweredAmount));
        // A finished task offers the claim even if it is a battle; the battle text is for
        // unfinished ones.
        buttonActionText.Text = completed ? "!!CLAIM_EXCLAMATION" : task.StaticData.IsBattle ? "!!BATTLE_EXCLAMATION" : "!!GO_EXCLAMATION";
        buttonAction.Interactable = completed || hasLink;
        SpriteAtlases.GetSprite(buttonActionImage, "MainUIAtlas", completed ? "UI_Btn_OpenNow" : "UI_Btn_blue");
        textDescription.Text = task.DescriptionWithProgress;
        SelectingEffect.SetActive(Available);
    }

    /// <summary>Claims a finished task or follows an unfinished one's link; a claim that went out makes the guide cheer.</summary>
    public void TaskAction()
    {
        // Nothing to do on a cell that has not been given a task.
        if (EventTask is not { } task)
            return;

        var currencies = ServiceLocator.Find<CurrenciesDatabase>();
        // Finds the first reward that is a chest with chest data. It is null when there is none,
        // or when the currency database is missing.
        var chest = task.StaticData.Rewards.Select(cost => currencies?.GetValueOrDefault(cost.Name))
            .FirstOrDefault(currency => currency is { IsChest: true, ChestData: not null });
        // The guide moves when ClaimTask returns true; any other outcome leaves it where it
        // stands.
        if (EventTaskView.ClaimTask(task, chest))
            popup?.PlayZadiTimeline();
    }

    private const float ContentDrop = 45;
    private const float NarrowFrame = 175;
    private const float WideFrame = 220;

    /// <summary>Where the card's top edge stands above the cell's bottom: a task to work on stands out above the rest.</summary>
    private const float RaisedFrame = 390;
    /// <summary>
    /// Equal to the frame's height, so a lowered card covers 0 to 220 of its cell, while a raised
    /// one covers 170 to 390 and stays under the cell's 400.
    /// </summary>
    private const float LoweredFrame = 220;
    private const float FrameHeight = 220;

    /// <summary>Where a reward's amount stands above its tile's bottom edge.</summary>
    private const float RaisedAmount = 5;
    private const float LoweredAmount = 1;

    /// <summary>The height of a task's cell across the list: a raised card at its top, a lowered one at its bottom.</summary>
    internal const float CellHeight = 400;

    /// <summary>
    /// The popup loads the template by this same path, so it has to match the one registered below.
    /// </summary>
    internal const string TemplatePath = "Prefabs/UI/PopupBeginnerAchievementTaskItem";

    [Template(TemplatePath, GameBundles.Common)]
    internal static Node Layout(PopupBeginnerAchievementTaskItem view)
    {
        // ToArray builds the tiles once and fills amounts on the way. Left lazy, the query would
        // run again for the row, and rewardViews would point at tiles that are not on the card.
        var amounts = new RectTransform[2];
        var rewards = Enumerable.Range(0, 2).Select(slot => RewardTile(slot, out amounts[slot])).ToArray();
        view.rewardViews = [.. rewards.Select(reward => reward.Get<CurrencyView>())];
        view.rewardAmounts = amounts;
        // The frame is anchored at the cell's bottom with its pivot on its top edge, which is why
        // TaskUpdated can raise and lower the card by the height of that edge.
        return Kit.Rect("Task",
                Kit.Surface("MainFrame", Skins.Panel,
                        Kit.Body("", 20).Named("Description").Wrap().Dock(Anchor.Top, 52, new Padding(10, 10, 10, 0))
                            .Into(out view.textDescription),
                        Kit.Group("ContentFrame", Kit.Row(rewards).Gap(8).At(Anchor.Center, 0, -8))
                            .Fill().Into(out view.contentFrame),
                        Kit.Group("ButtonArea",
                                Kit.Button("ButtonAction", "", Tone.Confirm).Size(168, 46).At(Anchor.Bottom, 0, 6)
                                    .OnClick(view.TaskAction).Into(out view.buttonAction).Into(out view.buttonActionImage)
                                    .Into(out view.buttonActionText))
                            .Fill().Inactive().Into(out view.buttonArea),
                        Kit.Group("Claimed", Kit.Tint("Shade", Palette.Dimmer).Fill(), Kit.Icon(Icons.Tick, 96).At(Anchor.Center))
                            .Fill().Inactive().Into(out view.claimOverlay),
                        Kit.Ribbon("!!CLAIMED", Tone.Confirm).Named("ClaimedStamp").Scale(0.55f).At(Anchor.Top, 0, 16).Inactive()
                            .Into(out view.claimOverlay2),
                        Kit.Highlight().Inactive().Into(out view.SelectingEffect))
                    .Size(WideFrame, FrameHeight).At(Anchor.Bottom, 0, LoweredFrame).Pivot(0.5f, 1).Into(out view.mainFrame))
            .Size(PopupBeginnerAchievement.TaskSize, CellHeight).With<GroupChangeGrayScale>().Into(out view.grayScale);
    }

    /// <summary>A reward's icon over its amount, which stands a little above the tile's bottom edge.</summary>
    private static Node RewardTile(int slot, out RectTransform amount)
    {
        var tile = Node.Of<CurrencyView>(view => Kit.Surface("Currency", Skins.Card(Tone.Muted),
                    Kit.Icon(null, 56).At(Anchor.Top, 0, -8).Into(out view.icon),
                    Kit.Number("", 20).At(Anchor.Bottom, 0, LoweredAmount).Into(out view.value))
                .Size(92, 96).Pressable().OnClick(view.OnSelfClick))
            .Named($"Reward{slot}");
        // Hands out the amount label's transform, which TaskUpdated moves when the card rises or
        // sinks.
        amount = RectTransform.Of(tile.Get<CurrencyView>().value.Object);
        return tile;
    }

    /// <summary>
    /// Ends both subscriptions, so a hidden cell is not redrawn. It follows a task again after the
    /// next SetData.
    /// </summary>
    protected override void OnDisable()
    {
        stateListener?.Dispose();
        buttonListener?.Dispose();
    }
}
