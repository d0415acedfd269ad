namespace Vexhollow.Devevez;

public static class Retargeting
{
    /// <summary>
    /// Points a hero that lost its target back at the selected enemy. Opponents need none of this: they aim at each attack.
    /// </summary>
    public static void AimAgain(this GameEntity unit)
    {
        if (!EntityHelper.CheckEntityActive(unit) || !unit.hasHero || unit.hasTarget || unit.isStunAttack || unit.hasConfuse)
            return;

        var enemies = Sides.Living(GameMatcher.Enemy);
        var target = enemies.FirstOrDefault(enemy => enemy.hasSelectTarget)
            ?? TargetAmong(Sides.PartyHeroes)
            ?? enemies.FirstOrDefault();
        if (target is not null)
            unit.ReplaceTarget(target);
    }

    /// <summary>The first living target that any of the units has.</summary>
    public static GameEntity? TargetAmong(IEnumerable<GameEntity> units) =>
        units.Where(unit => unit.hasTarget).Select(unit => unit.target.value).FirstOrDefault(EntityHelper.CheckEntityActive);
}
