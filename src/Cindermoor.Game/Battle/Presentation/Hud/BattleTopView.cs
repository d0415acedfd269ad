namespace Vexhollow.Devevez;

/// <summary>Shows the battle's controls from its start to its end, except while the boss is presented.</summary>
public sealed class BattleTopView : Component
{
    private CanvasGroup canvasGroup => field ??= GetComponent<CanvasGroup>()!;

    protected override void OnCreate()
    {
        this.ListenTo<StartBattleSignal>(() =>
        {
            Object.SetActive(true);
            canvasGroup.Alpha = 1;
        });
        this.ListenTo<StartZoomBossSignal>(() => canvasGroup.Alpha = 0);
        this.ListenTo<EndZoomBossSignal>(() => canvasGroup.Alpha = 1);
        this.ListenTo<EndBattleSignal>(() => Object.SetActive(false));
        canvasGroup.Alpha = 0;
    }
}
