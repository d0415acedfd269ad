namespace Vexhollow.Devevez;

/// <summary>Gives the squad's pointer the formation's walking speed from the tuning, as it starts.</summary>
public sealed class LoadPointerSpeed : Component
{
    public NavMeshAgent? agent;

    /// <summary>The pointer that the squad of a real-time battle follows: an object that walks the ground by itself.</summary>
    [Template(BattleInitSystem.PointerTemplate)]
    internal static Node Pointer() =>
        new Node("Pointer").With<NavMeshAgent>().With<PathFindingBehaviour>().With<LoadPointerSpeed>();

    protected override void OnStart()
    {
        agent ??= GetComponent<NavMeshAgent>();
        // An object made without an agent has no speed to set: setting it would throw.
        agent?.Speed = MiscParams.GetFloat("FormationSpeed");
    }
}
