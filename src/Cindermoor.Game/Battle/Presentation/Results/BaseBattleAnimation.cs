/*
 * Drives the two timelines of a battle result. PlayAnimation starts the preview, and the skip
 * button, wired in OnCreate and released in OnDestroy, moves the preview's time forward. The
 * counter methods hand start, end and format to named tracks of the main timeline. The empty
 * virtual setters let a derived class take the values it shows and ignore the others.
 */
namespace Vexhollow.Devevez;

/// <summary>
/// Base of the victory and defeat animations: a banner that can be skipped in two jumps, and a main sequence that counts up
/// the rewards.
/// </summary>
public class BaseBattleAnimation : Component
{
    private const double FirstSkipTime = 3.5;
    private const double SecondSkipTime = 8.5;
    private const float SecondsBetweenSkips = 0.5f;

    internal TimelinePlayer previewTimeline = null!;
    internal TimelinePlayer mainTimeline = null!;
    internal Button buttonSkip = null!;

    public Button ButtonSkip => buttonSkip;

    public void PlayAnimation() => previewTimeline.Play();

    public void JumpToLoopPoint()
    {
        if (previewTimeline.GetOutputTrack("TimeMachineTrack")?.Clips.FirstOrDefault() is { } loop)
            JumpTo(loop.Start);
    }

    public void SetDataTrackAnimation(string trackName, float start, float end, string format)
    {
        // A missing timeline or track and a track of another type end in the same log line, not an
        // exception.
        if (mainTimeline.Timeline?.FindTrack(trackName) is TMPUITextCounterTrack)
            mainTimeline.SetTextCounterData(trackName, start, end, format);
        else
            Log.Error("Can not get output track " + trackName);
    }

    public void SetWinningStreakCounter(int start, int end, string format) =>
        SetDataTrackAnimation("WinningStreakCounter", start, end, format);

    public void MuteTrack(string trackName, bool mute) => mainTimeline.MuteTrack(trackName, mute);

    public virtual void SetDataTrophy(int start, int end)
    {
    }

    public virtual void SetLeagueValue(int start, int end)
    {
    }

    public virtual void SetChestGoldReward(int start, int end)
    {
    }

    public virtual void SetChestFoodReward(int start, int end)
    {
    }

    public virtual void SetDataAsDefault()
    {
    }

    protected override void OnCreate() => buttonSkip.Clicked.AddListener(OnClickButtonSkip);

    protected override void OnDestroy() => buttonSkip.Clicked.RemoveListener(OnClickButtonSkip);

    private void OnClickButtonSkip()
    {
        if (!previewTimeline.Exists() || !previewTimeline.IsPlaying)
            return;

        // A press at 1.2 seconds jumps to 3.5, one at 4 jumps to 8.5, and one from 8.5 on hides
        // the button and lets the timeline run.
        if (previewTimeline.Time >= SecondSkipTime)
        {
            buttonSkip.Object.SetActive(false);
            return;
        }

        JumpTo(previewTimeline.Time < FirstSkipTime ? FirstSkipTime : SecondSkipTime);
        Routine.Start(PauseSkipping());
    }

    private void JumpTo(double time)
    {
        previewTimeline.Time = time;
        previewTimeline.Play();
    }

    private IEnumerator PauseSkipping()
    {
        // Blocks the button for half a second, so a quick double press does not take both jumps.
        buttonSkip.Interactable = false;
        yield return Wait.Seconds(SecondsBetweenSkips);
        // The button may have been destroyed during the wait.
        buttonSkip.OrNull()?.Interactable = true;
    }
}
