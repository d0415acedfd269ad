namespace Vexhollow.Devevez;

/// <summary>
/// The loot that a producing building of the attacked base yields as it is damaged: the share of the target's loot that
/// its lost health stands for, counted into the battle's loot and shown as it grows.
/// </summary>
public sealed class GenerateResourceItem : Component
{
    internal ResourceType resourceType = ResourceType.Gold;

    private GameEntity? gameEntity;
    private Camera? battleCamera;
    private Camera? uiCamera;
    private int currentLoot;

    /// <summary>The loot counted for this building so far in the battle.</summary>
    public int CurrentLoot => currentLoot;

    private GameEntity? Entity => gameEntity ??= Object.GetLinkedEntity<GameEntity>();

    /// <summary>The share of the loot that a building at these hit points has given up.</summary>
    public static int LootAt(float hp, float maxHp, int total) =>
        (int)MathF.Floor(Maths.Clamp01(1 - Maths.Clamp01(maxHp > 0 ? hp / maxHp : 1)) * total);

    public void OnSubobjectiveAttacked(int id)
    {
        if (ServiceLocator.Find<IBattleAttackerMode>()?.AttackerMode.Value != BattleAttackerModeEnum.Player
            || !EntityHelper.CheckEntityActive(Entity) || Entity is not { hasSubObjective: true, hasHp: true, hasMaxHp: true } building
            || building.subObjective.value != id)
            return;

        FindCameras();
        if (battleCamera is null || uiCamera is null)
            return;

        var total = ServiceLocator.Find<ITargetDataMaster>()?.LootCurrencies?.GetValueOrDefault(resourceType.ToString()) ?? 0;
        var loot = LootAt(building.hp.value, building.maxHp.value, total);
        var delta = loot - currentLoot;
        currentLoot = loot;
        var state = Contexts.sharedInstance.gameState;
        if (resourceType == ResourceType.Gold)
            state.ReplaceGoldLoot(loot);
        else if (resourceType == ResourceType.Mana)
            state.ReplaceFoodLoot(loot);

        if (delta > 0 && total > 0)
        {
            UISound.Play("sfx_drvk_end_battle_rewards");
            ServiceLocator.Find<PlayerLootResourceSignal>()?.Dispatch(resourceType, delta, Object);
        }
    }

    protected override void OnStart()
    {
        ServiceLocator.Find<AttackSubObjectiveSignal>()?.AddListener(OnSubobjectiveAttacked);
        FindCameras();
    }

    protected override void OnDestroy() => ServiceLocator.Find<AttackSubObjectiveSignal>()?.RemoveListener(OnSubobjectiveAttacked);

    private void FindCameras()
    {
        battleCamera ??= ServiceLocator.Find<BattleCameraController>()?.BattleCamera;
        uiCamera ??= Scenes.FindWithTag("UICamera")?.GetComponent<Camera>();
    }
}
