namespace Vexhollow.Devevez;

/// <summary>Raises a fallen hero or enemy in its place, with a percentage of its HP.</summary>
public sealed class ReviveBehaviour(GameEntity e, ITargetFinder? finder, string rawData, float delay)
    : BaseBehaviourAction(e, finder, delay)
{
    private readonly float hpPercent = new ValuePieces(rawData).Float(0);

    protected override void OnActive(GameEntity entity, GameEntity? target)
    {
        if (target is { hasDestroyed: true })
        {
            Restore(target);
            Show(target);
            target.Raise(TriggerName.OnCharacterStartBattle);
            Rejoin(target);
            if (entity.hasHero)
                ServiceLocator.Get<BattleHeroesBehaviour>().UpdateRevivePoint(entity.characterId.value, 1);
        }

        ServiceLocator.Get<HeroDeathSignal>().Dispatch();
        FinishWith(new EntityBehaviourResult(target));
    }

    private static void Show(GameEntity unit)
    {
        unit.ReplacePosition(unit.hasParentTransform ? unit.parentTransform.parent.Position : unit.position.value);
        // A unit whose model never finished loading has no view object, and activating it would throw.
        if (unit.hasView)
        {
            unit.view.value.SetActive(true);
            foreach (var listener in unit.view.value.GetComponents<IEventListener>())
                listener.Add(unit);
        }

        unit.ReplaceAnimation("Idle", 1, 0);
    }

    private static void Rejoin(GameEntity unit)
    {
        // A living target only, and a fresh aim without one: the first comrade's target may be dead, as may the unit's own.
        var comrades = Sides.Living(unit.hasHero ? GameMatcher.Hero : GameMatcher.Enemy).Where(other => other != unit);
        if (Retargeting.TargetAmong(comrades) is { } target)
            unit.ReplaceTarget(target);

        unit.AimAgain();
    }

    private void Restore(GameEntity unit)
    {
        unit.RemoveDestroyed();
        unit.isNotAvailable = false;
        unit.ReplaceHp(unit.maxHp.value * hpPercent / 100);

        // Death removes a stun or a freeze without running its end, which would leave the unit held for good.
        new StunEffectComplete().Execute(unit);
        unit.isStatic = false;
    }
}
