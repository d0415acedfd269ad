namespace Vexhollow.Devevez;

/// <summary>Once the board has settled after a match, every hero that absorbed gems starts an attack.</summary>
public sealed class PartyChangeGemsAttackReactiveSystem(Contexts contexts) : ReactiveSystem<BoardEntity>(contexts.board)
{
    protected override Collector<BoardEntity> GetTrigger(Context<BoardEntity> context) =>
        context.CreateCollector(BoardMatcher.Ready);

    protected override bool Filter(BoardEntity entity) => entity.hasReady && entity.ready.value && entity.flagHasDestroyedTile;

    protected override void Execute(List<BoardEntity> entities)
    {
        if (!contexts.gameState.hasTurnState || contexts.gameState.turnState.value != TurnState.Player)
            return;

        var enemies = Sides.Living(GameMatcher.Enemy);
        var forecast = enemies.Length > 1 ? new VolleyForecast(enemies) : null;
        foreach (var hero in Sides.PartyHeroes)
        {
            // A stunned, uncontrolled or hidden hero's attack would never finish, and the turn would never end.
            if (hero.hasGemsAttackedQueue && hero.hasTarget && !hero.hasSkillEntity && !EntityHelper.IsHeldFromAttacking(hero))
            {
                forecast?.Plan(hero, hero.GetGemsAttackedQueue() * hero.attack.value);
                StartAttack(hero);
            }
            else
            {
                hero.ReplaceReady(true);
            }
        }

        entities[0].flagHasDestroyedTile = false;
    }

    private void StartAttack(GameEntity hero)
    {
        // A target that has left the battle has no position, and reading it would throw.
        var aim = hero.target.value.hasPosition ? hero.target.value : hero;
        hero.Raise(TriggerName.OnAbleToStartNewAttack, new Vector3BehaviourResult(aim.position.value));
        hero.isInAttackProgress = true;
        hero.attackTimer.ResetTimer();
        contexts.game.isTargetLocked = true;
    }
}
