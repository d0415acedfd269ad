namespace Vexhollow.Devevez;

/// <summary>
/// Drops the opponent's name into the top strip at the start of a PvP battle. A PvP battle has a single wave and so no
/// wave counter, and the name keeps the strip from standing empty for the rest of the battle.
/// </summary>
public sealed class BattleOpponentNameView : Component
{
    /// <summary>Above the top edge of the window, from where the name drops in.</summary>
    private const float HiddenY = 120;

    internal Label attackingName = null!;

    public void OnStartBattle()
    {
        Object.SetActive(BattleHud.Mode == BattleMode.PVP);
        if (!Object.ActiveInHierarchy)
            return;

        attackingName.Text = BattleHud.AttackingLine;
        this.RectTransform.TweenAnchoredY(0, 1).SetEase(Ease.InBack);
    }

    protected override void OnStart() => this.ListenTo<StartBattleSignal>(OnStartBattle);

    internal static Node Layout(BattleOpponentNameView view) =>
        Kit.Rect("OpponentName", Kit.Title("", 26).Fill().Into(out view.attackingName)).Size(296, 48);

    /// <summary>Midway between the pause button and the speed button, which a long name must not touch.</summary>
    internal static Node Placed() =>
        Node.Of<BattleOpponentNameView>(Layout).At(Anchor.Center, -60, HiddenY);
}
