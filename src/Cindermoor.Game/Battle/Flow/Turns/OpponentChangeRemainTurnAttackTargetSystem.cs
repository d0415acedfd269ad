namespace Vexhollow.Devevez;

/// <summary>Plays the opponent's turn: starts the skills and attacks that are due, and then hands the turn back.</summary>
public sealed class OpponentChangeRemainTurnAttackTargetSystem(Contexts contexts) : ReactiveSystem<GameEntity>(contexts.game)
{
    private const float SwitchDelay = 0.5f;

    private readonly List<GameEntity> currentAttackingEntities = [];
    private readonly Group<GameEntity> heroEntityGroup = contexts.game.LivingHeroes();

    private readonly Group<GameEntity> enemyHasTurnAttackGroup = contexts.game.GetGroup(GameMatcher
        .AllOf(GameMatcher.EnemyFaction, GameMatcher.EnemyTurnRemain)
        .NoneOf(GameMatcher.Destroyed, GameMatcher.EnemyAttackedInTurn));

    private readonly Group<GameEntity> enemyAttackingOrUsingSkillGroup = contexts.game.GetGroup(GameMatcher
        .AllOf(GameMatcher.EnemyFaction)
        .AnyOf(GameMatcher.InAttackProgress, GameMatcher.SkillEntity)
        .NoneOf(GameMatcher.Destroyed));

    // A death counts too: an enemy that falls in the middle of its action never reports having acted.
    protected override Collector<GameEntity> GetTrigger(Context<GameEntity> context) => context.CreateCollector(
        GameMatcher.EnemyTurnRemain.AddedOrRemoved(),
        GameMatcher.EnemyAttackedInTurn.AddedOrRemoved(),
        GameMatcher.AllOf(GameMatcher.EnemyFaction, GameMatcher.Destroyed));

    protected override void Execute(List<GameEntity> entities)
    {
        currentAttackingEntities.RemoveAll(enemy => !EntityHelper.CheckEntityActive(enemy));
        if (currentAttackingEntities.Count == 0)
            ActiveSkillOrBasicAttack([.. enemyHasTurnAttackGroup]);
        else
            DropThoseWhoActed();

        CheckSwitchTurn();
    }

    private static void StartNewAttack(GameEntity attacker)
    {
        attacker.Raise(TriggerName.OnAbleToStartNewAttack, new Vector3BehaviourResult(attacker.target.value.position.value));
        attacker.isInAttackProgress = true;
        attacker.attackTimer.ResetTimer();
    }

    private void DropThoseWhoActed()
    {
        currentAttackingEntities.RemoveAll(enemy => enemy.isEnemyAttackedInTurn);
        if (currentAttackingEntities is [var one, ..])
            Log.Info($"EntityRemain: {currentAttackingEntities.Count}  entity:{one.characterId.value} {one.element.value}");
    }

    private void ActiveSkillOrBasicAttack(List<GameEntity> allTurnEnemy)
    {
        var attackers = new List<GameEntity>();
        foreach (var enemy in allTurnEnemy.Where(enemy => !EntityHelper.IsHeldFromAttacking(enemy)))
        {
            if (AutoAttackAndSkillSevice.CanUseSkill(enemy, allTurnEnemy))
                ActiveSkill(enemy);
            else if (enemy.enemyTurnRemain.value < 1 && heroEntityGroup.Count == 1)
                AttackLastHero(enemy);
            else if (enemy.enemyTurnRemain.value < 1 && heroEntityGroup.Count > 1)
                attackers.Add(enemy);
        }

        StartNewAttackWithPreprocessDamage(attackers);
    }

    private void ActiveSkill(GameEntity owner)
    {
        currentAttackingEntities.Add(owner);

        // Casting gives back the count that the turn took, and so postpones the basic attack.
        owner.ReplaceEnemyTurnRemain(owner.enemyTurnRemain.value + 1);
        AutoAttackAndSkillSevice.AutoActiveSkill(owner, heroEntityGroup.GetEntities());
        owner.Release(owner.listSkill.data[0].CreateSkillEntity());
        owner.ReplaceManaPoint(0);
    }

    private void AttackLastHero(GameEntity enemy)
    {
        if (!enemy.hasTarget || !EntityHelper.CheckEntityActive(enemy.target.value))
            enemy.ReplaceTarget(heroEntityGroup.First());

        currentAttackingEntities.Add(enemy);
        StartNewAttack(enemy);
    }

    /// <summary>All go for the best target, but those who would only hit a corpse turn to the next hero.</summary>
    private void StartNewAttackWithPreprocessDamage(List<GameEntity> attackers)
    {
        var heroes = heroEntityGroup.GetEntities();
        if (attackers.Count == 0 || AutoAttackAndSkillSevice.AutoNormalAttack(attackers, heroes) is not { } best)
            return;

        var forecast = new VolleyForecast(heroes);
        foreach (var attacker in attackers)
        {
            attacker.ReplaceTarget(best);
            forecast.Plan(attacker, attacker.GetGemsAttackedQueue() * attacker.attack.value);
            currentAttackingEntities.Add(attacker);
            StartNewAttack(attacker);
        }
    }

    private void CheckSwitchTurn()
    {
        if (enemyAttackingOrUsingSkillGroup.Count == 0)
            SwitchTurn(SwitchDelay);
    }

    private void SwitchTurn(float delay)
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
