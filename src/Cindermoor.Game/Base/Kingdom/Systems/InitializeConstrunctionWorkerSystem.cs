/*
 * Gives a slot under construction its worker entity, timer and dust effect. Initialize hands the
 * busy workers to KingdomConstructionServices, while the system itself reacts to
 * NeedConstructionWorker on slot entities. Execute passes such a slot to ShowWorker, at once if
 * the background canvas is registered and otherwise from a coroutine that waits for it. Timer and
 * effect arrive through separate load callbacks, so neither may count on the other being there.
 */
namespace Vexhollow.Devevez;

/// <summary>Shows each busy worker on its slot: a timer over the slot that counts down, and dust while it builds.</summary>
public sealed class InitializeConstrunctionWorkerSystem(Contexts contexts)
    : ReactiveSystem<GameEntity>(contexts.game), IInitializeSystem, ITearDownSystem
{
    private const string EffectBundle = "kingdom_building";
    private const int EffectPoolSize = 5;

    private SceneObject? constructingEffect;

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

    /// <summary>
    /// The component can be gone again between collecting and executing, and ShowWorker reads both
    /// of these without a check of its own.
    /// </summary>
    protected override bool Filter(GameEntity entity) => entity.hasNeedConstructionWorker && entity.hasKingdomSlotName;

    protected override void Execute(List<GameEntity> entities)
    {
        foreach (var slot in entities)
        {
            if (ServiceLocator.Find<BackgroundCanvasRef>() is { } background)
            {
                ShowWorker(slot, background);
                continue;
            }

            Log.Error("wait To Get BackgroundCanvasRef ");
            ServiceLocator.Get<IRoutineRunner>().StartCoroutine(ShowOnceTheBackgroundComes(slot));
        }
    }

    private IEnumerator ShowOnceTheBackgroundComes(GameEntity slot)
    {
        yield return Wait.Until(() => ServiceLocator.IsSet<BackgroundCanvasRef>());
        Log.Error("Got BackgroundCanvasRef ");
        ShowWorker(slot, ServiceLocator.Get<BackgroundCanvasRef>());
    }

    private static KingdomBuildingSlotObject? SlotObjectOf(GameEntity slot) =>
        slot.hasView ? slot.view.value.GetComponent<KingdomBuildingSlotObject>() : null;

    private void ShowWorker(GameEntity slot, BackgroundCanvasRef background)
    {
        var name = slot.kingdomSlotName.Value;
        // The slot name is the key, so a second assignment to the same slot reuses its worker
        // entity instead of starting a second countdown beside the first.
        var worker = contexts.game.GetEntityWithKingdomWorkerSlotPosition(name) ?? contexts.game.CreateEntity();
        worker.ReplaceKingdomWorkerSlotPosition(name);
        var builder = slot.needConstructionWorker.worker;
        var place = SlotObjectOf(slot);
        KingdomConstructionServices.LoadTimerProgressObj(timer =>
        {
            // The worker entity may have been destroyed while the timer was loading; the timer
            // then goes back to its pool, as nothing else would own it.
            if (!worker.IsEnabled)
            {
                ObjectPool.Recycle(timer);
                return;
            }

            timer.Transform.SetParent(background.Transform, worldPositionStays: false);
            if (timer.GetComponent<FollowGameObject>() is { } follow)
            {
                follow.SetCanvas(background.RootCanvas.Root);
                follow.SetGameObject(place?.Object, isDelayActive: false);
            }

            worker.ReplaceTimerProgress(timer);
            // Listeners are linked before the progress is set, so they are in place when the first
            // value arrives.
            EntityServices.LinkEvents(timer.GetComponentsInChildren<IEventListener>(), worker);
            worker.ReplaceConstructionProgress(builder.RemainConstructionTime, builder.CurConstructionTotalTime);
        });

        // A slot without a view still gets its timer and countdown; just the dust is left out.
        if (place is null)
            return;

        if (constructingEffect.Exists())
        {
            place.SetConstructionEffect(constructingEffect, -1);
            return;
        }

        ServiceLocator.Get<AssetBundlesResourcesManager>().LoadGameObject(
            EffectBundle, KingdomConstructionServices.CONSTRUCTING_EFFECT_PATH, false, template =>
            {
                if (template == null)
                    return;

                // Several slots can ask for the effect before the first load ends. The first
                // template to arrive is kept and pooled, and later callbacks skip this step so
                // that no second pool is made.
                if (!constructingEffect.Exists())
                {
                    constructingEffect = template;
                    ObjectPool.CreatePool(template, EffectPoolSize);
                }

                place.SetConstructionEffect(template, -1);
            });
    }
}
