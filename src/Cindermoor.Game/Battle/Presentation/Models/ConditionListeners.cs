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
    internal const string IceTexturePath = "EffectTextures/Ice2";

    private static readonly Color Ice = new(0, 1, 1, 1);

    // The figures take their colours from their vertices, which cyan alone darkens; a pale cover keeps them icy.
    private static readonly Color Frost = new(0.86f, 0.97f, 1, 0.5f);

    private Routine? thaw;

    public void Add(Entity entity) => ((GameEntity)entity).AddFreezeEffectListener(this);

    public void Remove(Entity entity)
    {
        entity.RemoveIfExisting(GameComponentsLookup.FreezeEffectListener);
        StopRoutine(thaw);
        GetComponent<HeroMainRenderer>()!.SetPropertyBlock(null);
    }

    // The look lasts as long as the freeze itself: timed by its total, it would thaw a unit still frozen after a pause
    // and keep one that was freed early in ice.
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

    /// <summary>Covers a model's own texture and colour, so that taking it away gives them back.</summary>
    internal static MaterialPropertyBlock IceBlock()
    {
        var block = new MaterialPropertyBlock();
        block.SetTexture(Material.MainTextureKey, Resources.Load<Texture>(IceTexturePath));
        block.SetColor(Material.ColorKey, Ice);
        block.SetColor(Material.FlashKey, Frost);
        return block;
    }

    private static IEnumerator Freeze(HeroMainRenderer model, Wait end)
    {
        model.SetPropertyBlock(IceBlock());
        yield return end;
        model.SetPropertyBlock(null);
    }
}

/// <summary>Shows a unit as a ghost while it cannot be targeted.</summary>
public sealed class HeroUnTargetableListener : Component, IEventListener, IUnTargetableListener
{
    internal const string GhostMaterialPath = "Effects/Common_Effect/GhostMat";

    internal Renderer[] _skinnedMeshRenderer = [];
    internal Material? ghostMaterial;
    internal Material[] cacheMainMaterial = [];

    private bool isGhost;

    public void Add(Entity entity) => ((GameEntity)entity).AddUnTargetableListener(this);

    public void Remove(Entity entity)
    {
        ResetMaterial();
        entity.RemoveIfExisting(GameComponentsLookup.UnTargetableListener);
    }

    public void OnUnTargetable(GameEntity entity, float value, float totalTime)
    {
        if (!EntityHelper.CheckEntityActive(entity) || Renderers.Length == 0)
            return;

        isGhost = value > 0;
        if (!isGhost)
        {
            ResetMaterial();
        }
        else if (ghostMaterial is not null)
        {
            Wear(ghostMaterial);
        }
        else
        {
            ServiceLocator.Get<OnDemandResourcesManager>().LoadAsset<Material>(
                GameBundles.CommonEffects, GhostMaterialPath, true, OnGhostMaterialLoaded);
        }
    }

    public void ResetMaterial()
    {
        isGhost = false;
        for (var i = 0; i < _skinnedMeshRenderer.Length; i++)
        {
            if (_skinnedMeshRenderer[i].Exists())
                _skinnedMeshRenderer[i].Material = cacheMainMaterial[i];
        }
    }

    protected override void OnStart() => _ = Renderers;

    /// <summary>The model's own renderers and materials, taken at the start or at the first event before it.</summary>
    private Renderer[] Renderers
    {
        get
        {
            if (_skinnedMeshRenderer.Length == 0 && GetComponent<HeroMainRenderer>() is { } model)
            {
                _skinnedMeshRenderer = [.. model.Renderers.Where(renderer => renderer.Exists())];
                cacheMainMaterial = [.. _skinnedMeshRenderer.Select(renderer => renderer.Material)];
            }

            return _skinnedMeshRenderer;
        }
    }

    // The unit may have become targetable again while the material was on its way.
    private void OnGhostMaterialLoaded(Material? material)
    {
        if (material is null || !this.Exists())
            return;

        ghostMaterial = material;
        if (isGhost)
            Wear(material);
    }

    /// <summary>Shared, so that whatever changes a renderer's own material meanwhile changes a copy.</summary>
    private void Wear(Material material)
    {
        foreach (var renderer in _skinnedMeshRenderer.Where(renderer => renderer.Exists()))
            renderer.SharedMaterial = material;
    }
}
