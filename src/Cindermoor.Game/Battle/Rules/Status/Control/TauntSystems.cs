namespace Vexhollow.Devevez;

public sealed class TauntAndBlindCooldownReactiveSystem(Contexts contexts)
    : TurnTickSystem(contexts, GameComponentsLookup.TauntAndBlindEffect, withDead: true)
{
    protected override void Tick(GameEntity unit)
    {
        var taunt = unit.tauntAndBlindEffect;
        if (++taunt.currentTime >= taunt.totalTime)
        {
            taunt.onCompleted.Execute(unit);
            unit.RemoveTauntAndBlindEffect();
        }
        else if (unit.isEnemy)
        {
            ServiceLocator.Get<TauntTipTextRef>().ShowText(Maths.RoundToInt(taunt.totalTime - taunt.currentTime));
        }
    }
}

/// <summary>Mirrors a taunt and locks the selection of its side on the taunter. Each side has one taunter at most.</summary>
public sealed class TauntEffectReactiveSystem(Contexts contexts)
    : EffectMirrorSystem(contexts, GameComponentsLookup.TauntAndBlindEffect, HeroStatusEffectComponent.TAUNT, unfiltered: true)
{
    protected override void OnPresent(GameEntity unit)
    {
        base.OnPresent(unit);

        var side = Sides.Living(unit.hasHero ? GameMatcher.Hero : GameMatcher.Enemy);
        foreach (var other in side.Where(other => other != unit && other.hasSelectTarget))
        {
            other.RemoveSelectTarget();
            other.RemoveIfExisting(GameComponentsLookup.TauntAndBlindEffect);
        }

        unit.ReplaceSelectTarget(true);
    }
}

/// <summary>Changes no targets: they follow the selection that <see cref="TauntEffectReactiveSystem"/> locks.</summary>
public sealed class TauntEffectUpdateTargetReactiveSystem(Contexts contexts)
    : EffectChangeSystem(contexts, GameComponentsLookup.TauntAndBlindEffect);
