namespace Vexhollow.Devevez;

/// <summary>Logs whenever an input entity gains or loses the pair of a tap and a touch's beginning.</summary>
public sealed class TestMatcherForReactiveSystem(Contexts contexts) : ReactiveSystem<InputEntity>(contexts.input)
{
    public const string Line = "ALoalo";

    protected override Collector<InputEntity> GetTrigger(Context<InputEntity> context) =>
        context.CreateCollector(InputMatcher.AllOf(InputMatcher.Tap, InputMatcher.TouchBegin).AddedOrRemoved());

    protected override bool Filter(InputEntity entity) => true;

    protected override void Execute(List<InputEntity> entities) => Log.Info(Line);
}
