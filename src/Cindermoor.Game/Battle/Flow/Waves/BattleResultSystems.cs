/*
 * Records a defeat and turns a battle's result into stars. AllHeroDeadSystem looks at the living
 * heroes on each run and writes -2 when none is left. That write, like the 1 that
 * Match3WinBattleSystem writes for a win, triggers Match3StarSystem.
 */
namespace Vexhollow.Devevez;

/// <summary>The battle is lost when no hero is left.</summary>
public sealed class AllHeroDeadSystem(Contexts contexts) : IExecuteSystem
{
    private const int AllHeroesDead = -2;

    private readonly Group<GameEntity> _gHero = contexts.game.LivingHeroes();

    public void Execute()
    {
        if (_gHero.Count == 0)
            contexts.gameState.ReplaceWinOrLose(AllHeroesDead);
    }
}

/// <summary>Three stars for a win, one for any other result.</summary>
public sealed class Match3StarSystem(Contexts contexts) : ReactiveSystem<GameStateEntity>(contexts.gameState)
{
    public const int StarsOfAWin = 3;
    public const int StarsOfALoss = 1;

    protected override Collector<GameStateEntity> GetTrigger(Context<GameStateEntity> context) =>
        context.CreateCollector(GameStateMatcher.WinOrLose);

    /// <summary>
    /// Zero counts as no result, and awards nothing.
    /// </summary>
    protected override bool Filter(GameStateEntity entity) => entity is { hasWinOrLose: true, winOrLose.value: not 0 };

    protected override void Execute(List<GameStateEntity> entities)
    {
        var state = contexts.gameState;
        // A result of 1 gives three stars and -2 gives one; star types already recorded are
        // carried over.
        state.ReplaceStar(state.winOrLose.value == 1 ? StarsOfAWin : StarsOfALoss, state.hasStar ? state.star.type : []);
    }
}
