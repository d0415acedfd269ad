namespace Vexhollow.Devevez;

/// <summary>Plays elements one after another, and can itself be an element.</summary>
public sealed class UITimelineSequences : TimelineElement
{
    public List<TimelineElement> listTimeline = [];

    private Routine? animCoroutine;

    public override void PlayAnim() => PlayAnim(null, null);

    /// <param name="OnStep">Is given each element with its number, from 1.</param>
    /// <param name="isPlayAnimManual">Keeps the time only, and leaves the playing to the step callback.</param>
    public void PlayAnim(Action<TimelineElement, int>? OnStep, Action? OnComplete, bool isPlayAnimManual = false) =>
        animCoroutine = StartRoutine(PlaySteps(OnStep, OnComplete, isPlayAnimManual));

    /// <summary>Elements that have begun play on.</summary>
    public override void StopAnim()
    {
        StopRoutine(animCoroutine);
        animCoroutine = null;
        isPlaying = false;
    }

    public void ForceStopSequence()
    {
        if (animCoroutine == null)
            return;

        foreach (var element in listTimeline)
        {
            if (element is UITimelineSequences nested)
                nested.ForceStopSequence();
            else
                element.StopAnim();
        }

        StopAnim();
    }

    public void CalculateAmountTime() => AmountTime = listTimeline.Sum(element => element.TimeToNextStep);

    public void SetNewListTimeline(List<TimelineElement> newList)
    {
        // Cleared first, a list given back to the sequence that holds it would leave the sequence with nothing to play.
        if (newList != listTimeline)
            listTimeline.Clear();
        listTimeline = newList;
        CalculateAmountTime();
    }

    public void AddTimelineAtLast(TimelineElement element)
    {
        listTimeline.Add(element);
        CalculateAmountTime();
    }

    public void RemoveTimelineAtLast()
    {
        if (listTimeline.Count > 0)
            listTimeline.RemoveAt(listTimeline.Count - 1);
        CalculateAmountTime();
    }

    public void RemoveAllTimeline()
    {
        if (listTimeline.Count == 0)
            return;

        listTimeline.Clear();
        CalculateAmountTime();
    }

    public void SetDelayTimeToNextStep(float time)
    {
        DelayTimeToNextStep = time;
        CalculateAmountTime();
    }

    protected override void OnCreate() => CalculateAmountTime();

    // Elements below this object learn their length only after it has been created.
    protected override void OnStart() => CalculateAmountTime();

    private IEnumerator PlaySteps(Action<TimelineElement, int>? onStep, Action? onComplete, bool isManual)
    {
        isPlaying = true;
        for (var i = 0; i < listTimeline.Count; i++)
        {
            var element = listTimeline[i];
            onStep?.Invoke(element, i + 1);
            if (!isManual)
                element.PlayAnim();
            yield return element.TimeToNextStep > 0 ? Wait.Seconds(element.TimeToNextStep) : null;
        }

        isPlaying = false;
        onComplete?.Invoke();
    }
}
