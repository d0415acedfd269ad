namespace Vexhollow.Devevez;

/// <summary>Marks the machine's lever, with the collider that the machine switches on and off.</summary>
public sealed class GachaMachineLeftLever : Component
{
    internal BoxCollider boxCollider = null!;
}

/// <summary>Marks the machine's button, with the collider that the machine switches on and off.</summary>
public sealed class GachaMachineRightButton : Component
{
    internal BoxCollider boxCollider = null!;
}
