namespace Vexhollow.Devevez;

/// <summary>Reports taps on the stage to the input context while a skill waits for its target.</summary>
public sealed class AbilityTargetTaps : Component
{
    private InputEntity? pointer;

    protected override void OnUpdate()
    {
        var contexts = Contexts.sharedInstance;
        var isChoosing = contexts.gameState is { hasTurnState: true, turnState.value: TurnState.SelectingAbilityTarget };
        if (!isChoosing || !Input.PointerPressed || EventSystem.IsPointerOverUI())
            return;

        pointer ??= contexts.input.CreateEntity();
        pointer.ReplaceScreenPoint(Input.PointerPosition);
        pointer.isTap = true;
    }
}
