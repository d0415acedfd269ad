/*
 * Applies a unit's view scale once it has both a view and a scale, and multiplies its radius if it
 * has a radius and a character id. The constructor reads the dragon ids and their offset from one
 * tuning value, so a malformed value stops the system from being created.
 */
namespace Vexhollow.Devevez;

/// <summary>Scales a unit's view and, with it, its radius. A dragon's radius grows less than its view.</summary>
public sealed class HeroUpdateSizeSystem : ReactiveSystem<GameEntity>
{
    private readonly HashSet<int> dragonBossIds;
    private readonly float dragonOffset;

    public HeroUpdateSizeSystem(Contexts contexts)
        : base(contexts.game)
    {
        const string key = MiscParams.DRAGON_BOSS_TARGET_PROJECTILE_HIGHT_OFFSET;
        // A value such as "7,9:0.5" gives the ids 7 and 9 and the offset 0.5.
        if (MiscParams.GetStringArray(key, ':') is not [var ids, var offset])
            throw new FormatException($"The tuning value {key} must be character ids, a colon and a number");

        dragonBossIds = [.. ids.Split(',').Select(CsvRow.ParseInt)];
        dragonOffset = CsvRow.ParseFloat(offset);
    }

    protected override Collector<GameEntity> GetTrigger(Context<GameEntity> context) =>
        context.CreateCollector(GameMatcher.View, GameMatcher.ViewScale);

    protected override bool Filter(GameEntity entity) => entity.hasView && entity.hasViewScale;

    protected override void Execute(List<GameEntity> entities)
    {
        foreach (var unit in entities)
        {
            var scale = unit.viewScale.value;
            unit.view.value.Transform.LocalScale = new Vector3(scale);
            if (unit.hasRadius && unit.hasCharacterId)
            {
                var offset = dragonBossIds.Contains(unit.characterId.value) ? dragonOffset : 0;
                // With a scale of 2 and an offset of 0.5, a listed dragon's radius is multiplied
                // by 1.5 and another unit's by 2.
                unit.ReplaceRadius(unit.radius.value * (scale - offset));
            }
        }
    }
}
