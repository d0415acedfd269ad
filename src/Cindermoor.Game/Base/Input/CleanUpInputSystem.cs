namespace Vexhollow.Devevez;

/// <summary>Ends a tap or a hold once every system before it has seen it.</summary>
public sealed class CleanUpInputSystem(Contexts contexts) : ReactiveSystem<InputEntity>(contexts.input)
{
    protected override Collector<InputEntity> GetTrigger(Context<InputEntity> context) =>
        context.CreateCollector(InputMatcher.AnyOf(InputMatcher.Tap, InputMatcher.TouchHolding));

    protected override bool Filter(InputEntity entity) => true;

    protected override void Execute(List<InputEntity> entities)
    {
        foreach (var input in entities)
            (input.isTap, input.isTouchHolding) = (false, false);
    }
}
