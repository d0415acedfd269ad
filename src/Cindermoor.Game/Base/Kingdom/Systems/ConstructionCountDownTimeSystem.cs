/*
 * Counts down the construction time kept on worker entities. A change of the SecondTimer component
 * runs Execute, which lowers remainTime by one on the entities that hold ConstructionProgress.
 * Between ticks the focus signal runs Resync, which overwrites the count with the times of the
 * worker data attached to the slot entity.
 */
namespace Vexhollow.Devevez;

/// <summary>Takes a second off every running construction at each tick of the base's second counter.</summary>
public sealed class ConstructionCountDownTimeSystem : ReactiveSystem<GameEntity>
{
    private readonly Contexts contexts;

    public ConstructionCountDownTimeSystem(Contexts contexts)
        : base(contexts.game)
    {
        this.contexts = contexts;
        ServiceLocator.Find<UpdateTimeAfterAppFocusSignal>()?.AddListener(Resync);
    }

    protected override Collector<GameEntity> GetTrigger(Context<GameEntity> context) => context.CreateCollector(GameMatcher.SecondTimer);

    protected override bool Filter(GameEntity entity) => true;

    protected override void Execute(List<GameEntity> entities)
    {
        // The triggering entities are ignored, so a run costs a worker one second however many of
        // them were collected.
        foreach (var worker in contexts.game.GetEntities(GameMatcher.ConstructionProgress))
        {
            var left = worker.constructionProgress.remainTime - 1;
            // A count of 2 is stored as 1; a count of 1 would reach 0, so the component is removed
            // instead.
            if (left < 1)
                worker.RemoveConstructionProgress();
            else
                worker.ReplaceConstructionProgress(left, worker.constructionProgress.totalTime);
        }
    }

    /// <summary>After the game was away, each countdown starts again from what the server's clock says is left.</summary>
    private void Resync()
    {
        foreach (var worker in contexts.game.GetEntities(GameMatcher.AllOf(GameMatcher.ConstructionProgress, GameMatcher.KingdomWorkerSlotPosition)))
        {
            if (contexts.game.GetEntityWithKingdomSlotName(worker.kingdomWorkerSlotPosition.value) is { hasNeedConstructionWorker: true } slot)
            {
                var builder = slot.needConstructionWorker.worker;
                worker.ReplaceConstructionProgress(builder.RemainConstructionTime, builder.CurConstructionTotalTime);
            }
        }
    }
}
