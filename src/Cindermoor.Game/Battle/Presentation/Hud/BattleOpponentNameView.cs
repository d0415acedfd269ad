namespace Vexhollow.Devevez;

/// <summary>Drops the opponent's name into the top strip at the start of a PvP battle, and takes it away again.</summary>
public sealed class BattleOpponentNameView : Component
{
    /// <summary>Its top edge above the top of the window, from where the name drops in and to where it leaves.</summary>
    private const float HiddenY = 50;

    /// <summary>Its top edge in the top strip.</summary>
    private const float ShownY = -40;

    private const float SlideSeconds = 1;

    /// <summary>Seconds from the start of the drop to the start of the leaving.</summary>
    internal float delay = 3;

    internal Label attackingName = null!;

    public void OnStartBattle()
    {
        if (BattleHud.Mode != BattleMode.PVP)
        {
            Object.SetActive(false);
            return;
        }

        attackingName.Text = BattleHud.AttackingLine;
        StartRoutine(StartAnimation());
    }

    public IEnumerator StartAnimation()
    {
        this.RectTransform.TweenAnchoredY(ShownY, SlideSeconds).SetEase(Ease.InBack);
        yield return Wait.Seconds(delay);
        this.RectTransform.TweenAnchoredY(HiddenY, SlideSeconds).SetEase(Ease.OutSine);
    }

    protected override void OnStart() => this.ListenTo<StartBattleSignal>(OnStartBattle);

    internal static Node Layout(BattleOpponentNameView view) =>
        Kit.Rect("OpponentName", Kit.Title("", 26).Fill().Into(out view.attackingName)).Size(296, 48);

    /// <summary>Midway between the pause button and the speed button, which a long name must not touch.</summary>
    internal static Node Placed() =>
        Node.Of<BattleOpponentNameView>(Layout).At(Anchor.Top, -60, HiddenY);
}
