namespace Vexhollow.Devevez;

/// <summary>A unit getting up runs and looks for a target every frame; when its time is up, it is freed.</summary>
public sealed class RevivingSystem(Contexts contexts) : FrameTickSystem(contexts, GameComponentsLookup.Reviving)
{
    private const float Speed = 3;

    protected override void Tick(GameEntity unit)
    {
        unit.reviving.value -= Speed * Time.DeltaTime;
        if (unit.reviving.value < 0)
        {
            unit.RemoveReviving();
            unit.isStunMove = unit.isStatic = unit.isBearTrapEffect = false;
        }

        var opponents = Sides.Living(unit.hasHero ? GameMatcher.Enemy : GameMatcher.Hero);
        unit.isForming = !unit.hasGetTarget || unit.getTarget.value.GetTarget(unit, opponents, float.MaxValue) is null;
        unit.ReplaceAnimation("Run", 1, 0);
    }
}

/// <summary>A unit that is getting up takes no damage.</summary>
public sealed class RevivingClearAttackSystem(Contexts contexts) : ICleanupSystem
{
    private readonly Group<GameEntity> reviving =
        contexts.game.GetGroup(GameMatcher.AllOf(GameMatcher.Reviving, GameMatcher.TakenDamage));

    public void Cleanup()
    {
        foreach (var unit in reviving)
            unit.takenDamage.values.Clear();
    }
}
