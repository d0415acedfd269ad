namespace Vexhollow.Devevez;

/// <summary>
/// Gives a whole side the bonuses for the roles that it fields: the party at the start, the opponents at each wave.
/// </summary>
public sealed class TraitBonusSystem(Contexts contexts) : ReactiveSystem<GameStateEntity>(contexts.gameState), IInitializeSystem
{
    public static void TraitBonus(GameEntity[] units)
    {
        var traits = ServiceLocator.Get<TraitBonusDatabase>();
        var roles = units.Where(unit => unit.hasRoles).SelectMany(unit => unit.roles.value).CountBy(role => role);
        foreach (var (role, count) in roles)
        {
            if (traits.GetValueOrDefault(role)?.GetBonusOnCount(count) is { } bonus)
                Array.ForEach(units, bonus.Bonus);
        }
    }

    public void Initialize() => TraitBonus(Sides.PartyHeroes);

    protected override Collector<GameStateEntity> GetTrigger(Context<GameStateEntity> context) =>
        context.CreateCollector(GameStateMatcher.WaveState);

    protected override bool Filter(GameStateEntity entity) => entity.hasWaveState;

    protected override void Execute(List<GameStateEntity> entities) => TraitBonus(Sides.Living(GameMatcher.Enemy));
}
