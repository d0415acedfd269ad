/*
 * Sets the input context's tick to 0 at the start and raises it by one per Execute while it
 * exists.
 */
namespace Vexhollow.Devevez;

/// <summary>Counts frames.</summary>
public sealed class TickSystem(Contexts contexts) : IInitializeSystem, IExecuteSystem
{
    public void Initialize() => contexts.input.ReplaceTick(0);

    public void Execute()
    {
        if (contexts.input.hasTick)
            contexts.input.ReplaceTick(contexts.input.tick.value + 1);
    }
}
