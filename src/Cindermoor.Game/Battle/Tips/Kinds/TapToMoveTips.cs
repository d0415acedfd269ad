/*
 * Counts the seconds that the hero stands idle and opens the tip once both that count and the time
 * since the last opening are long enough. Signals feed it: the animation sets heroIdling, the
 * clock drives CountSecond, and the direction signal stores the point to mark. InitSignal must
 * have read the row before a tick arrives. While the tip is open, OnLateUpdate holds the marker
 * and the text at the stored point.
 */
namespace Vexhollow.Devevez;

/// <summary>Asks an idle party to move on to the next way-point.</summary>
public sealed class TapToMoveTips : WorldPointTips
{
    private string heroAnimation = "";
    private int timeTrigger;
    private int timeBetweenTrigger;
    private int countTimeTrigger;
    /// <summary>
    /// Starts full, at timeBetweenTrigger, so the first opening waits only for idling and not for
    /// the pause between openings.
    /// </summary>
    private int countTimeBetweenTrigger;
    private bool heroIdling;
    private bool IsFirstBattle;
    private Vector3 nextPosition;

    public override TypeGameTips Type => TypeGameTips.TapToMove;

    public override void InitSignal()
    {
        BindTriggers();
        heroAnimation = Row.TriggerParam[0];
        var seconds = Numbers(Row.TriggerParam[1]);
        (timeTrigger, timeBetweenTrigger, countTimeBetweenTrigger) = (seconds[0], seconds[1], seconds[1]);
    }

    public override void OnHandleTrigger(GameTipsTriggerType type, object[] value)
    {
        switch (type)
        {
            case GameTipsTriggerType.HeroMovementDirection:
                nextPosition = ((Transform)value[1]).Position;
                break;
            case GameTipsTriggerType.OnTimeCountDown:
                CountSecond();
                break;
            case GameTipsTriggerType.HeroAnimation:
                heroIdling = (string)value[1] == heroAnimation;
                // After the first battle is won, leaving the idle animation closes the tip; during
                // the first battle a press does so in OnUpdate.
                if (Opening && !heroIdling && !IsFirstBattle)
                    Exit();
                break;
        }
    }

    public override void SetActive(bool active)
    {
        base.SetActive(active);
        if (active)
            countTimeTrigger = countTimeBetweenTrigger = 0;
    }

    protected override void OnStart()
    {
        LoadMarker("Prefabs/GameTip/circle");
        SetActive(false);
        IsFirstBattle = !TutorialManager.CheckCompletedTask(TutorialTaskName.WinFirstBattle);
        if (!IsFirstBattle)
            ExitWhenPlayEnds();
    }

    protected override void OnUpdate()
    {
        if (IsFirstBattle && Input.PointerPressed && Opening)
            Exit();
    }

    protected override void OnLateUpdate()
    {
        if (Marker.OrNull() is not { ActiveSelf: true } circle || !ServiceLocator.IsSet<BattleCameraController>())
            return;

        circle.Transform.Position = nextPosition.WithY(0);
        StandOver(nextPosition.WithY(2), isLagged: false);
    }

    private void CountSecond()
    {
        // Any second spent not idling starts the count over. Both limits are strict: with
        // timeTrigger 3, the fourth idle second in a row is the first that can open the tip.
        countTimeTrigger = heroIdling && !Opening ? countTimeTrigger + 1 : 0;
        if (Opening)
            return;

        countTimeBetweenTrigger++;
        var isTapped = GameController.controlledType != GameController.ControllType.Joy
            && !Contexts.sharedInstance.gameState.isAutoMove;
        if (isTapped && countTimeTrigger > timeTrigger && countTimeBetweenTrigger > timeBetweenTrigger)
            Show();
    }
}
