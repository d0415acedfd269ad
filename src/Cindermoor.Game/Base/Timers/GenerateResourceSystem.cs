/*
 * Adds each building's elapsed time to its own counter and, once that reaches a second, adds one
 * step of production. The Resource component is written again every frame, even when no step was
 * due.
 */
namespace Vexhollow.Devevez;

/// <summary>Fills each producing building by a second's worth at a time, boosts included, up to what it holds.</summary>
public sealed class GenerateResourceSystem(Contexts contexts) : IExecuteSystem
{
    private const float Step = 1;

    public void Execute()
    {
        foreach (var building in contexts.game.GetEntities(GameMatcher.AllOf(GameMatcher.GenerateResource, GameMatcher.Resource)))
        {
            var produce = building.generateResource;
            produce.currentTime += Time.DeltaTime;
            if (produce.currentTime >= Step)
            {
                // Carries the rest over: 1.3 leaves 0.3. A long frame still adds one step, and
                // what remains waits for later frames.
                produce.currentTime -= Step;
                var percent = ServiceLocator.Find<BoostManager>()?.GetBoostPercentValue(
                    BoostTrigger.CollectResource, BoostEffect.IncreaseGenerateResource, produce.type.ToString()) ?? 0;
                // With a boost of 100, an amount of 10 and a cooldown of 5, a step adds 2 * 10 / 5
                // = 4.
                produce.resourceValue = Math.Min(
                    produce.resourceValue + ((percent + 100) / 100 * produce.generateAmount / (float)produce.generateCooldown),
                    produce.capacity);
            }

            building.ReplaceResource(produce.type, produce.resourceValue);
        }
    }
}
