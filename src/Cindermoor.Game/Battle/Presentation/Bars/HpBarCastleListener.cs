/*
 * Follows the health of the map's castle entity once preparation has finished. The preparation
 * signal runs FindCastle, which registers this component as an HP listener and loads the icon.
 * From then on health changes arrive at OnHp, which sizes the bar, decides whether it is visible
 * and marks the entity destroyed at zero. The end-of-battle signal only hides the bar.
 */
namespace Vexhollow.Devevez;

/// <summary>The bar of a map's boss. It shows from the boss's first wound, and it is what declares the boss dead.</summary>
public sealed class HpBarCastleListener : Component, IEventListener, IHpListener
{
    public Image ImgHBBar = null!;
    public Image bossImage = null!;
    public Vector2 originSizeDelta = new(370, 34);

    public void Add(Entity entity) => ((GameEntity)entity).AddHpListener(this);

    public void Remove(Entity entity) => entity.RemoveIfExisting(GameComponentsLookup.HpListener);

    public void OnHp(GameEntity entity, float value)
    {
        // In Opponent mode nothing below runs, so neither the bar nor the death mark comes from
        // here.
        if (ServiceLocator.Find<IBattleAttackerMode>()?.AttackerMode.Value == BattleAttackerModeEnum.Opponent)
            return;

        var ratio = value / entity.maxHp.value;
        var isIntroPending = ServiceLocator.Get<GameTipsController>().GetData(TypeGameTips.EnterBossArea) is true;
        Object.SetActive(ratio is > 0 and <= 1 && !isIntroPending);
        // The width scales with the ratio: 0.5 gives 185 of the 370 units.
        ImgHBBar.RectTransform.SizeDelta = originSizeDelta with { X = ratio * originSizeDelta.X };
        // The hasDestroyed check keeps a further notification at zero from adding the component a
        // second time.
        if (ratio <= 0 && !entity.hasDestroyed)
            entity.AddDestroyed(DestroyType.Die);
    }

    protected override void OnStart()
    {
        ServiceLocator.Get<PreperationFinishSignal>().AddListener(FindCastle);
        ServiceLocator.Find<EndBattleSignal>()?.AddListener(Hide);
    }

    protected override void OnDestroy()
    {
        ServiceLocator.Find<PreperationFinishSignal>()?.RemoveListener(FindCastle);
        ServiceLocator.Find<EndBattleSignal>()?.RemoveListener(Hide);
    }

    private void Hide() => Object.SetActive(false);

    private void FindCastle(bool isPrepared)
    {
        if (!isPrepared)
            return;

        // Hiding comes before the lookup, so a map without a castle is left with no bar on screen.
        Hide();
        if (Contexts.sharedInstance.game.GetEntityWithCastle(true) is not { } castle)
            return;

        Add(castle);
        if (castle.hasCharacterId && ServiceLocator.Get<CharacterStatDatabase>().GetDataById(castle.characterId.value) is { } row)
            SpriteAtlases.GetSprite(bossImage, SpriteAtlases.CURRENCY_ATLAS, "UI_Icon_" + row.ShardSpriteName);
    }
}
