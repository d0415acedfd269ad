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

    private static Texture? iceTexture;

    private readonly string MainTex = Material.MainTextureKey;
    private readonly string MainColor = Material.ColorKey;

    internal Renderer renderer = null!;

    public void Add(Entity entity) => ((GameEntity)entity).AddFreezeEffectListener(this);

    public void Remove(Entity entity) => entity.RemoveIfExisting(GameComponentsLookup.FreezeEffectListener);

    // Timed by its total, the ice would melt off a unit still frozen after a pause or a renewed freeze, which stops no clock of ours.
    public void OnFreezeEffect(
        GameEntity entity, float currentTime, IEntityActionCommand onCompleted, IEntityActionCommand onUpdate, float totalTime) =>
        StartRoutine(Freeze(renderer, Wait.While(() => entity.hasFreezeEffect)));

    public void ChangeToIceMaterial(Renderer renderer, float time) => StartRoutine(Freeze(renderer, Wait.Seconds(time)));

    /// <summary>The ice texture in cyan, over a model's own look.</summary>
    internal static MaterialPropertyBlock IceBlock()
    {
        var block = new MaterialPropertyBlock();
        block.SetTexture(Material.MainTextureKey, iceTexture ??= Resources.Load<Texture>(IceTexturePath));
        block.SetColor(Material.ColorKey, Ice);
        return block;
    }

    private IEnumerator Freeze(Renderer target, Wait end)
    {
        var block = new MaterialPropertyBlock();
        iceTexture ??= Resources.Load<Texture>(IceTexturePath);
        var own = target.Material.MainTexture;
        var before = new MaterialPropertyBlock();
        target.GetPropertyBlock(before);
        block.SetTexture(MainTex, iceTexture);
        block.SetColor(MainColor, Ice);
        target.SetPropertyBlock(block);
        yield return end;

        // Cleared, the block would lose the element tint the model carried before the freeze, for the rest of the battle.
        block = before;
        block.SetTexture(MainTex, own);
        block.SetColor(MainColor, Color.White);
        target.SetPropertyBlock(block);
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

    // Worn when it arrives after the unit is targetable again, the ghost look would stay on, as no later change takes it off.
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
