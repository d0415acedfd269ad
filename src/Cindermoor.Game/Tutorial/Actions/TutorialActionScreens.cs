using System.Globalization;

namespace Vexhollow.TutorialSystem;

/// <summary>Starts the narrating guide that lives on the named object, when there is one, and completes at once.</summary>
public sealed class TutorialActionShowZadiNarrative : TutorialActionBase
{
    public override TutorialActionType Type => TutorialActionType.ShowZadiNarrative;

    public override void Execute()
    {
        Find(RawValue)?.GetComponent<ZadiNarrativeController>()?.ShowZadiNarrative();
        Complete();
    }
}

/// <summary>
/// Plays a section of the named object's timeline and completes when it pauses or stops. Values: name, start (0), end
/// (-1 for the timeline's own end), and whether it stays paused at the end (true). A start below 0 pauses it where it is.
/// </summary>
public sealed class TutorialActionPlayTimeline : TutorialActionBase
{
    private TimelinePlayer? _curTimeline;
    private double _startTime;
    private double _endTime;
    private bool _needToPause;

    public override TutorialActionType Type => TutorialActionType.PlayTimeline;

    public override void SetData(params object[] data)
    {
        base.SetData(data);
        _curTimeline = Find(Item(RawValue, 0))?.GetComponent<TimelinePlayer>();
        _startTime = Number(Item(RawValue, 1), 0);
        _endTime = Number(Item(RawValue, 2), -1);
        _needToPause = Item(RawValue, 3) is not { Length: > 0 } pause || bool.Parse(pause);
    }

    public override void Execute()
    {
        if (_curTimeline is not { } director)
        {
            return;
        }

        director.Stopped += OnStopped;
        director.Paused += OnPaused;
        if (_startTime < 0)
        {
            director.Pause();
        }
        else if (_endTime > 0)
        {
            director.Play(_startTime, _endTime, force: true, pauseOrStop: true);
        }
        else
        {
            director.Play(_startTime, force: true);
        }
    }

    public override void Dispose()
    {
        base.Dispose();
        if (_curTimeline is not { } director)
        {
            return;
        }

        director.Stopped -= OnStopped;
        director.Paused -= OnPaused;
        director.Stop();
        _curTimeline = null;
    }

    private static double Number(string item, double fallback) =>
        item.Length == 0 ? fallback : double.Parse(item, NumberStyles.Float, CultureInfo.InvariantCulture);

    private void OnPaused(TimelinePlayer director)
    {
        // Completing disposes this action, which stops the timeline; one that is not to stay paused then runs on.
        var (playOn, from) = (!_needToPause, _endTime);
        Complete();
        if (playOn)
        {
            director.Play(from, force: true);
        }
    }

    private void OnStopped(TimelinePlayer director) => Complete();
}

/// <summary>Scrolls the home screen's strip of cards to an area. Values: area, easing, seconds, offset.</summary>
public sealed class TutorialActionJumpToAreaInMain : TutorialActionBase
{
    private BaseUIScrollView.ChildrenIndex nextArea;
    private Ease tweenEase;
    private float tweenTime;
    private float offset;

    public override TutorialActionType Type => TutorialActionType.JumpToAreaInMain;

    public override void SetData(params object[] data)
    {
        base.SetData(data);
        nextArea = Utils.ToEnum<BaseUIScrollView.ChildrenIndex>(Item(RawValue, 0), showWarning: false);
        tweenEase = Utils.ToEnum<Ease>(Item(RawValue, 1), showWarning: false);
        tweenTime = Number(Item(RawValue, 2));
        offset = Number(Item(RawValue, 3));
    }

    public override void Execute() =>
        ServiceLocator.Find<BaseUIScrollView>()?.JumpToChildIndex(nextArea, tweenEase, tweenTime, Complete, offset);

    private static float Number(string item) =>
        item.Length == 0 ? 0 : float.Parse(item, NumberStyles.Float, CultureInfo.InvariantCulture);
}

/// <summary>Plays the unlock animation of a feature's card on the home screen, and completes when it has played.</summary>
public sealed class TutorialActionShowUnlockBaseCardView : TutorialActionBase
{
    private FeatureType featureType;

    public override TutorialActionType Type => TutorialActionType.ShowUnlockBaseCardView;

    public override void SetData(params object[] data)
    {
        base.SetData(data);
        featureType = Utils.ToEnum<FeatureType>(RawValue, showWarning: false);
    }

    public override void Execute() => ServiceLocator.Find<BaseUICardUnlock>()?.PlayAnimationUnlockCard(featureType, Complete);
}
