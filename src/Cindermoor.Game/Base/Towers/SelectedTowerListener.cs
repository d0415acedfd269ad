/*
 * Keeps what is seen of a tower in step with its selected state, in two independent ways. The
 * listener, once added to an entity, hands it to the range pointer when it is selected. The
 * reactive system is triggered both when the selection is gained and when it is lost, and adds or
 * removes the throb.
 */
namespace Vexhollow.Devevez;

/// <summary>Shows the range rings on its tower when the tower is selected.</summary>
public sealed class SelectedTowerListener : Component, IEventListener, ISelectedListener
{
    public void Add(Entity entity) => ((GameEntity)entity).AddSelectedListener(this);

    public void Remove(Entity entity) => ((GameEntity)entity).RemoveSelectedListener();

    public void OnSelected(GameEntity entity) => ServiceLocator.Find<PlanePointerBaseBuiding>()?.Show(entity);
}

/// <summary>A selected tower throbs; it stops once it is no longer selected.</summary>
public sealed class SelectedGameObjectSystem(Contexts contexts) : ReactiveSystem<GameEntity>(contexts.game)
{
    protected override Collector<GameEntity> GetTrigger(Context<GameEntity> context) =>
        context.CreateCollector(GameMatcher.Selected.AddedOrRemoved());

    /// <summary>
    /// Execute reads view.value without a check, so entities without a view must be dropped here.
    /// </summary>
    protected override bool Filter(GameEntity entity) => entity.hasView && entity.isTower;

    protected override void Execute(List<GameEntity> entities)
    {
        foreach (var tower in entities)
        {
            var view = tower.view.value;
            var throb = view.GetComponent<PunchScaleObject>();
            // Goes by the present state, not the trigger: a tower selected and deselected before
            // this runs gets no throb, and one already throbbing gets no second component.
            if (tower.isSelected && throb is null)
                view.AddComponent<PunchScaleObject>();
            else if (!tower.isSelected && throb is not null)
                EngineObject.DestroyImmediate(throb);
        }
    }
}
