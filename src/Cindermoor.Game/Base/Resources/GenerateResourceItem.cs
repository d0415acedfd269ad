/*
 * Turns damage to one sub-objective of an attacked base into loot for the player. On start it
 * subscribes to the attack signal; each hit on its own building recomputes the loot from the hit
 * points left, stores it in the game state and, if it grew, plays a sound and dispatches the gain.
 * The loot is derived afresh from health each time rather than summed hit by hit, so a skipped hit
 * is made up by the next one that counts. A cart model and its gallery sample are built here too.
 */
namespace Vexhollow.Devevez;

/// <summary>
/// The loot that a producing building of the attacked base yields as it is damaged: the share of the target's loot that
/// its lost health stands for, counted into the battle's loot and shown as it grows.
/// </summary>
public sealed class GenerateResourceItem : Component
{
    public const string GoldCartPath = "Prefabs/KingdomBuildingPrefab/Gold_carts";
    private const string GoldCartBundle = "kingdom_building";

    /// <summary>
    /// Its name is also the key under which the target's loot is looked up.
    /// </summary>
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

    /// <summary>Puts a cart of gold among the scene's objects.</summary>
    public void InstantiateGoldCart() =>
        ServiceLocator.Get<AssetBundlesResourcesManager>().LoadGameObject(GoldCartBundle, GoldCartPath, false, template =>
        {
            if (template != null)
                SceneObject.Instantiate(template, ServiceLocator.Find<ObjectHolderRef>()?.Transform);
        });

    [Template(GoldCartPath, GoldCartBundle)]
    internal static Node GoldCart() => new Sculpt()
        .Box(0x8a5a34, 0, 0.55f, 0, 1.4f, 0.5f, 0.9f).Box(0x5e3b22, 0, 0.82f, 0, 1.5f, 0.08f, 1)
        .Pair((s, side) => s.Rod(0x4a3020, 0.45f * side, 0.3f, 0.5f, 0.56f, 0.12f, pitch: 90)
            .Rod(0x4a3020, 0.45f * side, 0.3f, -0.5f, 0.56f, 0.12f, pitch: 90))
        .Egg(0xffc93c, -0.3f, 0.9f, 0.1f, 0.5f, 0.3f, 0.45f).Egg(0xffc93c, 0.25f, 0.92f, -0.1f, 0.55f, 0.34f, 0.5f)
        .Ball(0xffe07a, 0, 1.05f, 0.05f, 0.3f)
        .Rod(0x5e3b22, 0.95f, 0.7f, 0, 0.08f, 0.7f, roll: 70)
        .ToNode("Gold_carts")
        .Children(Props.Shadow(1.8f));

    [Gallery("models-gold-cart")]
    private static Node GoldCartSample()
    {
        // The camera sits 40 units back along its own line of sight from a point 0.8 above the
        // ground, so that point is centred; being orthographic, the distance does not change the
        // cart's size.
        var view = Quaternion.Euler(24, 0, 0);
        return new Node("Field",
            new Node("Camera").Rotation(view).Position(Vector3.UnitY * 0.8f - view * Vector3.Forward * 40)
                .With(new Camera { Orthographic = true, OrthographicSize = 1.6f }),
            Props.Build("Ground", Props.Ground(Props.Grass, 60, 60)),
            GoldCart().Rotation(0, 30, 0));
    }

    public void OnSubobjectiveAttacked(int id)
    {
        // The signal carries just an id, so hits on other buildings arrive here too and are
        // dropped, as are battles in which the player is not the attacker.
        if (ServiceLocator.Find<IBattleAttackerMode>()?.AttackerMode.Value != BattleAttackerModeEnum.Player
            || !EntityHelper.CheckEntityActive(Entity) || Entity is not { hasSubObjective: true, hasHp: true, hasMaxHp: true } building
            || building.subObjective.value != id)
            return;

        // Retries what was not found at the start; until both cameras exist a hit changes nothing.
        FindCameras();
        if (battleCamera is null || uiCamera is null)
            return;

        var total = ServiceLocator.Find<ITargetDataMaster>()?.LootCurrencies?.GetValueOrDefault(resourceType.ToString()) ?? 0;
        // With 250 of 1000 hit points left and a total of 600, the lost share is 0.75 and the loot
        // 450. Fractions round down, and a maximum of zero counts as undamaged, giving 0.
        var loot = LootAt(building.hp.value, building.maxHp.value, total);
        var delta = loot - currentLoot;
        currentLoot = loot;
        var state = Contexts.sharedInstance.gameState;
        // The state receives the whole loot, not the gain; mana goes into the food loot.
        if (resourceType == ResourceType.Gold)
            state.ReplaceGoldLoot(loot);
        else if (resourceType == ResourceType.Mana)
            state.ReplaceFoodLoot(loot);

        // Healing makes the gain negative: the stored loot drops, but nothing is played or
        // dispatched.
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
