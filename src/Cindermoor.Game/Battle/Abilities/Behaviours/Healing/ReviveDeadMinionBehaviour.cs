namespace Vexhollow.Devevez;

/// <summary>Summons anew the side's lost minions, the longest dead first. It completes once for each.</summary>
public sealed class ReviveDeadMinionBehaviour(GameEntity e, ITargetFinder? finder, string rawData, float delay)
    : BaseBehaviourAction(e, finder, delay)
{
    private const float Ahead = 4;
    private const float Spread = 2;

    private readonly int maxMinion = new ValuePieces(rawData).Int(0);

    protected override void OnActive(GameEntity entity, GameEntity? target)
    {
        var game = Contexts.sharedInstance.game;
        if (!game.hasDeadMinionCount)
            return;

        var dead = entity.isPartyFaction ? game.deadMinionCount.partyFactionMinions : game.deadMinionCount.enemyFactionMinions;
        var raised = dead.Take(maxMinion).ToList();
        dead.RemoveRange(0, raised.Count);
        var best = entity.hasHeroMaxAmountOfMinionResurrect ? entity.heroMaxAmountOfMinionResurrect.value : -1;
        if (entity.hasHero && raised.Count > best)
            entity.ReplaceHeroMaxAmountOfMinionResurrect(raised.Count);

        raised.ForEach(minion => Spawn(entity, minion));
        game.isFlagUpdateBattleAchievement = true;
    }

    private static Vector3 PlaceBefore(GameEntity owner)
    {
        // An owner whose model never finished loading has no view to face by, and reading it would throw.
        var forward = owner.hasView ? owner.view.value.Transform.Forward : Vector3.UnitZ;
        var place = owner.position.value + Ahead * forward + new Vector3(Rng.Range(-Spread, Spread), 0, Rng.Range(-Spread, Spread));
        return PathFindingHelper.OntoGround(place, 50);
    }

    private void Spawn(GameEntity owner, MinionData fallen)
    {
        // A minion id missing from the table would build a minion from no stats and throw mid-spawn.
        if (ServiceLocator.Get<MinionStatDataBase>().GetDataById(fallen.id) is not { } stats)
            return;

        var place = PlaceBefore(owner);
        var entityData = new CharacterEntityData(stats, "Idle", fallen.level, 1, 0, owner.faction.faction, [], place, []);
        var minion = ServiceLocator.Get<EntityServices>().CreateMinionEntity(entityData, owner);
        minion.ReplaceGetTarget(new GetTargetForMinion());
        FinishWith(new EntityBehaviourResult(minion));
    }
}
