namespace Vexhollow.Devevez;

/// <summary>Drops the opponent's name in from the top edge at the start of a PvP battle.</summary>
public sealed class BattleOpponentNameView : Component
{
    internal float delay = 3;
    internal Label attackingName = null!;

    public void OnStartBattle()
    {
        Object.SetActive(BattleHud.Mode == BattleMode.PVP);
        if (!Object.ActiveInHierarchy)
            return;

        attackingName.Text = BattleHud.AttackingLine;
        StartRoutine(StartAnimation());
    }

    protected override void OnStart() => this.ListenTo<StartBattleSignal>(OnStartBattle);

    private IEnumerator StartAnimation()
    {
        this.RectTransform.TweenAnchoredY(-40, 1).SetEase(Ease.InBack);
        yield return Wait.Seconds(delay);
        this.RectTransform.TweenAnchoredY(50, 1).SetEase(Ease.OutSine);
    }
}
