/*
 * Bundles twelve systems into one feature, which runs them in the order in which they are added.
 * Moving a line therefore changes which systems see the results of others within the same tick, so
 * the order is part of the behaviour.
 */
namespace Vexhollow.Devevez;

/// <summary>The systems that walk the squad into place while a real-time battle is prepared.</summary>
public sealed class GamePrepareFeatures : Feature
{
    public GamePrepareFeatures(Contexts contexts)
        : base("Game Battle Prepare Systems")
    {
        Add(new FormSystem(contexts));
        Add(new RVOGameExcuteSystem());
        Add(new ControlCaculatePathSystem(contexts));
        Add(new SyncPositionSystem(contexts));
        Add(new PositionSystem(contexts));
        Add(new DestinationSystem(contexts));
        Add(new StoppingWhenStuckSystem(contexts));
        Add(new StopFormingSystem(contexts));
        Add(new AgentPathSystem(contexts));
        Add(new RVOMovementSystem(contexts));
        Add(new CharacterFindTargetSystem(contexts));
        Add(new InitializeKingdomBuildingSystem(contexts));
    }
}
