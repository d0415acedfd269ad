/*
 * Completes the entity of a building once its view exists. BaseCreateTower gives it a target
 * finder, an hp bar, triggers and an ability, while BaseCreateDecorator leaves it with little more
 * than hit handling and one trigger. Both begin with Erect, which places the view and counts the
 * building, and end with AttachView, which connects the listeners to an entity that already has
 * its components. MakeSubObjective is a later step that reworks what BaseCreateTower has set up.
 */
namespace Vexhollow.Devevez;

// Completes a building's entity from its loaded object.
public sealed partial class EntityServices
{
    private const float TowerRadius = 0.7f;
    private const float DecoratorRadius = 1.1f;
    private const float RoofFollowingSpeed = 10;
    private const string BaseSceneName = "Building-Env-NewMap";

    /// <summary>Links a view to its entity as the battle's views are linked, so that the battle can unlink it.</summary>
    public static void Link(SceneObject view, Entity entity, GameContext context) => ViewBindingServices.Link(view, entity, context);

    public static void LinkEvents(IEventListener[]? events, Entity entity)
    {
        foreach (var listener in events ?? [])
            listener.Add(entity);
    }

    /// <summary>Nothing in the game builds a building through this; buildings come from their named creators.</summary>
    public void CreateBuildingEntity(IEntityData data)
    {
    }

    /// <summary>Nothing in the game builds an agent through this.</summary>
    public void CreateGameAgent()
    {
    }

    public PlayerGameDataMaster PlayerGameDataMaster => ServiceLocator.Get<PlayerGameDataMaster>();

    public void BaseCreateTower(BuildingData towerData, SceneObject view, GameEntity gameEntity, GameContext gameContext)
    {
        Log.Info("Create tower building " + towerData.Data.name);
        Erect(towerData, view, gameEntity, TowerRadius);
        gameEntity.AddGetTarget(new GetNearestTargetBaseAttackRange());
        // Steps that run after this builder, such as DropHpBar, rely on this component being
        // present.
        gameEntity.ReplaceHPBarAsset("HPBar");
        TakeHits(gameEntity);
        gameEntity.AddOppositeFaction(GameConstant.PartyFaction);
        // Must precede the ability, because GetTriggerByName throws for a trigger that the unit
        // lacks and that may not be added on demand.
        AddTriggerComponentCharacter(gameEntity);
        AddBuildingAbility(towerData, gameEntity);
        // A view without a roof gets neither component here, so a step that reads the roof, such
        // as HideFirePoints, needs a view that has one.
        if (view.GetComponent<TowerRoofTopElement>() is { } roof)
        {
            gameEntity.AddTowerRoofTop(roof, RoofFollowingSpeed);
            gameEntity.AddFirePoint(roof.firePoint);
        }

        // Components of the view can be recipes themselves and add their own data to the entity.
        // This happens before the listeners are connected.
        foreach (var data in view.GetComponents<IEntityData>())
            data.AddComponentForEntity(gameEntity);

        AttachView(gameEntity, view, view.GetComponents<IEventListener>(), gameContext);
    }

    public void BaseCreateDecorator(BuildingData towerData, SceneObject view, GameEntity gameEntity, GameContext gameContext)
    {
        Erect(towerData, view, gameEntity, DecoratorRadius);
        TakeHits(gameEntity);
        // A decorator does not get the whole set of triggers, only the one for the start of
        // battle.
        AddBehaviourTrigger(gameEntity, TriggerName.OnCharacterStartBattle);
        gameEntity.AddOppositeFaction(GameConstant.PartyFaction);
        gameEntity.isDecorator = true;
        AttachView(gameEntity, view, view.GetComponents<IEventListener>(), gameContext);
    }

    private static void Erect(BuildingData data, SceneObject view, GameEntity building, float radius)
    {
        data.AddComponentForEntity(building);
        building.AddRadius(radius);
        building.isStatic = true;
        building.isTower = true;

        var state = Contexts.sharedInstance.gameState;
        // Counts from zero when the component does not exist yet. Decorators pass through here too
        // and so are part of the total.
        state.ReplaceTotalTower((state.hasTotalTower ? state.totalTower.value : 0) + 1);

        view.Transform.Position = data.position;
        view.Transform.SetParent(data.parentTransform);
        // Without an anchor, the view keeps its rotation and the entity gets no building index.
        if (data.parentTransform is not { } anchor)
            return;

        var angles = anchor.Rotation.EulerAngles;
        // The view is turned 45 degrees back from its anchor about Y: an anchor at 90 gives a view
        // at 45. The entity's rotation component keeps the anchor's own value.
        view.Transform.Rotation = Quaternion.Euler(angles.X, angles.Y - 45, angles.Z);
        // The anchor's object must carry this component, as its index is read without a check.
        building.AddBuildingIndex(anchor.Object.GetComponent<BaseBuildingPathElementIndex>()!.index);
    }

    private static void TakeHits(GameEntity building)
    {
        building.AddTakenDamage([]);
        building.AddProcessTakedDamage(new NormalProcessDamage());
    }

    /// <summary>
    /// The listeners come last, so that they are added to an entity that has its view and link.
    /// Kingdom slots use this method as well.
    /// </summary>
    private static void AttachView(GameEntity entity, SceneObject view, IEventListener[] listeners, GameContext context)
    {
        entity.AddView(view);
        GameEntityService.LinkEntityAndManagement(view, entity, context);
        LinkEvents(listeners, entity);
    }

    private void AddBuildingAbility(BuildingData data, GameEntity building)
    {
        // An id of zero or less stands for no ability, and the building then has no totalAbility
        // component at all.
        var id = data.Data.attackbehaviourId;
        // A building kind whose ability id has no row would otherwise end its build on a null ability, and never complete.
        if (id <= 0 || ServiceLocator.Get<BuildingAbilityDatabase>().GetDataById(id) is not { } ability)
            return;

        // An ability with no behaviours at the building's level would otherwise fail while its actions are built.
        var behaviours = ability.GetBehavioursByLevel(data.currentLevel, TemplateOf(ability.TemplateId)) ?? [];
        // The list holds this single ability, hence id 0. Its own level is fixed at 1, while its
        // behaviours are chosen by the building's level. The faction passed is the party, because
        // that is whom the building fights.
        building.AddTotalAbility(
        [
            CreateAbility(
                building, abilityId: 0, ElementType.None, SkillType.Normal, ability.CodeName, level: 1, behaviours,
                GameConstant.PartyFaction, cooldown: 0, cooldownTime: 0),
        ]);
    }

    /// <summary>
    /// Runs after BaseCreateTower and depends on it: the target finder removed here was added
    /// there, and the radius replaces the tower's.
    /// </summary>
    private static void MakeSubObjective(GameEntity building, BuildingData data)
    {
        var type = building.hasGenerateResource ? building.generateResource.type : ResourceType.None;
        building.ReplaceRadius(type == ResourceType.None ? 3.5f : 2.5f);
        building.RemoveGetTarget();
        // In battle the building holds its full capacity, whereas in the base MakeCollectable
        // works out the amount from the elapsed time.
        if (type != ResourceType.None && GameController.GameMode.Value == GameController.BaseMode.Battle)
            building.AddResource(type, building.generateResource.capacity);
        if (type != ResourceType.None && GameController.GameMode.Value == GameController.BaseMode.BaseBuilding)
            MakeCollectable(building, data, type);

        building.AddSubObjective(MathHelper.ConverFromSubObjectiveResourceToID(type));
    }

    /// <summary>
    /// Needs the view to be attached already, because the collecting trigger is added to it.
    /// </summary>
    private static void MakeCollectable(GameEntity building, BuildingData data, ResourceType type)
    {
        building.view.value.AddComponent(new CollectResourceTrigger { Owner = building });
        // A level beyond the table, or a base record not yet loaded, would otherwise end the build on a null row.
        if (SceneName.CurrentScene == BaseSceneName
            && data.Data.GetLevelData(data.currentLevel) is { } level
            && ServiceLocator.Get<PlayerBattleData>().GetSubObjectiveBuildingData(type) is { } record)
        {
            /// <summary>
            /// The first argument is the amount per step of the time unit: 120 generated with a
            /// unit value of 60 gives 2. The stored amount, the two time stamps and the capacity go
            /// in beside it.
            /// </summary>
            building.generateResource.resourceValue = MathHelper.CaculateValueResource(
                level.generateAmount / (int)level.generateTimeUnit, record.resourceAmount, TimerManager.CurrentStamp,
                record.lastUpdateTime, level.capacity, type.ToString());
            building.AddResource(type, building.generateResource.resourceValue);
        }

        // Added even when the amount could not be worked out above.
        building.AddResourceBarAsset($"{type}Bar");
    }
}
