namespace Vexhollow.Devevez;

/// <summary>Shows the battle's controls from its start to its end, except while the boss is presented.</summary>
public sealed class BattleTopView : Component
{
    private CanvasGroup canvasGroup => field ??= GetComponent<CanvasGroup>()!;

    protected override void OnCreate()
    {
        this.ListenTo<StartBattleSignal>(() => Show(true));
        this.ListenTo<StartZoomBossSignal>(() => Show(false));
        this.ListenTo<EndZoomBossSignal>(() => Show(true));
        this.ListenTo<EndBattleSignal>(() => Object.SetActive(false));
        Show(false);
    }

    private void Show(bool isShown) => (canvasGroup.Alpha, canvasGroup.BlocksRaycasts) = (isShown ? 1 : 0, isShown);
}
