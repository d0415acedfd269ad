/*
 * Handles two results of a shield component changing. ShieldReactiveSystem acts when the value is
 * zero or less: it raises the destroy trigger and clears the unit's shield modifiers.
 * ShieldCountSystem compares the size of its group with the record in the game state, which only a
 * larger count replaces.
 */
namespace Vexhollow.Devevez;

/// <summary>Notices a shield that has broken.</summary>
public sealed class ShieldReactiveSystem(Contexts contexts) : EffectChangeSystem(contexts, GameComponentsLookup.Shield)
{
    protected override bool Filter(GameEntity entity) => entity.hasShield && entity.shield.value <= 0;

    protected override void OnPresent(GameEntity unit)
    {
        unit.Raise(TriggerName.OnShieldDestroy);
        // Removes all shield modifiers at once, whichever effect added them, and leaves those for
        // other stats in place.
        if (unit.hasStatModifier)
            unit.statModifier.stats.RemoveAll(stat => stat.targetType == StatsType.Shield);
    }
}

/// <summary>Keeps the battle's largest count of party members with a shield component, raised or not.</summary>
public sealed class ShieldCountSystem(Contexts contexts) : ReactiveSystem<GameEntity>(contexts.game)
{
    private readonly Group<GameEntity> allies = contexts.game.GetGroup(ShieldedAllies);

    private static Matcher<GameEntity> ShieldedAllies => GameMatcher.AllOf(GameMatcher.Shield, GameMatcher.PartyFaction);

    protected override Collector<GameEntity> GetTrigger(Context<GameEntity> context) => context.CreateCollector(ShieldedAllies);

    protected override void Execute(List<GameEntity> entities)
    {
        var state = contexts.gameState;
        // The first count is stored whatever it is. After that a record of 3 stays when 2 allies
        // have the component, and becomes 4 when 4 do.
        if (!state.hasBattleMaxAlliesShieldedAtOnce || allies.Count > state.battleMaxAlliesShieldedAtOnce.value)
            state.ReplaceBattleMaxAlliesShieldedAtOnce(allies.Count);
    }
}
