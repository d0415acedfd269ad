namespace Vexhollow.Devevez;

/// <summary>Plays the opponent's turn: starts the skills and attacks that are due, and then hands the turn back.</summary>
public sealed class OpponentChangeRemainTurnAttackTargetSystem(Contexts contexts) : ReactiveSystem<GameEntity>(contexts.game)
{
    private const float SwitchDelay = 0.5f;
    private const int indexSkill = 0;

    private readonly HashSet<GameEntity> currentAttackingEntities = [];
    private IDamageCalculateFeature? damageCalculateFeature;
    private readonly Group<GameEntity> heroEntityGroup = contexts.game.LivingHeroes();

    private readonly Group<GameEntity> enemyHasTurnAttackGroup = contexts.game.GetGroup(GameMatcher
        .AllOf(GameMatcher.EnemyFaction, GameMatcher.EnemyTurnRemain)
        .NoneOf(GameMatcher.Destroyed, GameMatcher.EnemyAttackedInTurn));

    private readonly Group<GameEntity> enemyAttackingOrUsingSkillGroup = contexts.game.GetGroup(GameMatcher
        .AllOf(GameMatcher.EnemyFaction)
        .AnyOf(GameMatcher.InAttackProgress, GameMatcher.SkillEntity)
        .NoneOf(GameMatcher.Destroyed));

    // A death counts too: an enemy that falls in the middle of its action never reports having acted, and the turn would
    // never pass back.
    protected override Collector<GameEntity> GetTrigger(Context<GameEntity> context) => context.CreateCollector(
        GameMatcher.EnemyTurnRemain.AddedOrRemoved(),
        GameMatcher.EnemyAttackedInTurn.AddedOrRemoved(),
        GameMatcher.AllOf(GameMatcher.EnemyFaction, GameMatcher.Destroyed));

    /// <summary>The damage service, looked up on first use and kept.</summary>
    public IDamageCalculateFeature DamageCalculateFeature => damageCalculateFeature ??= ServiceLocator.Get<IDamageCalculateFeature>();

    /// <summary>The forecast of the entity in this planning pass, made from its current state on first sight.</summary>
    public static EnemyState GetEnemyState(Dictionary<int, EnemyState> forecast, GameEntity entity)
    {
        if (!forecast.TryGetValue(entity.CreationIndex, out var state))
            forecast[entity.CreationIndex] = state = EnemyState.Of(entity);
        return state;
    }

    /// <summary>The front-most entity of the group that the forecast does not count as dead, or none.</summary>
    public static GameEntity? GetNextTarget(Group<GameEntity> group, Dictionary<int, EnemyState> forecast) =>
        group.GetEntities()
            .Where(unit => !forecast.TryGetValue(unit.CreationIndex, out var state) || !state.isDead)
            .MinBy(unit => unit.squadIndex.value);

    public static void ResetCoolDown(GameEntity enemy) => enemy.ReplaceManaPoint(0);

    /// <summary>The attacker's basic hit on the target, worked out now with what is known before it lands.</summary>
    public TakenDamageData PreprocessTakenDamageData(GameEntity attacker, GameEntity target)
    {
        var damage = attacker.GetGemsAttackedQueue() * attacker.attack.value;
        var hit = new TakenDamageData(damage, AttackType.Normal, attacker, new(), SkillType.Normal, preProcess: true);
        DamageCalculateFeature.CalculateDamage(target, hit);
        return hit;
    }

    public GameEntity CreateSkillEntity(GameEntity owner)
    {
        var skill = contexts.game.CreateEntity();
        owner.ReplaceSkillEntity(skill);
        owner.listSkill.data[indexSkill].AddComponentForSkillEntity(skill);
        return skill;
    }

    protected override void Execute(List<GameEntity> entities)
    {
        List<GameEntity> allTurnEnemy = [.. enemyHasTurnAttackGroup];
        if (currentAttackingEntities.Count == 0)
            ActiveSkillOrBasicAttack(allTurnEnemy);
        else
            DropThoseWhoActed(entities);

        CheckSwitchTurn();
    }

    public static void StartNewAttack(GameEntity attacker)
    {
        attacker.Raise(TriggerName.OnAbleToStartNewAttack, new Vector3BehaviourResult(attacker.target.value.position.value));
        attacker.isInAttackProgress = true;
        attacker.attackTimer.ResetTimer();
    }

    private static void TurnTowardsTarget(GameEntity owner)
    {
        var toTarget = owner.target.value.position.value - owner.position.value;
        owner.ReplaceRotation(Quaternion.Euler(0, float.RadiansToDegrees(MathF.Atan2(toTarget.X, toTarget.Z)), 0));
    }

    private void DropThoseWhoActed(List<GameEntity> entities)
    {
        foreach (var enemy in entities.Where(enemy => enemy.isEnemyAttackedInTurn || !EntityHelper.CheckEntityActive(enemy)))
            currentAttackingEntities.Remove(enemy);

        if (currentAttackingEntities.FirstOrDefault() is { } one)
            Log.Info($"EntityRemain: {currentAttackingEntities.Count}  entity:{one.characterId.value} {one.element.value}");
    }

    public void ActiveSkillOrBasicAttack(List<GameEntity> allTurnEnemy)
    {
        var attackers = new List<GameEntity>();

        // A stunned, fleeing or hidden enemy could not carry its action through, and the turn would wait for it for ever.
        foreach (var enemy in allTurnEnemy.Where(enemy => !EntityHelper.IsHeldFromAttacking(enemy)))
        {
            if (AutoAttackAndSkillSevice.CanUseSkill(enemy, allTurnEnemy))
            {
                currentAttackingEntities.Add(enemy);
                ActiveSkill(enemy);
            }
            else if (enemy.enemyTurnRemain.value < 1 && heroEntityGroup.Count == 1)
            {
                AttackLastHero(enemy);
            }
            else if (enemy.enemyTurnRemain.value < 1 && heroEntityGroup.Count > 1)
            {
                attackers.Add(enemy);
            }
        }

        StartNewAttackWithPreprocessDamage(attackers);
    }

    public void ActiveSkill(GameEntity owner)
    {
        // Casting gives back the count that the turn took, and so postpones the basic attack.
        if (owner.hasEnemyTurnRemain)
            owner.ReplaceEnemyTurnRemain(owner.enemyTurnRemain.value + 1);
        AutoAttackAndSkillSevice.AutoActiveSkill(owner, heroEntityGroup.GetEntities());
        var skill = CreateSkillEntity(owner);
        skill.ReplaceOnDrag(owner.position.value);
        skill.isOnStart = true;
        ResetCoolDown(owner);
        if (owner.hasTarget)
            TurnTowardsTarget(owner);
    }

    private void AttackLastHero(GameEntity enemy)
    {
        if (!enemy.hasTarget || !EntityHelper.CheckEntityActive(enemy.target.value))
            enemy.ReplaceTarget(heroEntityGroup.First());

        currentAttackingEntities.Add(enemy);
        StartNewAttack(enemy);
    }

    /// <summary>All go for the best target, but those who would only hit a corpse turn to the next hero.</summary>
    public void StartNewAttackWithPreprocessDamage(List<GameEntity> attackers)
    {
        if (attackers.Count == 0)
            return;

        var forecast = new Dictionary<int, EnemyState>();
        if (AutoAttackAndSkillSevice.AutoNormalAttack(attackers, heroEntityGroup.GetEntities()) is { } best)
        {
            foreach (var attacker in attackers)
                attacker.ReplaceTarget(best);
        }

        foreach (var attacker in attackers.Where(attacker => attacker.hasTarget))
        {
            currentAttackingEntities.Add(attacker);
            GameEntity? target = attacker.target.value;
            if (GetEnemyState(forecast, target).isDead && (target = GetNextTarget(heroEntityGroup, forecast)) is not null)
                attacker.ReplaceTarget(target);

            if (target is not null)
            {
                var hit = PreprocessTakenDamageData(attacker, target);
                attacker.ReplacePreprocessTakenDamage(hit);
                GetEnemyState(forecast, target).DealDamage(hit);
            }

            StartNewAttack(attacker);
        }
    }

    public void CheckSwitchTurn()
    {
        if (enemyAttackingOrUsingSkillGroup.Count == 0)
            SwitchTurn(SwitchDelay);
    }

    public void SwitchTurn(float delay)
    {
        // Holding the entity ties the timer to this battle: after the scene has closed, it has no turn state any more. The
        // check sits in the handler rather than in a filter on the timer, whose code would be compiled afresh in the first
        // battle.
        var turn = contexts.gameState.turnStateEntity!;
        Observable.Timer(TimeSpan.FromSeconds(delay)).Subscribe(_ =>
        {
            if (!turn.hasTurnState)
                return;

            if (turn.turnState.value == TurnState.Opponent)
                turn.ReplaceTurnState(TurnState.Player);
            else
                Log.Error($"ERROR: CurrentState = {turn.turnState.value}");
        });
    }
}
