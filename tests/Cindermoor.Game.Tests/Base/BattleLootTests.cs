/*
 * Drives a store's loot count through the entity and signal that a battle uses. The constructor
 * links a scene object to an entity of sub-objective 4 with 1000 health, gives it a
 * GenerateResourceItem, and sets a target holding 1000 gold and 500 mana. A hit first replaces the
 * entity's health and then dispatches AttackSubObjectiveSignal. The item answers by updating its
 * own count and the game state's loot, and announces growth through PlayerLootResourceSignal,
 * which the tests collect in a list.
 */
namespace Cindermoor.Game.Tests;

/// <summary>The loot that a damaged store of the attacked base yields: its lost share of health of the target's loot.</summary>
public sealed class BattleLootTests : GameTest
{
    private readonly GenerateResourceItem item;
    private readonly GameEntity store;
    private readonly List<(ResourceType Type, int Amount)> shown = [];
    private readonly BattleAttackerMode mode = new();

    public BattleLootTests()
    {
        Contexts.sharedInstance = new Contexts();
        SamplePlayer.RegisterSignals();
        if (!ServiceLocator.IsSet<AttackSubObjectiveSignal>())
            ServiceLocator.Set(new AttackSubObjectiveSignal());
        if (!ServiceLocator.IsSet<PlayerLootResourceSignal>())
            ServiceLocator.Set(new PlayerLootResourceSignal());
        // Collects what is announced to the player, which differs from the item's count: a count
        // that falls leaves no entry here.
        ServiceLocator.Get<PlayerLootResourceSignal>().AddListener((type, amount, _) => shown.Add((type, amount)));
        ServiceLocator.Set<IBattleAttackerMode>(mode);
        var target = new TargetGameDataMaster(new OpponentTurnBaseSquadData());
        target.targetPreviewData.lootCurrencies["Gold"] = 1000;
        target.targetPreviewData.lootCurrencies["Mana"] = 500;
        ServiceLocator.Set<ITargetDataMaster>(new NormalDefenderDataMaster(target));
        var rig = new SceneObject("Rig");
        rig.SetActive(false);
        rig.AddComponent<BattleCameraController>().battleCam = new SceneObject("BattleCam").AddComponent<Camera>();
        ServiceLocator.Set(rig.GetComponent<BattleCameraController>()!);
        new SceneObject("UICam") { Tag = "UICamera" }.AddComponent<Camera>();

        var view = new SceneObject("Store");
        store = Contexts.sharedInstance.game.CreateEntity();
        store.AddSubObjective(4);
        store.AddMaxHp(1000);
        store.AddHp(1000);
        GameEntityService.LinkEntityAndManagement(view, store, Contexts.sharedInstance.game);
        item = view.AddComponent(new GenerateResourceItem());
        Host.Step(1);
    }

    [Fact]
    public void DamageCountsItsShareAndShowsOnlyTheGrowthWhileHealingLowersTheCountSilently()
    {
        // 1000 - 400 = 600 health lost of 1000, so 600/1000 of the target's 1000 gold.
        Hit(400);
        Assert.Equal(600, item.CurrentLoot);
        Assert.Equal(600, Contexts.sharedInstance.gameState.goldLoot.value);

        Hit(500);
        Assert.Equal(500, item.CurrentLoot);

        // The lost share is now 700 of 1000. The growth is measured from the lowered count of 500,
        // not from the earlier peak of 600, so 200 is shown.
        Hit(300);
        Assert.Equal([(ResourceType.Gold, 600), (ResourceType.Gold, 200)], shown);
    }

    [Fact]
    public void AManaStoreCountsIntoTheFoodLoot()
    {
        item.resourceType = ResourceType.Mana;

        // Half the health is gone, so half of the target's 500 mana counts.
        Hit(500);

        Assert.Equal(250, Contexts.sharedInstance.gameState.foodLoot.value);
        Assert.False(Contexts.sharedInstance.gameState.hasGoldLoot);
    }

    [Theory]
    [InlineData(BattleAttackerModeEnum.Opponent, 4)]
    [InlineData(BattleAttackerModeEnum.Player, 5)]
    public void ABattleThePlayerDefendsOrAnotherBuildingsHitCountsNothing(BattleAttackerModeEnum attacker, int hit)
    {
        mode.AttackerMode.Value = attacker;
        // With 100 of 1000 health left, 900 gold would count if the attacker's side and the hit's
        // number both matched; each row breaks one of the two.
        store.ReplaceHp(100);

        ServiceLocator.Get<AttackSubObjectiveSignal>().Dispatch(hit);

        Assert.Equal(0, item.CurrentLoot);
        Assert.Empty(shown);
    }

    // The stores that a battle lays from the building table's models yield the loot of their own currency.
    [Theory]
    [InlineData("GoldTower", ResourceType.Gold, 500)]
    [InlineData("ManaTower", ResourceType.Mana, 250)]
    public void AStoreLaidFromItsModelYieldsTheLootOfItsCurrency(string model, ResourceType type, int loot)
    {
        // Takes number 8 because the constructor's store already answers to 4; the dispatch below
        // then reaches this store alone, and one entry is expected.
        var laid = Contexts.sharedInstance.game.CreateEntity();
        laid.AddSubObjective(8);
        laid.AddMaxHp(1000);
        laid.AddHp(1000);
        GameEntityService.LinkEntityAndManagement(TowerModels.Build(model).Spawn(), laid, Contexts.sharedInstance.game);
        Host.Step(1);

        laid.ReplaceHp(500);
        ServiceLocator.Get<AttackSubObjectiveSignal>().Dispatch(8);

        Assert.Equal((type, loot), Assert.Single(shown));
    }

    /// <summary>
    /// The health must change before the signal goes out, as the item counts from the entity's
    /// health when the signal arrives.
    /// </summary>
    private void Hit(float hp)
    {
        store.ReplaceHp(hp);
        ServiceLocator.Get<AttackSubObjectiveSignal>().Dispatch(4);
    }
}
