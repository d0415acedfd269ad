/*
 * Reacts when a hero's skill entity is added or removed, and turns the marker at the cell of the
 * hero's target in the current wave off or on. The marker goes off only under auto skill, but
 * comes back whenever the skill ends and the target is still selected.
 */
namespace Vexhollow.Devevez;

/// <summary>Hides the target marker while a hero casts a skill by itself.</summary>
public sealed class HideShowIndicatorReactiveSystem(Contexts contexts) : ReactiveSystem<GameEntity>(contexts.game)
{
    /// <summary>
    /// Does nothing where the formation has no holder for that wave and position.
    /// </summary>
    public static void HideShowTarget(int wave, int position, bool mode) => ServiceLocator.Get<OpponentSquadFormationView>()
        .GetCharacterPositionHolderAtIndex(wave, position)?.HideShowtargetedEffect(mode);

    protected override Collector<GameEntity> GetTrigger(Context<GameEntity> context) =>
        context.CreateCollector(GameMatcher.SkillEntity.AddedOrRemoved());

    /// <summary>
    /// Execute reads the target's squad index unchecked, so it must be present here.
    /// </summary>
    protected override bool Filter(GameEntity entity) =>
        entity is { hasHero: true, hasTarget: true, target.value.hasSquadIndex: true };

    protected override void Execute(List<GameEntity> entities)
    {
        var wave = contexts.gameState.waveState.value;
        foreach (var hero in entities)
        {
            var target = hero.target.value;
            if (hero.hasSkillEntity && contexts.gameState.isAutoSkill)
            {
                Log.Error($"wave : {wave}index : {target.squadIndex.value}");
                HideShowTarget(wave, target.squadIndex.value, false);
            }
            else if (!hero.hasSkillEntity && target.hasSelectTarget)
            {
                HideShowTarget(wave, target.squadIndex.value, true);
            }
        }
    }
}
