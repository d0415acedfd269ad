/*
 * Polls the battle once per late update and rewrites its plate only when the turn to show differs
 * from the one last shown. Before the battle is running and after its end the turn counts as
 * Nothing, which hides the plate.
 */
namespace Vexhollow.Devevez;

/// <summary>Says whose turn it is.</summary>
public sealed class BattleTurnView : Component
{
    internal SceneObject plate = null!;
    internal Label text = null!;

    private TurnState shown;

    internal static Node Layout(BattleTurnView view) =>
        Kit.Rect("Turn",
                Kit.Pill(Kit.Title("", 22).Into(out view.text)).Named("Plate").Pad(24, 8).At(Anchor.Center).Inactive()
                    .Into(out view.plate))
            .Size(280, 48);

    protected override void OnLateUpdate()
    {
        var turn = BattleHud.HasEnded || BattleHud.State == GameController.State.Prepare ? TurnState.Nothing : BattleHud.Turn;
        // During a pause the old value stays in shown, so a turn that changed meanwhile is
        // announced once the pause ends.
        if (turn == shown || BattleHud.State == GameController.State.Pause)
            return;

        shown = turn;
        (text.Text, text.Color) = turn switch
        {
            TurnState.Player => ("!!BATTLE_TURN_PLAYER", Palette.TextGood),
            TurnState.Opponent => ("!!BATTLE_TURN_OPPONENT", Palette.TextBad),
            TurnState.SelectingAbilityTarget => ("!!BATTLE_TURN_TARGET", Palette.TextGold),
            _ => ("!!BATTLE_TURN_NEXT_WAVE", Palette.Text),
        };
        plate.SetActive(turn != TurnState.Nothing);
        // A pop still under way would fight the scale set next.
        plate.Transform.KillTweens();
        plate.Transform.LocalScale = new Vector3(0.7f);
        plate.Transform.TweenScale(1, 0.25f).SetEase(Ease.OutBack);
    }
}
