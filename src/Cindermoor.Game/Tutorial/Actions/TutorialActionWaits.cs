namespace Vexhollow.TutorialSystem;

/// <summary>Waits the seconds of its value; at once for none, and never by itself for a value that is no number.</summary>
public sealed class TutorialActionWait : TutorialActionBase
{
    private IDisposable? timer;

    public override TutorialActionType Type => TutorialActionType.Wait;

    public override void Execute()
    {
        if (!TryNumber(RawValue, out var seconds))
        {
            return;
        }

        if (seconds > 0)
        {
            timer = After(seconds);
        }
        else
        {
            Complete();
        }
    }

    public override void Dispose()
    {
        base.Dispose();
        timer?.Dispose();
        timer = null;
    }
}

/// <summary>Waits for the tutorial's skip button, or for the seconds of its value when there are any.</summary>
public sealed class TutorialActionTapOrAutoSkip : TutorialActionBase
{
    private IDisposable? timer;
    private Button? skip;

    public override TutorialActionType Type => TutorialActionType.TapOrAutoSkip;

    public override void Execute()
    {
        skip = Environment?.SkipButton;
        skip?.Object.SetActive(true);
        skip?.Clicked.AddListener(OnSkip);

        if (TryNumber(RawValue, out var seconds) && seconds > 0)
        {
            timer = After(seconds);
        }
    }

    public override void Dispose()
    {
        base.Dispose();
        timer?.Dispose();
        timer = null;
        skip?.Clicked.RemoveListener(OnSkip);
        skip?.Object.SetActive(false);
        skip = null;
    }

    public void OnSkip() => Complete();
}

/// <summary>Waits for the battle's check point of its value; at once for a value that is no number.</summary>
public sealed class TutorialActionWaitHitBattleCheckPoint : TutorialActionBase
{
    private int waitPoint;
    private TriggerCorrectPointSignal? signal;

    public override TutorialActionType Type => TutorialActionType.WaitHitBattleCheckPoint;

    public override void Execute()
    {
        if (!int.TryParse(RawValue, System.Globalization.CultureInfo.InvariantCulture, out waitPoint))
        {
            Complete();
            return;
        }

        signal = ServiceLocator.Find<TriggerCorrectPointSignal>();
        signal?.AddListener(OnPoint);
    }

    public override void Dispose()
    {
        base.Dispose();
        signal?.RemoveListener(OnPoint);
        signal = null;
    }

    private void OnPoint(int point)
    {
        if (point == waitPoint)
        {
            Complete();
        }
    }
}
