/*
 * Measures the battle and passes the result to FinishWith for whatever follows in the ability:
 * buffs, debuffs, heroes of an element, lost HP, the dead, or drawn numbers. The behaviours that
 * count effects send the target along with the number, while the others send the number alone.
 * They work once per target through ActOn or OnActive and change no unit. Value strings are parsed
 * at construction, so an activation only reads the current state.
 */
namespace Vexhollow.Devevez;

public sealed class GetBuffCountBehaviour(GameEntity e, ITargetFinder? finder, string rawData, float delay)
    : TargetedBehaviour(e, finder, rawData, delay)
{
    /// <summary>
    /// The has check comes first because reading a component that the entity lacks throws; a unit
    /// without one counts as 0.
    /// </summary>
    protected override void ActOn(GameEntity owner, GameEntity target) => FinishWith(
        new EntityAndValueBehaviourResult(target, target.hasCountNumberOfBuffEffect ? target.countNumberOfBuffEffect.value : 0));
}

public sealed class GetDebuffCountBehaviour(GameEntity e, ITargetFinder? finder, string rawData, float delay)
    : TargetedBehaviour(e, finder, rawData, delay)
{
    internal static int DebuffsOf(GameEntity unit) =>
        unit.hasCountNumberOfDebuffEffect ? unit.countNumberOfDebuffEffect.value : 0;

    protected override void ActOn(GameEntity owner, GameEntity target) =>
        FinishWith(new EntityAndValueBehaviourResult(target, DebuffsOf(target)));
}

/// <summary>A hero counts the debuffs of the whole party; any other owner counts only those of the target.</summary>
public sealed class GetTeamDebuffCountBehaviour(GameEntity e, ITargetFinder? finder, string rawData, float delay)
    : LivingCasterBehaviour(e, finder, rawData, delay)
{
    protected override void ActOn(GameEntity owner, GameEntity target)
    {
        // For a hero owner the sum is the same whichever target is given: party members with 2, 0
        // and 1 debuffs give 3, still reported with the target.
        var team = owner.hasHero ? Sides.PartyHeroes : [target];
        FinishWith(new EntityAndValueBehaviourResult(target, team.Sum(GetDebuffCountBehaviour.DebuffsOf)));
    }
}

/// <summary>Counts the heroes of one element on the target's side.</summary>
public sealed class GetTeamElementCountBehaviour(GameEntity e, ITargetFinder? finder, string rawData, float delay)
    : LivingCasterBehaviour(e, finder, rawData, delay)
{
    private readonly ElementType elementType = new ValuePieces(rawData).Enum<ElementType>(0);

    protected override void ActOn(GameEntity owner, GameEntity target)
    {
        // The target picks the side, not the owner, so an owner that targets an opponent counts
        // the opposing heroes.
        var team = target.hasHero ? Sides.PartyHeroes : Sides.EnemyHeroes;
        FinishWith(new NumberBehaviourResult(team.Count(unit => unit.Is(elementType))));
    }
}

/// <summary>Completes with the HP that the target has lost, in percent.</summary>
public sealed class EachPercentHpLossCountBehaviour(GameEntity e, ITargetFinder? finder, string rawData, float delay)
    : TargetedBehaviour(e, finder, rawData, delay)
{
    public EachPercentHpLossCountBehaviour(GameEntity e)
        : this(e, null, "", 0)
    {
    }

    /// <summary>
    /// A unit with 150 of 200 HP left gives 50 * 100 / 200 = 25.
    /// </summary>
    protected override void ActOn(GameEntity owner, GameEntity target) =>
        FinishWith(new NumberBehaviourResult((target.maxHp.value - target.hp.value) * 100 / target.maxHp.value));
}

/// <summary>Counts the dead of the owner's side or of the other; for the opponents, those of the current wave.</summary>
public sealed class CountDeadHeroWithFactionBehaviour(GameEntity e, ITargetFinder? finder, string rawData, float delay)
    : BaseBehaviourAction(e, finder, rawData, delay)
{
    private readonly PartyOrEnemy partyOrEnemy = ValuePieces.WholeEnum<PartyOrEnemy>(rawData);

    protected override void OnActive(GameEntity entity, GameEntity? target)
    {
        // Party means the owner's own side. Heroes are counted for a hero with Party and for a
        // non-hero with the other value; the two mixed cases count opponents.
        var countsHeroes = entity.hasHero == (partyOrEnemy == PartyOrEnemy.Party);
        FinishWith(new NumberBehaviourResult(countsHeroes ? DeadHeroes() : DeadOpponents()));
    }

    /// <summary>
    /// The dead are found by subtraction: a squad of 5 with 3 in PartyHeroes gives 2.
    /// </summary>
    private static int DeadHeroes() => ServiceLocator.Get<IAttackerDataMaster>().HeroesInSquad.Count - Sides.PartyHeroes.Length;

    /// <summary>
    /// Works on the current wave, or on wave 0 while no wave state exists: a wave of 4 with 1 enemy
    /// living gives 3.
    /// </summary>
    private static int DeadOpponents()
    {
        var state = Contexts.sharedInstance.gameState;
        var waves = ServiceLocator.Get<TargetGameDataMaster>().OpponentTurnBaseSquadData.SquadWaves;
        return waves[state.hasWaveState ? state.waveState.value : 0].Count - Sides.Living(GameMatcher.Enemy).Length;
    }
}

/// <summary>Completes with so many different numbers of a range, or with all of them in order when it has too few.</summary>
public sealed class RandomIntergerValueBehaviour(GameEntity e, ITargetFinder? finder, string rawData, float delay)
    : BaseBehaviourAction(e, finder, rawData, delay)
{
    private readonly int minValue = new ValuePieces(rawData).Int(0);
    private readonly int maxValue = new ValuePieces(rawData).Int(1);
    private readonly int countOfRandomValue = new ValuePieces(rawData).Int(2);

    protected override void OnActive(GameEntity entity, GameEntity? target)
    {
        // Both ends belong to the range, so 3 to 5 gives three numbers. A reversed range becomes
        // an empty list, where a negative count would make Enumerable.Range throw.
        var left = Enumerable.Range(minValue, Math.Max(maxValue - minValue + 1, 0)).ToList();
        // Settled before the loop, as the list shrinks with each draw. Asking for 4 numbers out of
        // 3 to 5 gives 3, 4, 5, while asking for exactly 3 still draws them at random.
        var inOrder = countOfRandomValue > left.Count;
        for (var drawn = 0; drawn < countOfRandomValue && left.Count > 0; drawn++)
        {
            var number = left[inOrder ? 0 : Rng.Range(0, left.Count)];
            // Taking the number out keeps the draws different. FinishWith then runs once per
            // number, not once for the whole set.
            left.Remove(number);
            FinishWith(new NumberBehaviourResult(number));
        }
    }
}
