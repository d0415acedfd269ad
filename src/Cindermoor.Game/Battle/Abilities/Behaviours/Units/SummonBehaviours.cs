/*
 * Spawns minions for a summoner in two ways that share CreateMinion and TellListeners from the
 * base class. SummonMinionsBehaviour makes one kind, at once or in waves, and retires its oldest
 * minion when full. SummonMultipleMinionsBehaviour cycles through a list for a limited number of
 * uses and makes nothing while full. Each keeps its own list of spawned minions, which is what its
 * cap is measured against.
 */
namespace Vexhollow.Devevez;

/// <summary>Creates minions beside the unit that the finder reports, the summoner.</summary>
public abstract class SummonBehaviour(GameEntity e, ITargetFinder? finder, string rawData, float delay)
    : BaseBehaviourAction(e, finder, rawData, delay)
{
    private const float Scatter = 2;

    private readonly Group<GameEntity> heroPartyListenSummonBehaviour = ListenersAmong(GameMatcher.Hero);
    private readonly Group<GameEntity> enemyHeroListenSummonBehaviour = ListenersAmong(GameMatcher.HeroEnemy);

    /// <summary>Null for an id that the minion table lacks. A fallen summoner still summons.</summary>
    protected static GameEntity? CreateMinion(GameEntity? summoner, int minionId, int level, float ahead)
    {
        // With nobody reported, or a summoner gone from the battle, there is no position to spawn beside: reading it would throw.
        if (summoner is not { hasPosition: true, hasFaction: true })
            return null;

        if (ServiceLocator.Get<MinionStatDataBase>().GetDataById(minionId) is not { } stats)
            return null;

        // The scatter is drawn separately for x and z. With a summoner at the origin facing along
        // z and ahead at 4, the minion lands with x between -2 and 2 and z between 2 and 6, before
        // it is put on the ground.
        var offset = new Vector3(Rng.Range(-Scatter, Scatter), 0, Rng.Range(-Scatter, Scatter));
        var point = PathFindingHelper.OntoGround(summoner.position.value + summoner.Facing() * ahead + offset, 50);
        var recipe = new CharacterEntityData(stats, "Idle", level, 1, 0, summoner.faction.faction, null, point, null);
        var minion = ServiceLocator.Get<EntityServices>().CreateMinionEntity(recipe, summoner);
        minion.ReplaceGetTarget(new GetTargetForMinion());
        return minion;
    }

    /// <summary>The heroes of the summoner's side that listen for a summon hear of it.</summary>
    protected void TellListeners(GameEntity? summoner)
    {
        // A null summoner matches neither pattern, so nobody is told.
        var listeners = summoner switch
        {
            { isEnemyFaction: true } => enemyHeroListenSummonBehaviour,
            { isPartyFaction: true } => heroPartyListenSummonBehaviour,
            _ => null,
        };

        foreach (var listener in listeners?.GetEntities() ?? [])
            listener.Raise(TriggerName.OnPartySummonMinion);
    }

    private static Group<GameEntity> ListenersAmong(Matcher<GameEntity> heroes) =>
        Contexts.sharedInstance.game.GetGroup(
            GameMatcher.AllOf(heroes, GameMatcher.OnPartySummonMinionTrigger).NoneOf(GameMatcher.Destroyed));
}

/// <summary>Summons one kind of minion, at once or in timed waves. Past its cap, the oldest dies.</summary>
public sealed class SummonMinionsBehaviour : SummonBehaviour
{
    private const float Ahead = 4;

    private readonly int minionsId;
    private readonly int minionLevel;
    private readonly int amountPerSpawn;
    private readonly float duration;
    private readonly int maxSpawnMinion;
    private readonly float delaySpawn;
    private readonly float? espionateRange;
    /// <summary>
    /// In order of spawning, oldest first, which RetireOldest relies on. Minions that die stay
    /// listed until the next activation prunes them or their turn to retire comes.
    /// </summary>
    private readonly List<GameEntity> cacheMinionsSpawned = [];
    private float currentDelayTime;
    private float currentDurationTime;
    private float realDuration;
    /// <summary>
    /// Working copy that Reset fills from amountPerSpawn. Until then it is 0 and SpawnMinion
    /// creates nothing.
    /// </summary>
    private float realAmountPerSpawn;

    public SummonMinionsBehaviour(GameEntity e, ITargetFinder? finder, string rawData, float delay)
        : base(e, finder, rawData, delay)
    {
        // Pieces 6 and 7 are amounts per charge, but charges do not change a summon.
        var pieces = new ValuePieces(rawData);
        minionsId = pieces.Int(0);
        minionLevel = pieces.Int(1);
        amountPerSpawn = pieces.Int(2);
        duration = pieces.Float(3);
        // A cap below 1 would make SpawnMinion retire from an empty list, and reading its first
        // entry would throw.
        maxSpawnMinion = Math.Max(pieces.Int(4), 1);
        delaySpawn = pieces.Float(5);
        // Stays null when the value string has no piece 8; minions then get neither the range nor
        // the espionage flag.
        espionateRange = pieces.Has(8) ? pieces.Float(8) : null;
        // Selects timed waves for a positive duration or for -1 and below. A duration of 0 means a
        // single summon on activation.
        needToUpdatePerFrame = duration > 0 || isForever;
    }

    private bool isForever => duration <= -1;

    protected override void Reset() =>
        (currentDelayTime, currentDurationTime, realAmountPerSpawn, realDuration) = (0, 0, amountPerSpawn, duration);

    protected override void ProcessBeforeActive(GameEntity owner) =>
        cacheMinionsSpawned.RemoveAll(minion => !Serves(minion, owner));

    protected override void OnActive(GameEntity entity, GameEntity? target)
    {
        // In timed mode nothing spawns here: the first wave comes from OnActiveUpdate, once
        // delaySpawn has passed.
        if (!needToUpdatePerFrame)
            SpawnMinion(target);
    }

    protected override bool BreakConditionChecker(GameEntity entity)
    {
        // Even an endless summon stops when its owner is no longer active. The timers are reset
        // before completion is reported, so whatever Finished sets off finds them at zero.
        if (EntityHelper.CheckEntityActive(entity) && (isForever || currentDurationTime <= realDuration))
            return false;

        Reset();
        Finished();
        return true;
    }

    protected override void OnActiveUpdate(GameEntity entity)
    {
        currentDelayTime += Time.DeltaTime;
        currentDurationTime += Time.DeltaTime;
        if (currentDelayTime < delaySpawn)
            return;

        // Asks the finder again for every wave, so the summoner and its position are current. A
        // duration of 10 with a delay of 3 gives waves at about 3, 6 and 9 seconds.
        TargetFinder?.FindTarget(entity, SpawnMinion, null);
        currentDelayTime -= delaySpawn;
    }

    private static bool Serves(GameEntity minion, GameEntity summoner) =>
        EntityHelper.CheckEntityActive(minion) && minion.hasOwner && minion.owner.value == summoner;

    private void SpawnMinion(GameEntity? owner)
    {
        // Stops at the first minion that cannot be created, as the same summoner and id would fail
        // again.
        for (var made = 0; made < realAmountPerSpawn && CreateMinion(owner, minionsId, minionLevel, Ahead) is { } minion; made++)
        {
            if (espionateRange is { } range)
            {
                minion.AddEspionateRange(range);
                minion.isEspionate = true;
            }

            // Makes room before adding, so the list never outgrows the cap. With a cap of 3 and 2
            // minions per wave, the second minion of the second wave retires the first of the
            // first wave.
            if (cacheMinionsSpawned.Count >= maxSpawnMinion)
                RetireOldest(minion.owner.value);

            cacheMinionsSpawned.Add(minion);
        }

        TellListeners(owner);
        Finished();
    }

    private void RetireOldest(GameEntity owner)
    {
        // A minion that is already dead or has changed owner is only dropped from the list, not
        // destroyed.
        if (Serves(cacheMinionsSpawned[0], owner))
            cacheMinionsSpawned[0].AddDestroyed(DestroyType.Die);

        cacheMinionsSpawned.RemoveAt(0);
    }
}

/// <summary>
/// Summons minions from a list, in turn, while it has fewer alive than its cap.
/// Value string: ids, levels, minions per use, uses (negative for no limit), cap.
/// </summary>
public sealed class SummonMultipleMinionsBehaviour : SummonBehaviour
{
    private const float Ahead = 1;

    private readonly int[] minionIds;
    private readonly int[] minionLevels;
    private readonly int numberPerSpawn;
    private readonly int numberAliveMinion;
    private readonly List<GameEntity> listMinions = [];
    /// <summary>
    /// Uses left. It runs down over the whole life of the action, since no Reset here restores it.
    /// </summary>
    private int numberSpawn;

    public SummonMultipleMinionsBehaviour(GameEntity e, ITargetFinder? finder, string rawData, float delay)
        : base(e, finder, rawData, delay)
    {
        var pieces = new ValuePieces(rawData);
        minionIds = pieces.Ints(0);
        minionLevels = pieces.Ints(1);
        numberPerSpawn = pieces.Int(2);
        numberSpawn = pieces.Int(3) < 0 ? int.MaxValue : pieces.Int(3);
        numberAliveMinion = pieces.Int(4);
        // An empty list would make the modulo in SpawnMinion divide by zero, so it is refused at
        // construction.
        if (minionIds.Length == 0 || minionLevels.Length == 0)
            throw new FormatException($"\"{rawData}\" lists no minion or no level");
    }

    protected override void OnActive(GameEntity entity, GameEntity? target)
    {
        if (numberSpawn > 0)
        {
            for (var index = 0; index < numberPerSpawn; index++)
                SpawnMinion(target, index);

            // Costs one use per activation, even if the cap let no minion through.
            numberSpawn--;
        }

        Finished();
    }

    private void SpawnMinion(GameEntity? owner, int index)
    {
        // Pruned before the count below, so that fallen minions free their places.
        listMinions.RemoveAll(minion => !EntityHelper.CheckEntityActive(minion));
        // Ids and levels wrap round independently. Ids 7 and 8 with levels 1, 2 and 3 give, for
        // four minions, 7 at level 1, 8 at 2, 7 at 3 and 8 at 1. The index restarts at 0 on each
        // activation.
        var (minionId, level) = (minionIds[index % minionIds.Length], minionLevels[index % minionLevels.Length]);
        if (listMinions.Count < numberAliveMinion && CreateMinion(owner, minionId, level, Ahead) is { } made)
            listMinions.Add(made);

        TellListeners(owner);
    }
}
