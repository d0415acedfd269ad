/*
 * Two tips that live off the battle's one-second tick. The first counts every tick and opens or
 * closes when the count equals a listed second. The second opens on a spam signal and counts ticks
 * only while it is open, to close itself.
 */
namespace Vexhollow.Devevez;

/// <summary>Shows at chosen seconds of the battle.</summary>
public sealed class TimeBattleTips : BaseGameTips
{
    private int[] listTriggerTime = [];
    private int[] listExitTriggerTime = [];
    private int countTime;

    public override TypeGameTips Type => TypeGameTips.TimeOut;

    public override void InitSignal()
    {
        BindTriggers([Row.ExitingTrigger], showsMessage: true);
        listTriggerTime = [.. Numbers(Row.TriggerParam[0])];
        listExitTriggerTime = [.. Numbers(Row.ExitingTriggerParam)];
    }

    public override void OnHandleTrigger(GameTipsTriggerType type, object[] value)
    {
        if (type != GameTipsTriggerType.OnTimeCountDown)
            return;

        // Counts even when the HUD is not running, so a listed second that passes in that time is
        // missed and not made up later.
        countTime++;
        // A second found in both lists opens the tip if the HUD is running, and closes it
        // otherwise.
        if (listTriggerTime.Contains(countTime) && BattleHud.IsRunning)
            Show();
        else if (listExitTriggerTime.Contains(countTime))
            Exit();
    }

    protected override void OnStart()
    {
        base.OnStart();
        ExitWhenPlayStops();
    }
}

/// <summary>Answers rapid tapping.</summary>
public sealed class DontSpamTapTips : BaseGameTips
{
    private float timeDuration;
    private float countTime;

    public override TypeGameTips Type => TypeGameTips.DontSpamTapTip;

    public override void InitSignal()
    {
        BindTriggers();

        // Read with the invariant culture: a comma-decimal culture would read "2.5" as 25 seconds.
        timeDuration = CsvRow.ParseFloat(Row.ExitingTriggerParam);
    }

    public override void OnHandleTrigger(GameTipsTriggerType type, object[] value)
    {
        // The count advances only while the tip is open, since && stops before ++ otherwise. With
        // a duration of 2.5, ticks 1 and 2 keep it open and tick 3 closes it and clears the count.
        if (type == GameTipsTriggerType.SpamBattleTap)
        {
            Show();
        }
        else if (type == GameTipsTriggerType.OnTimeCountDown && Opening && ++countTime > timeDuration)
        {
            countTime = 0;
            Exit();
        }
    }

    protected override void OnStart()
    {
        base.OnStart();
        SetActive(false);
        ExitWhenPlayEnds();
    }
}
