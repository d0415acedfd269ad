namespace Vexhollow.Devevez;

/// <summary>Who stands on which side. Every answer is a snapshot, safe to walk while units come and go.</summary>
public static class Sides
{
    private static readonly Dictionary<Matcher<GameEntity>, Matcher<GameEntity>> LivingMatchers = [];

    public static GameEntity[] PartyHeroes => Living(GameMatcher.Hero);

    public static GameEntity[] EnemyHeroes => Living(GameMatcher.HeroEnemy);

    public static int Opposing(int faction) =>
        faction == GameConstant.EnemyFaction ? GameConstant.PartyFaction : GameConstant.EnemyFaction;

    /// <summary>All members of a faction, the destroyed ones included.</summary>
    public static GameEntity[] OfFaction(int faction) => [.. Contexts.sharedInstance.game.GetEntitiesWithFaction(faction)];

    /// <summary>The unit's faction, with the unit itself and the destroyed members.</summary>
    public static GameEntity[] FactionOf(GameEntity unit) => unit.hasFaction ? OfFaction(unit.faction.faction) : [];

    /// <summary>Each member is tested when its turn comes, so one that has just been killed is left out.</summary>
    public static IEnumerable<GameEntity> Targetable(int faction) => OfFaction(faction).Where(EntityHelper.CheckTargetAvailable);

    public static GameEntity[] AlliedHeroes(GameEntity unit) => unit.isPartyFaction ? PartyHeroes : EnemyHeroes;

    public static GameEntity[] OpposingHeroes(GameEntity unit) => unit.isPartyFaction ? EnemyHeroes : PartyHeroes;

    /// <summary>Everything alive on the unit's side, minions and buildings too.</summary>
    public static GameEntity[] Allies(GameEntity unit) =>
        Living(unit.isPartyFaction ? GameMatcher.PartyFaction : GameMatcher.EnemyFaction);

    public static GameEntity[] Opponents(GameEntity unit) =>
        Living(unit.isPartyFaction ? GameMatcher.EnemyFaction : GameMatcher.PartyFaction);

    public static GameEntity[] Living(Matcher<GameEntity> kind) =>
        Contexts.sharedInstance.game.GetGroup(LivingOf(kind)).GetEntities();

    /// <summary>
    /// The matcher of the living of a kind, made once: targeting asks for the sides many times in each exchange of blows,
    /// and a matcher built anew each time sorted and hashed its lists again.
    /// </summary>
    private static Matcher<GameEntity> LivingOf(Matcher<GameEntity> kind)
    {
        if (!LivingMatchers.TryGetValue(kind, out var living))
            LivingMatchers[kind] = living = GameMatcher.AllOf(kind).NoneOf(GameMatcher.Destroyed);
        return living;
    }
}
