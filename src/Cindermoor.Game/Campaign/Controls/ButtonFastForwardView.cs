/*
 * One button with a locked and an unlocked look. SetData stores the level, cost and state and
 * draws the look through Show; a press then opens the popup or explains the condition according to
 * the stored state. For a fresh unlock the button is first drawn locked, and an event in the
 * queued timeline draws it unlocked.
 */
namespace Vexhollow.Devevez;

/// <summary>Opens the fast-forward popup for a level that has been won with three stars.</summary>
public sealed class ButtonFastForwardView : Component
{
    internal Button fastForward = null!;
    internal Label txtFastForward = null!;
    internal TimelinePlayer fastForwardUnlockTimeline = null!;

    private int currentLevel;
    private Cost currentCost;
    private bool isUnlock;

    public void SetData(int level, Cost fastForwardCost, bool isUnlock, bool isPlayAnimUnlock, string chapterScreenScreenId)
    {
        (currentLevel, currentCost, this.isUnlock) = (level, fastForwardCost, isUnlock);
        // An unlocked level with an animation pending starts out looking locked, and one without
        // looks unlocked at once. A locked level looks locked and queues nothing, even if the
        // animation was asked for.
        Show(isUnlock && !isPlayAnimUnlock);
        if (isUnlock && isPlayAnimUnlock)
        {
            fastForwardUnlockTimeline.AddTimelineToQueueAction("CampaignFastForwardUnlock", chapterScreenScreenId);
        }
    }

    /// <summary>
    /// SetLock and SetUnlock change the look only. A press still follows the state given to
    /// SetData.
    /// </summary>
    public void SetLock() => Show(unlocked: false);

    public void SetUnlock() => Show(unlocked: true);

    public void OnFastForward()
    {
        if (isUnlock)
        {
            ServiceLocator.Get<IGamePopupManager>().ShowPopup<PopupCampaignFastForward>(
                new object[] { currentLevel, currentCost });
        }
        else
        {
            ServiceLocator.Get<ToastMessage>().ShowMessage("!!CAMPAIGN_ERROR_OPEN_FAST_FORWARD");
        }
    }

    // The unlock ends by showing the current state, as the player may have chosen another level while it played.
    internal static Node Layout(ButtonFastForwardView view) =>
        Kit.Button("ButtonFastForward", "", Tone.Neutral, Icons.FastForward).Into(out view.fastForward)
            .Into(out view.txtFastForward)
            .OnClick(view.OnFastForward).With<GroupChangeGrayScale>()
            .WithTimeline(out view.fastForwardUnlockTimeline,
                new AnimationTrack("Button").On("").Pulse(0.3f, 0.4f, 1.1f),
                new Track("Events").At(0.5, () => view.Show(view.isUnlock)));

    private void Show(bool unlocked)
    {
        fastForward.GetComponent<GroupChangeGrayScale>()!.SetGrayScale(!unlocked);
        txtFastForward.Text = unlocked ? "!!FAST_FORWARD" : "!!CONDITION_UNLOCK_FASTFORWARD";
    }
}
