namespace Vexhollow.Devevez;

/// <summary>A countdown that has run out, or a construction finished early: the slot is complete and its worker goes.</summary>
public sealed class ConstructionBuildingCompleteSystem(Contexts contexts) : ReactiveSystem<GameEntity>(contexts.game)
{
    /// <summary>The dust of the building settles over this time.</summary>
    internal const float FadeSeconds = 3;

    protected override Collector<GameEntity> GetTrigger(Context<GameEntity> context) =>
        context.CreateCollector(GameMatcher.ConstructionProgress.Removed());

    protected override bool Filter(GameEntity entity) => !entity.hasConstructionProgress && entity.hasKingdomWorkerSlotPosition;

    protected override void Execute(List<GameEntity> entities)
    {
        foreach (var worker in entities)
        {
            if (contexts.game.GetEntityWithKingdomSlotName(worker.kingdomWorkerSlotPosition.value) is { } slot)
            {
                if (slot.hasNeedConstructionWorker)
                    slot.RemoveNeedConstructionWorker();
                slot.ReplaceKingdomSlotStatus(KingdomSlotStatus.ConstructComplete);
                if (slot.hasView)
                    slot.view.value.GetComponent<KingdomBuildingSlotObject>()?.ClearConstructionEffect(isFadeOut: true, seconds: FadeSeconds);
            }

            if (worker.hasTimerProgress)
                ObjectPool.Recycle(worker.timerProgress.value);
            worker.Destroy();
        }
    }
}
