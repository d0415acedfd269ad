namespace Vexhollow.Devevez;

/// <summary>The frame counter that the real-time battle's touches are measured against.</summary>
public sealed class InputFeatures : Feature
{
    public InputFeatures(Contexts contexts)
        : base("Input system") =>
        Add(new TickSystem(contexts));
}

/// <summary>Makes the input entity that touches are written to.</summary>
public sealed class InputProcessSystem(Contexts contexts) : IInitializeSystem, IExecuteSystem
{
    private readonly InputContext _inputContext = contexts.input;

    public InputEntity? InputEntity { get; private set; }

    public void Initialize() => InputEntity = _inputContext.CreateEntity();

    public void Execute()
    {
    }
}

/// <summary>Collects the input entities that start dragging, for a hero that follows the finger; the squad's leader is kept.</summary>
public sealed class HeroTouchControllerSystem(Contexts contexts) : ReactiveSystem<InputEntity>(contexts.input), IInitializeSystem
{
    internal readonly GameEntity? leaderE = contexts.game.GetEntityWithLeader(0);

    public void Initialize()
    {
    }

    protected override Collector<InputEntity> GetTrigger(Context<InputEntity> context) => context.CreateCollector(InputMatcher.Dragging);

    protected override bool Filter(InputEntity entity) => true;

    protected override void Execute(List<InputEntity> entities)
    {
    }
}
