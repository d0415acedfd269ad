namespace Vexhollow.Devevez;

/// <summary>Hides a part of a building while the building cannot be targeted.</summary>
public sealed class BuildingUntargetableListener : Component, IEventListener, IUnTargetableListener
{
    internal SceneObject? view;

    public void Add(Entity entity) => ((GameEntity)entity).AddUnTargetableListener(this);

    public void Remove(Entity entity) => entity.RemoveIfExisting(GameComponentsLookup.UnTargetableListener);

    public void OnUnTargetable(GameEntity entity, float value, float totalTime) => view?.SetActive(value <= 0);
}

/// <summary>Turns a model to ice for as long as its unit is frozen.</summary>
public sealed class FreezeEffectListener : Component, IEventListener, IFreezeEffectListener
{
    private static readonly Color Ice = new(0, 1, 1, 1);

    private Routine? thaw;

    public void Add(Entity entity) => ((GameEntity)entity).AddFreezeEffectListener(this);

    public void Remove(Entity entity)
    {
        entity.RemoveIfExisting(GameComponentsLookup.FreezeEffectListener);
        StopRoutine(thaw);
        GetComponent<HeroMainRenderer>()!.SetPropertyBlock(null);
    }

    public void OnFreezeEffect(
        GameEntity entity, float currentTime, IEntityActionCommand onCompleted, IEntityActionCommand onUpdate, float totalTime) =>
        FreezeUntil(GetComponent<HeroMainRenderer>()!, Wait.While(() => entity.hasFreezeEffect));

    public void ChangeToIceMaterial(HeroMainRenderer renderer, float time) => FreezeUntil(renderer, Wait.Seconds(time));

    private void FreezeUntil(HeroMainRenderer renderer, Wait end)
    {
        StopRoutine(thaw);
        if (Object.ActiveInHierarchy)
            thaw = StartRoutine(Freeze(renderer, end));
    }

    private static IEnumerator Freeze(HeroMainRenderer model, Wait end)
    {
        var block = new MaterialPropertyBlock();
        block.SetColor(Material.ColorKey, Ice);
        block.SetColor(Material.FlashKey, Color.White.WithAlpha(0.4f));
        model.SetPropertyBlock(block);
        yield return end;
        model.SetPropertyBlock(null);
    }
}

/// <summary>Shows a unit as a ghost while it cannot be targeted.</summary>
public sealed class HeroUnTargetableListener : Component, IEventListener, IUnTargetableListener
{
    private const float GhostAlpha = 0.45f;

    public void Add(Entity entity) => ((GameEntity)entity).AddUnTargetableListener(this);

    public void Remove(Entity entity)
    {
        ResetMaterial();
        entity.RemoveIfExisting(GameComponentsLookup.UnTargetableListener);
    }

    public void OnUnTargetable(GameEntity entity, float value, float totalTime)
    {
        if (EntityHelper.CheckEntityActive(entity))
            SetAlpha(value > 0 ? GhostAlpha : 1);
    }

    public void ResetMaterial() => SetAlpha(1);

    private void SetAlpha(float alpha)
    {
        foreach (var renderer in GetComponent<HeroMainRenderer>()!.Renderers)
            renderer.Material.Alpha = alpha;
    }
}
