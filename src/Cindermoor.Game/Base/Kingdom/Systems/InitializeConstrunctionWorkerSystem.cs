namespace Vexhollow.Devevez;

/// <summary>Shows each busy worker on its slot: a timer over the slot that counts down, and dust while it builds.</summary>
public sealed class InitializeConstrunctionWorkerSystem(Contexts contexts)
    : ReactiveSystem<GameEntity>(contexts.game), IInitializeSystem, ITearDownSystem
{
    private SceneObject? dust;

    public void Initialize()
    {
        foreach (var worker in ServiceLocator.Get<PlayerBattleData>().listKingdomWorkers.Where(worker => worker.isBusy))
            KingdomConstructionServices.Instance.AssignWorkerToSlot(worker);
    }

    public void TearDown()
    {
        foreach (var slot in contexts.game.GetEntities(GameMatcher.NeedConstructionWorker))
            SlotObjectOf(slot)?.ClearConstructionEffect();
    }

    protected override Collector<GameEntity> GetTrigger(Context<GameEntity> context) =>
        context.CreateCollector(GameMatcher.NeedConstructionWorker);

    protected override bool Filter(GameEntity entity) => entity.hasNeedConstructionWorker && entity.hasKingdomSlotName;

    protected override void Execute(List<GameEntity> entities)
    {
        foreach (var slot in entities)
            ShowWorker(slot);
    }

    private static KingdomBuildingSlotObject? SlotObjectOf(GameEntity slot) =>
        slot.hasView ? slot.view.value.GetComponent<KingdomBuildingSlotObject>() : null;

    private void ShowWorker(GameEntity slot)
    {
        var name = slot.kingdomSlotName.Value;
        var worker = contexts.game.GetEntityWithKingdomWorkerSlotPosition(name) ?? contexts.game.CreateEntity();
        worker.ReplaceKingdomWorkerSlotPosition(name);
        var builder = slot.needConstructionWorker.worker;
        var place = SlotObjectOf(slot);
        KingdomConstructionServices.LoadTimerProgressObj(timer =>
        {
            if (!worker.IsEnabled)
            {
                ObjectPool.Recycle(timer);
                return;
            }

            if (place is not null)
            {
                timer.Transform.SetParent(place.Transform, worldPositionStays: false);
                timer.Transform.LocalPosition = new Vector3(0, 5, 0);
            }

            worker.ReplaceTimerProgress(timer);
            EntityServices.LinkEvents(timer.GetComponentsInChildren<IEventListener>(), worker);
            worker.ReplaceConstructionProgress(builder.RemainConstructionTime, builder.CurConstructionTotalTime);
        });

        if (place is null)
            return;

        if (dust.Exists())
        {
            place.SetConstructionEffect(dust, -1);
            return;
        }

        KingdomConstructionServices.LoadConstructingEffectObj(effect =>
        {
            dust = effect;
            place.SetConstructionEffect(effect, -1);
        });
    }
}
