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
