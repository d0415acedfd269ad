namespace Vexhollow.Devevez;

/// <summary>Dresses a fighter in its element, which is the last step of its loading.</summary>
public sealed class TexturesElementListener : Component, IEventListener, IElementListener
{
    internal Material? materialPreview;
    internal Texture? textureElement;

    private HeroMainRenderer Model => GetComponent<HeroMainRenderer>()!;

    public void Add(Entity entity) => ((GameEntity)entity).AddElementListener(this);

    public void Remove(Entity entity) => entity.RemoveIfExisting(GameComponentsLookup.ElementListener);

    public void OnElement(GameEntity entity, ElementType value)
    {
        if (!entity.hasCharacterId || ServiceLocator.Get<CharacterStatDatabase>().GetDataById(entity.characterId.value) is not { } row)
            return;

        // A mask-tinted model ships no element texture: asked for one, it would log a missing asset and show no element at all.
        if (!Model.isUseTexture)
        {
            Model.ChangeColorElement(value, row.ElementBundleName, row.ElementAssetName, CountAsLoaded);
            return;
        }

        ServiceLocator.Get<OnDemandResourcesManager>().LoadAsset<Texture>(
            row.ElementBundleName, row.ElementAssetName + value, true, OnTextureLoaded);
    }

    public Renderer[] GetAllRenderers() => Model.Renderers;

    public void OnChangeMaterialPreview()
    {
        if (materialPreview is null || textureElement is null)
            return;

        materialPreview.MainTexture = textureElement;
        Model.SetNewMat(materialPreview);
    }

    private void OnTextureLoaded(Texture? texture)
    {
        if (texture is not null)
        {
            Model.PaintTexture(texture);
            textureElement = texture;
        }

        // Uncounted, a hero whose element texture failed to load would hold the battle start for good.
        CountAsLoaded();
    }

    private static void CountAsLoaded() => ServiceLocator.Find<InGameAssetTracker>()?.TotalHeroesWereLoaded.Value += 1;
}

/// <summary>Colours a minion by its side: dark for the attacking player's, fiery for the others.</summary>
public sealed class MinionFactionListener : Component, IEventListener, IFactionListener
{
    private bool textureLoaded;

    public void Add(Entity entity) => ((GameEntity)entity).AddFactionListener(this);

    public void Remove(Entity entity)
    {
        if (entity is GameEntity { hasFactionListener: true } minion)
            minion.RemoveFactionListener(this);
    }

    public void OnFaction(GameEntity entity, int faction)
    {
        if (!entity.hasMinion || ServiceLocator.Get<MinionStatDataBase>().GetDataById(entity.minion.value) is not { } row)
            return;

        var playerAttacks = ServiceLocator.Get<IBattleAttackerMode>().AttackerMode.Value == BattleAttackerModeEnum.Player;
        var element = faction == 0 == playerAttacks ? ElementType.Dark : ElementType.Fire;
        var quality = ServiceLocator.Get<IAdaptivePerformance>().HDGraphics ? ".hd" : ".sd";
        var bundle = $"hero_{row.codeName}_{element}{quality}".ToLowerInvariant();
        var model = GetComponent<HeroMainRenderer>()!;

        // A mask-tinted model ships no side texture: asked for one, it would log a missing asset and show no side at all.
        if (!model.isUseTexture)
        {
            model.ChangeColorElement(element, bundle, row.ElementAssetName, () => textureLoaded = true);
            return;
        }

        ServiceLocator.Get<OnDemandResourcesManager>().LoadAsset<Texture>(bundle, row.ElementAssetName + element, true, texture =>
        {
            textureLoaded = true;
            if (texture is not null)
                model.PaintTexture(texture);
        });
    }

    protected override void OnStart()
    {
        if (!textureLoaded && Object.GetLinkedEntity<GameEntity>() is { hasFaction: true } minion)
            OnFaction(minion, minion.faction.faction);
    }
}

/// <summary>Tints the masked parts of one renderer by element, and black on an enemy.</summary>
public sealed class ElementListener : Component, IEventListener, IElementListener
{
    public const string MaskColorKey = Material.MaskedColorKey;

    internal Renderer renderer = null!;

    public void Add(Entity entity) => ((GameEntity)entity).AddElementListener(this);

    public void Remove(Entity entity) => entity.RemoveIfExisting(GameComponentsLookup.ElementListener);

    public void OnElement(GameEntity entity, ElementType value)
    {
        var block = new MaterialPropertyBlock();
        block.SetColor(MaskColorKey, entity.isEnemy ? Color.Black : ColorsElementCollection.GetColorByElement(value));
        renderer.SetPropertyBlock(block);
    }
}
