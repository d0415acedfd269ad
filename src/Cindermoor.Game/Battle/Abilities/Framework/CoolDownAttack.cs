namespace Vexhollow.Devevez;

/// <summary>An attack cooldown step that is kept for its place among the systems; it counts nothing down.</summary>
public sealed class CoolDownAttack : IExecuteSystem
{
    internal Group<GameEntity>? gAttacking;

    public void Execute()
    {
    }
}
